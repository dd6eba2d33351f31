using PetGame.Platform.Scenes;

namespace PetGame.Rewards;

/// <summary>The main menu's native-ad panel; no native ad is ever requested, the panel only hides.</summary>
public sealed class mainmenuNativeAdScript : Component
{
    public SceneObject? NativeAdPanel;

    protected override void OnActivated() => showNativeOfmainmenu();

    public void showNativeOfmainmenu() => Engine.Log.Info("show native call for main menu");

    public void hidenativeofmainmenu() => NativeAdPanel?.SetActive(false);
}
