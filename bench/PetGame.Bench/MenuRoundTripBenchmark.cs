using System.Globalization;
using PetGame.Autoplay;
using PetGame.Content;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Platform.Hosting;

namespace PetGame.Bench;

/// <summary>
/// A cold run through the game as the bot plays it from a fresh installation: consent, the
/// menus, Park level 0 won, back to the level panel. Reports the time of every scene load in
/// the order they happened (goal: each under 300 ms) and the frames the road took.
/// </summary>
internal static class MenuRoundTripBenchmark
{
    private const int MaxFrames = 12000;

    public static string Run()
    {
        using var host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 7 });
        var engine = host.Engine;
        GameScenes.Install(engine);
        AutoplayPlayer.Install(engine, idle: false);
        var loads = new List<string>();
        engine.Scenes.SceneLoaded += scene =>
            loads.Add(string.Create(CultureInfo.InvariantCulture, $"{scene.BuildIndex}:{engine.Scenes.LastLoadMilliseconds:F1}ms"));

        host.LoadScene(0);
        var finished = host.StepUntil(() => engine.Application.QuitRequested, MaxFrames);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"menus finished={finished} result={RunRecord.Result} scene={engine.Scenes.ActiveScene.BuildIndex} screen={QZ_MainMenuScript.CurrentScreen} frames={engine.Time.FrameCount} loads={string.Join(',', loads)}");
    }
}
