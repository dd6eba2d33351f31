using PetGame.Content;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Navigation;

namespace PetGame.Tests.Performance;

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
}
