using PetGame.Platform.Scenes;

namespace PetGame.Rewards;

/// <summary>Asks for an interstitial each time its object is shown.</summary>
public sealed class Videoadscript : Component
{
    protected override void OnActivated() => Engine.Ads.ShowInterstitial();
}
