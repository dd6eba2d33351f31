/*
 * Runs the game without a window through its command line and judges each run by its exit code,
 * the summary line it prints last and the preference file it leaves. Tests that need earlier
 * progress write that file before the run. All of them go through the Run helper, which also fails
 * a test whose arguments do not parse or whose summary reports component errors.
 */
using PetGame.Desktop;
using PetGame.Desktop.Hosting;
using PetGame.Tests.Testing;

namespace PetGame.Tests.Desktop;

public sealed class HeadlessRunnerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test has a folder of its
    /// own and p.json does not exist until something writes it.
    /// </summary>
    private readonly TempDirectory folder = new();

    public void Dispose() => folder.Dispose();

    private (int ExitCode, string Summary) Run(params string[] args)
    {
        var parsed = CommandLineOptions.Parse(args);
        Assert.True(parsed.IsValid, parsed.Error);
        using var output = new StringWriter();
        var exitCode = HeadlessRunner.Run(parsed.Options!, output);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // No run may pass while a component failed in it.
        Assert.Contains(" errors=0", lines[^1], StringComparison.Ordinal);
        return (exitCode, lines[^1]);
    }

    [Fact]
    public void HeadlessRun_ForSomeFrames_EndsWithTheSummaryLine()
    {
        var (exitCode, summary) = Run("--headless", "--frames", "120", "--prefs", folder.File("p.json"));

        Assert.Equal(0, exitCode);
        Assert.StartsWith("summary ", summary, StringComparison.Ordinal);
        // Keys with a value must match it; for those ending in "=" only their presence is checked,
        // since times vary between runs.
        foreach (var key in new[] { "scene=0", "level=", "frames=120", "result=none", "coins=", "bones=", "frame_ms_p50=", "frame_ms_p99=" })
        {
            Assert.Contains(key, summary, StringComparison.Ordinal);
        }
    }

    // Without --frames only the bot ends the run: on a first play the idle bot must get past the tutorial.
    [Fact]
    public void IdleBot_FirstPlayWithoutFrameLimit_EndsTheRunLost()
    {
        var (exitCode, summary) = Run("--headless", "--scene", "2", "--level", "0", "--autoplay-idle", "--prefs", folder.File("p.json"));

        Assert.Equal(0, exitCode);
        Assert.Contains("result=lost-energy", summary, StringComparison.Ordinal);
    }

    [Fact]
    public void DamagedPreferenceFile_IsMovedAsideAndTheGameStillRuns()
    {
        var prefs = folder.File("p.json");
        File.WriteAllText(prefs, "{ this is not json");

        var (exitCode, summary) = Run("--headless", "--frames", "10", "--prefs", prefs);

        Assert.Equal(0, exitCode);
        Assert.StartsWith("summary ", summary, StringComparison.Ordinal);
        // Exactly one copy is set aside, with the damaged text unchanged, so the player's data can
        // still be recovered.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "p.json.damaged-*"));
        Assert.Equal("{ this is not json", File.ReadAllText(aside));
    }

    [Fact]
    public void LevelOption_IsWrittenBeforeTheFirstScene()
    {
        var prefs = folder.File("p.json");

        var (_, summary) = Run("--headless", "--frames", "2", "--level", "3", "--prefs", prefs);

        Assert.Contains("level=3", summary, StringComparison.Ordinal);
        // Without --scene the run starts in scene 0, where the summary has no quest count even
        // though a level is selected.
        Assert.DoesNotContain("quests=", summary, StringComparison.Ordinal);
        var saved = File.ReadAllText(prefs);
        Assert.Contains("\"KT_levelSelected\": 3", saved, StringComparison.Ordinal);
        Assert.Contains("\"GameModeSelect\": 0", saved, StringComparison.Ordinal);
    }

    [Fact]
    public void PlaySceneRun_EndsWithTheLevelsQuestCount()
    {
        var prefs = folder.File("p.json");
        // The stored progress of 6 is enough to complete one of the level's three quests, hence
        // 1/3 below.
        File.WriteAllText(prefs, "{ \"int\": { \"ParkLevel3Quest1\": 6 } }");

        var (_, summary) = Run("--headless", "--scene", "2", "--level", "3", "--frames", "5", "--prefs", prefs);

        Assert.Contains("quests=1/3", summary, StringComparison.Ordinal);
    }

    [Fact]
    public void ParkLevel_ObjectiveCardLeftOpen_EndsWithTheEnergyItStartedWith()
    {
        var prefs = folder.File("p.json");
        File.WriteAllText(prefs, "{ \"int\": { \"DogPlayerFirstPay\": 1 } }");

        // Nobody dismisses the objective card here, so energy must not drain for all 6000 frames.
        // The idle bot's run, which does get into play, ends by running out of it.
        var (_, summary) = Run("--headless", "--scene", "2", "--level", "1", "--frames", "6000", "--prefs", prefs);

        // The space after the number stops a longer number with the same first digits from
        // matching; adding one to the summary lets the check work even if energy is the last
        // field.
        Assert.Contains($"energy={PetGame.Content.Levels.PetInPlay.StartEnergy:0} ", summary + " ", StringComparison.Ordinal);
        Assert.Contains("result=none", summary, StringComparison.Ordinal);
    }

    [Fact]
    public void MenuRun_NeverInPlay_HasAnEmptyEnergy()
    {
        var (_, summary) = Run("--headless", "--frames", "5", "--prefs", folder.File("p.json"));

        // A space straight after "energy=" matches only an empty value, which tells "never played"
        // apart from an energy of 0.
        Assert.Contains("energy= ", summary + " ", StringComparison.Ordinal);
    }
}
