using PetGame.Content;
using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Menus;

/// <summary>
/// Runs the first scene: on the very first launch it shows the consent dialog for
/// personalised advertising (with the privacy-policy link), remembers the answer, then loads
/// the main menu through the loading screen. In any other scene it only shows a
/// privacy-policy button.
/// </summary>
public sealed class UserConsentManager : Component
{
    private const int ConsentScene = 0;
    private const int MainMenuScene = 1;

    public SceneObject? privacypolicy;
    public SceneObject? PrivacyButton;
    public SceneObject? Background;
    public Transform? loadingScreen;

    protected override void OnStarted()
    {
        if (SceneObject.Scene.BuildIndex != ConsentScene)
        {
            Background?.SetActive(false);
            PrivacyButton?.SetActive(true);
            return;
        }

        if (Engine.Preferences.GetInt(PreferenceKeys.UserConsent) == 1)
        {
            LoadNextScene();
            return;
        }

        Background?.SetActive(true);
    }

    /// <summary>The player accepts: the answer is stored and the main menu starts loading 2 s later.</summary>
    public void OnClickYes()
    {
        Engine.Preferences.SetInt(PreferenceKeys.UserConsent, 1);
        privacypolicy?.SetActive(false);
        Engine.Ads.SetConsent(true);
        CallLater(nameof(LoadNextScene), 1f);
    }

    /// <summary>Opens the privacy policy outside the game; the dialog stays up.</summary>
    public void openprivacy()
    {
        OutsideLinkNotice.Open(OutsideLinks.PrivacyPolicy);
        Engine.Preferences.SetInt(PreferenceKeys.UserConsent, 1);
    }

    public void LoadNextScene() => CallLater(nameof(Loading), 1f);

    public void Loading()
    {
        if (loadingScreen is null)
        {
            return;
        }

        loadingScreen.SceneObject.SetActive(true);
        loadingScreen.SceneObject.GetComponent<LoadingScreenAsyncScript>()?.StartLoading(MainMenuScene);
    }
}
