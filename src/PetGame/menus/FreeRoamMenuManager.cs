using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Menus;

/// <summary>
/// The free-roam panel: five destinations, three of them free from the first run, the other
/// two opened by a rewarded video; a destination starts a free-roam run of its scene
/// (destination n is the environment of scene <see cref="FirstScene"/> + n). A destination
/// whose scene is not part of the game yet keeps its lock, so no button leads into an empty scene.
/// </summary>
public sealed class FreeRoamMenuManager : Component
{
    public const int Destinations = 5;
    public const int FirstScene = 2;

    /// <summary>One entry per destination 0 to 4 (child 0 the button, child 1 the lock icon).</summary>
    public List<Transform> ModeButtons = [];

    public Transform? LoadingScreen;

    protected override void OnActivated() => Engine.Ads.ShowInterstitial();

    protected override void OnStarted()
    {
        var prefs = Engine.Preferences;
        if (prefs.GetInt(PreferenceKeys.FreeRoamOpen(0)) == 0)
        {
            prefs.SetInt(PreferenceKeys.FreeRoamOpen(0), 1);
            prefs.SetInt(PreferenceKeys.FreeRoamOpen(1), 1);
            prefs.SetInt(PreferenceKeys.FreeRoamOpen(2), 1);
        }

        for (var n = 0; n < Destinations && n < ModeButtons.Count; n++)
        {
            if (prefs.GetInt(PreferenceKeys.FreeRoamOpen(n)) == 1 && Engine.Registry.IsBuilt(FirstScene + n))
            {
                MenuEntry.Open(ModeButtons[n]);
            }
        }
    }

    /// <summary>Starts a free-roam run of the scene with build index <paramref name="index"/> behind the loading screen.</summary>
    public void PlayFreeRoam(int index)
    {
        if (!Engine.Registry.IsBuilt(index) || LoadingScreen?.SceneObject.GetComponent<LoadingScreenAsyncScript>() is not { } loader)
        {
            return;
        }

        LoadingScreen.SceneObject.SetActive(true);
        Engine.Preferences.SetInt(PreferenceKeys.GameModeSelect, 1);
        loader.StartSequence(loader.LoadAsynchronously(index));
    }

    /// <summary>Bound to the panel's mode buttons; choosing a destination is what starts a run.</summary>
    public void PlayActivatedMode()
    {
    }
}
