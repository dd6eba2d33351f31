using PetGame.Platform.Scenes;

namespace PetGame.Rewards;

/// <summary>The level menu's two native-ad panels; no native ad is ever requested, the panels only hide.</summary>
public sealed class levelmenuNativeAD : Component
{
    public SceneObject? NativeAdPanel1;
    public SceneObject? NativeAdPanel2;

    protected override void OnActivated() => showNativeOfLevelmenu();

    public void showNativeOfLevelmenu() => Engine.Log.Info("show native call for Lwvwl menu");

    public void hidenativeofLevelmenu()
    {
        NativeAdPanel1?.SetActive(false);
        NativeAdPanel2?.SetActive(false);
    }
}
