using System.Collections;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;

namespace PetGame.Rewards;

/// <summary>The intro screen's ad spots: an interstitial on request and the native-ad panel, which no ad ever fills.</summary>
public sealed class introscreenAds : Component
{
    public SceneObject? NativeAdPanel;

    protected override void OnStarted() => StartSequence(loadad());

    public void showad() => Engine.Ads.ShowInterstitial();

    public void hidenativeofIntroscreen() => NativeAdPanel?.SetActive(false);

    public void showNativeOfIntroScreen() => Engine.Log.Info("show native call");

    private IEnumerator loadad()
    {
        yield return new WaitGameSeconds(1f);
        showNativeOfIntroScreen();
    }
}
