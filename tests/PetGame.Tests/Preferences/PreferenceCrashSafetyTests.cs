using System.Diagnostics;
using System.Text.Json;
using PetGame.Tests.Testing;

namespace PetGame.Tests.Preferences;

/// <summary>
/// Runs the preference writer (a separate program that flushes the store in a tight loop) and
/// kills it with SIGKILL at random moments: the file must always hold one whole state.
/// </summary>
public sealed class PreferenceCrashSafetyTests
{
    private const int KeysPerType = 60;
    private const int Kills = 20;

    [Fact]
    public async Task JsonFile_WriterKilledWhileFlushing_LeavesAWholeState()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        var random = new Random(20261223);
        var lastGeneration = 0;

        for (var kill = 0; kill < Kills; kill++)
        {
            using (var writer = StartWriter(path))
            {
                var firstLine = await writer.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20));
                Assert.Equal("flushing", firstLine);
                await Task.Delay(random.Next(0, 40));
                writer.Kill();
                await writer.WaitForExitAsync();
            }

            var generation = ReadWholeState(path);
            // Each run resumes from the file it found and flushes at least once before it
            // announces itself, so the state only ever moves forward.
            Assert.True(generation > lastGeneration, $"kill {kill}: generation {generation} after {lastGeneration}");
            lastGeneration = generation;
        }

        Assert.Empty(Directory.GetFiles(dir.Path, "*.damaged-*"));
    }

    // Parses the file and checks every key holds the same generation; returns it.
    private static int ReadWholeState(string path)
    {
        using var file = JsonDocument.Parse(File.ReadAllBytes(path));
        var root = file.RootElement;
        var ints = root.GetProperty("int");
        var floats = root.GetProperty("float");
        var strings = root.GetProperty("string");
        var generation = ints.GetProperty("generation").GetInt32();
        Assert.Equal(KeysPerType + 1, ints.EnumerateObject().Count());
        Assert.Equal(KeysPerType, floats.EnumerateObject().Count());
        Assert.Equal(KeysPerType, strings.EnumerateObject().Count());
        for (var k = 0; k < KeysPerType; k++)
        {
            Assert.Equal(generation, ints.GetProperty("int" + k).GetInt32());
            Assert.Equal(generation + 0.5f, floats.GetProperty("float" + k).GetSingle());
            Assert.Equal("value " + generation, strings.GetProperty("string" + k).GetString());
        }

        return generation;
    }

    private static Process StartWriter(string prefsPath)
    {
        var startInfo = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
        };
        startInfo.ArgumentList.Add(WriterDll());
        startInfo.ArgumentList.Add(prefsPath);
        startInfo.ArgumentList.Add(KeysPerType.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return Process.Start(startInfo)!;
    }

    // The writer is built with the solution into its own bin folder, beside this test
    // project's, with the same configuration and framework.
    private static string WriterDll()
    {
        var testsBin = AppContext.BaseDirectory;
        var projectDir = new DirectoryInfo(testsBin);
        while (projectDir is not null && !File.Exists(Path.Combine(projectDir.FullName, "PetGame.Tests.csproj")))
        {
            projectDir = projectDir.Parent;
        }

        Assert.NotNull(projectDir);
        var outputSubPath = Path.GetRelativePath(projectDir.FullName, testsBin);
        var dll = Path.Combine(projectDir.Parent!.FullName, "PetGame.PrefsWriter", outputSubPath, "PetGame.PrefsWriter.dll");
        Assert.True(File.Exists(dll), "build the solution first: " + dll + " is missing");
        return dll;
    }
}
