using PetGame.Platform.Scenes;
using PetGame.Platform.Tweens;

namespace PetGame.Content.Ui;

/// <summary>A panel that grows in from slightly smaller each time it is shown, on real time so it works while the game is paused.</summary>
public sealed class PanelPopIn : Component
{
    public float StartScale = 0.9f;
    public float Seconds = 0.25f;

    protected override void OnActivated()
    {
        Transform.LocalScale = new System.Numerics.Vector3(StartScale);
        Engine.Tweens.Scale(Transform, 1f, Seconds).SetEase(Ease.OutBack).SetRealTime();
    }
}
