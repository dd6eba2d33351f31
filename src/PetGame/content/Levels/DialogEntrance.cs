using System.Numerics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Tweens;
using PetGame.Platform.Ui;

namespace PetGame.Content.Levels;

/// <summary>
/// Brings a dialog in gently each time it opens: the whole dialog fades in while its card
/// grows from a little under its size. Real time, so it also plays on a paused game.
/// </summary>
public sealed class DialogEntrance : Component
{
    public Transform? Card;

    /// <summary>Seconds the entrance takes, and the card's starting scale.</summary>
    public float Seconds = 0.25f;
    public float From = 0.88f;

    protected override void OnActivated()
    {
        if (GetComponent<UiGroup>() is { } group)
        {
            group.Alpha = 0f;
            Engine.Tweens.Fade(group, 1f, Seconds).SetRealTime();
        }

        if (Card is not null)
        {
            Card.LocalScale = new Vector3(From);
            Engine.Tweens.Scale(Card, 1f, Seconds).SetEase(Ease.OutCubic).SetRealTime();
        }
    }
}
