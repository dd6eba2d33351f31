/*
 * Follows one pet choice from where it is made to where it is played. The first test buys pet 7 by
 * tapping through the store menu, writes the resulting preferences to a JSON file and hands that
 * file to a headless run, so the file is the only link between the two. The other tests work in
 * one headless host with in-memory preferences: one sets the choice directly and checks the
 * models, the other lets the bot do the buying. In those, the scenes must be installed and the
 * preferences set before the first scene is loaded.
 */
using System.Text.Json;
using PetGame.Autoplay;
using PetGame.Content;
using PetGame.Desktop;
using PetGame.Desktop.Hosting;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Preferences;
using PetGame.Tests.Menus;
using PetGame.Tests.Testing;

namespace PetGame.Tests.Desktop;

/// <summary>A pet bought in the store is the pet played: through taps in the store, then a whole headless run of the game.</summary>
public sealed class PetStoreEndToEndTests : IDisposable
{
    private readonly TempDirectory folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void PetSevenBoughtAndSelectedInTheStore_IsThePetOfTheNextParkLevel()
    {
        var prefs = folder.File("p.json");
        using (var menu = new MenuHost(before: p => p.SetInt("QZ_CoinStore", 6000)))
        {
            menu.Tap("Start");
            menu.Tap("Shop");
            menu.Tap("Pets");
            // Seven steps forward lead from index 0 to index 7. The state keys count from one, so
            // index 7 is stored under Bird8State.
            for (var i = 0; i < 7; i++)
            {
                menu.Tap("Next");
            }

            menu.Tap("Buy");
            menu.Tap("Select");
            // The pet costs 5000: 6000 coins at the start leave 1000.
            Assert.Equal(1000, menu.Prefs.GetInt("QZ_CoinStore"));
            // The headless run sees only the keys listed here, so a preference it needs must be
            // added to one of these lists.
            WriteFile(prefs, menu.Prefs, ints: ["QZ_CoinStore", "BirdSelect_User", "BirdSelectView_User"], strings: ["Bird1State", "Bird8State"]);
        }

        var parsed = CommandLineOptions.Parse(["--headless", "--scene", "2", "--level", "0", "--autoplay", "--frames", "9000", "--prefs", prefs]);
        using var output = new StringWriter();
        Assert.Equal(0, HeadlessRunner.Run(parsed.Options!, output));

        // The run's summary is its last non-empty line, so whatever is printed before it does not
        // matter.
        var summary = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        Assert.Contains(" pet=7", summary, StringComparison.Ordinal);
        Assert.Contains("result=won", summary, StringComparison.Ordinal);
    }

    [Fact]
    public void PlayScene_WithPetSevenSelected_SwitchesOnPetSevensModelOnly()
    {
        using var host = HeadlessHost.Create(new HeadlessHostOptions { MemoryPreferences = new MemoryPreferenceBackend() });
        GameScenes.Install(host.Engine);
        host.Engine.Preferences.SetInt("BirdSelect_User", 7);
        host.LoadScene(2);
        host.Step(3);

        var dogs = GameManagerScript.Live!.Dogs;
        // Assert.Single both proves that exactly one model is active and returns it for the name
        // check.
        Assert.Equal("Pet " + PetGame.Pet.PetVariants.ForIndex(7).Name, Assert.Single(dogs, d => d?.SceneObject.ActiveSelf == true)!.SceneObject.Name);
        Assert.True(dogs[7]!.SceneObject.ActiveSelf);
        Assert.Equal(7, RunRecord.Pet);
    }

    [Fact]
    public void Bot_WithCoinsFromEarlierWins_BuysTheCheapestPetSelectsItAndPlaysWithIt()
    {
        using var host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 3, MemoryPreferences = new MemoryPreferenceBackend() });
        GameScenes.Install(host.Engine);
        // Enough for the 3000-coin pet with 1200 left over, which is the lower bound checked
        // below.
        host.Engine.Preferences.SetInt("QZ_CoinStore", 4200);
        host.Engine.Preferences.SetInt("PlayerClearLevel", 1);
        AutoplayPlayer.Install(host.Engine, idle: false);
        host.LoadScene(1);

        Assert.True(host.StepUntil(() => host.Scene.BuildIndex == 2, 4000), "the bot did not get through the store into a level");

        Assert.Equal(1, host.Engine.Preferences.GetInt("BirdSelect_User"));
        Assert.Equal("1", host.Engine.Preferences.GetString("Bird2State"));
        // 3000 coins paid; the day's reward the bot collects on the way may add a few.
        Assert.InRange(host.Engine.Preferences.GetInt("QZ_CoinStore"), 1200, 1800);
        host.Step(5);
        Assert.True(GameManagerScript.Live!.Dogs[1]!.SceneObject.ActiveSelf);
        Assert.Equal(1, RunRecord.Pet);
    }

    /// <summary>
    /// Saves the named preferences as {"int": {...}, "string": {...}}, the layout --prefs reads.
    /// Values are boxed as object so that both groups fit one dictionary type. A key listed twice
    /// in one group makes ToDictionary throw.
    /// </summary>
    internal static void WriteFile(string path, PreferenceStore prefs, string[] ints, string[] strings)
    {
        var file = new Dictionary<string, Dictionary<string, object>>
        {
            ["int"] = ints.ToDictionary(k => k, k => (object)prefs.GetInt(k)),
            ["string"] = strings.ToDictionary(k => k, k => (object)prefs.GetString(k)),
        };
        File.WriteAllText(path, JsonSerializer.Serialize(file));
    }
}
