using PetGame.Platform.Scenes;

namespace PetGame.Rewards;

/// <summary>The mode menu's native-ad panel: a diagnostic line when shown; its hide operation leaves the panel as it is.</summary>
public sealed class ModemenuNativeAdScript : Component
{
    public SceneObject? NativeAdPanel;

    protected override void OnActivated() => showNativeOfmodemenu();

    public void showNativeOfmodemenu() => Engine.Log.Info("show native call for mode menu");

    public void hidenativeofmainmenu()
    {
    }
}
