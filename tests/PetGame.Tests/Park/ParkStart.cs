using PetGame.Content;
using PetGame.Content.Park;
using PetGame.Level;
using PetGame.Platform.Hosting;
using PetGame.Progress;

namespace PetGame.Tests.Park;

/// <summary>The real Park loaded as a level started from the level panel, tutorial already seen.</summary>
public static class ParkStart
{
    public static HeadlessHost Level(int level, long seed)
    {
        var host = HeadlessHost.Create(new HeadlessHostOptions { Seed = seed });
        RunRecord.Reset();

        // A level started from the level panel: no free-roam mode left over from another test.
        PetGame.Menus.QZ_MainMenuScript.modeSelected = 1;
        GameScenes.Install(host.Engine);
        host.Engine.Preferences.SetInt("DogPlayerFirstPay", 1);
        host.Engine.Preferences.SetInt(PreferenceKeys.LevelSelected, level);
        host.LoadScene(ParkScene.BuildIndex);
        host.Step(2);
        return host;
    }
}
