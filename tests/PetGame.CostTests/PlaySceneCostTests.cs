using PetGame.Autoplay;
using PetGame.Content;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Navigation;
using PetGame.Progress;

namespace PetGame.CostTests;

/// <summary>What a play scene costs to load and to keep running, scene by scene.</summary>
public sealed class PlaySceneCostTests
{
    public static TheoryData<int> PlayScenes => new() { 2, 3, 4, 5, 6 };

    /// <summary>
    /// People, animals and the owner plan their walks on one grid: every other radius is a
    /// second bake of the whole scene (a quarter of a second and 20 MB in the park).
    /// </summary>
    [Theory]
    [MemberData(nameof(PlayScenes))]
    public void PlayScene_Built_EveryWalkerSharesOneGrid(int scene)
    {
        using var host = HeadlessHost.Create();
        QZ_MainMenuScript.modeSelected = 0;
        GameScenes.Install(host.Engine);
        host.LoadScene(scene);

        var agents = host.Scene.AllObjects().Select(o => o.GetComponent<NavigationAgent>()).OfType<NavigationAgent>().ToList();
        var radii = agents.Select(a => a.Radius).Distinct().ToList();

        Assert.True(agents.Count >= 2, $"{agents.Count} walkers");
        Assert.True(radii.Count == 1, "radii " + string.Join(", ", radii));
    }

    /// <summary>
    /// A level in play with the pet standing by (the people walking their rounds, the animals
    /// roaming, the owner beside the pet, the camera, the animators, the HUD) allocates next to
    /// nothing a frame once it has settled: garbage made every frame becomes a collection every
    /// few seconds, a hitch the player sees. The test process tiers its code as the game does
    /// (no profile-guided tiering), so an enumerator the game would box is counted here too.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlayScenes))]
    public void PlayScene_SteadyPlay_AllocatesAlmostNothingAFrame(int scene)
    {
        const int settle = 600;
        const int measured = 1200;
        const double boundBytesPerFrame = 16;
        using var host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 1 });
        GameScenes.Install(host.Engine);
        var prefs = host.Engine.Preferences;
        prefs.SetInt(PreferenceKeys.DogPlayerFirstPay, 1);
        prefs.SetInt(PreferenceKeys.GameModeSelect, 0);
        prefs.SetInt(PreferenceKeys.LevelSelected, 0);
        AutoplayPlayer.Install(host.Engine, idle: true, answersResult: false);
        host.LoadScene(1);
        host.Step(10);
        host.LoadScene(scene);
        host.Step(settle);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(measured);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)measured;

        Assert.True(perFrame <= boundBytesPerFrame, $"{perFrame:F1} bytes a frame");
    }
}
