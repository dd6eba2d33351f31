using System.Runtime.InteropServices;
using PetGame.Desktop.Audio;
using PetGame.Platform.Audio;
using Raylib_cs;

namespace PetGame.Tests.Desktop;

/// <summary>
/// Runs against a real raylib audio device on ALSA's null output, so no sound card is needed;
/// where even that cannot open, the backend must come back silent with one log line.
/// </summary>
public sealed class RaylibAudioBackendTests : IDisposable
{
    private readonly string alsaConfig = Path.Combine(Path.GetTempPath(), $"petgame-alsa-{Guid.NewGuid():N}.conf");
    private readonly string? previousConfig = Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH");

    public RaylibAudioBackendTests()
    {
        File.WriteAllText(alsaConfig, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        SetNativeEnvironment("ALSA_CONFIG_PATH", alsaConfig);
    }

    public void Dispose()
    {
        SetNativeEnvironment("ALSA_CONFIG_PATH", previousConfig);
        File.Delete(alsaConfig);
    }

    /// <summary>ALSA reads the C library's environment, which Environment.SetEnvironmentVariable does not change on Linux.</summary>
    private static void SetNativeEnvironment(string name, string? value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (OperatingSystem.IsLinux())
        {
            if (value is null)
            {
                _ = UnsetEnv(name);
            }
            else
            {
                _ = SetEnv(name, value, 1);
            }
        }
    }

    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi)]
    private static extern int SetEnv(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv", CharSet = CharSet.Ansi)]
    private static extern int UnsetEnv(string name);

    [Fact]
    public void Backend_PlaysOverlappingOneShotsAndLoopsUntilStopped()
    {
        var log = new List<string>();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var backend = RaylibAudioBackend.Create(log.Add);
        if (backend is not RaylibAudioBackend device)
        {
            Assert.IsType<SilentAudioBackend>(backend);
            Assert.Single(log);
            return;
        }

        using (device)
        {
            var blip = new AudioClip("Blip", new float[4410]);
            var shots = Enumerable.Range(0, RaylibAudioBackend.VoicesPerClip + 2).Select(_ => device.Play(blip, 0.5f, loop: false)).ToList();
            var loop = device.Play(new AudioClip("Hum", new float[2205]), 0.3f, loop: true);

            // The first shots gave way to the last two: the cap on voices per clip holds.
            Assert.Equal(RaylibAudioBackend.VoicesPerClip, shots.Count(device.IsPlaying));
            Assert.True(device.IsPlaying(shots[^1]));

            Thread.Sleep(300);
            device.Update(0.3f);
            Assert.DoesNotContain(shots, device.IsPlaying);
            Assert.True(device.IsPlaying(loop));

            device.Stop(loop);
            Assert.False(device.IsPlaying(loop));
            Assert.Empty(log);
        }
    }
}
