using System.Numerics;
using PetGame.Content.Props;
using PetGame.Platform.Audio;
using PetGame.Platform.Scenes;
using PetGame.Platform.Tweens;
using PetGame.Platform.Ui;

namespace PetGame.Content.Levels;

/// <summary>
/// The win celebration: each time its object is switched on, a fanfare plays and a burst of
/// bright stars and dots flies out from the middle of the screen and fades. Runs in real time,
/// like the win itself.
/// </summary>
public sealed class ConfettiBurst : Component
{
    public int Pieces = 28;

    /// <summary>How far the pieces fly, in canvas units, and for how long, in seconds.</summary>
    public float Reach = 520f;
    public float Seconds = 1.6f;

    public AudioClip? Fanfare;

    protected override void OnActivated()
    {
        GetComponent<AudioSource>()?.PlayOneShot(Fanfare);
        for (var i = 0; i < Pieces; i++)
        {
            var angle = (i * MathF.Tau / Pieces) + Engine.Random.Range(-0.1f, 0.1f);
            var distance = Reach * Engine.Random.Range(0.45f, 1f);
            var sprite = i % 3 == 0 ? Sprites.Circle : Sprites.Star;
            var size = new Vector2(Engine.Random.Range(26f, 48f));
            var piece = UiFactory.Image(Transform, "Confetti", sprite, new Vector2(0.5f), Vector2.Zero, size, PropColors.BrightAt(i));
            piece.RaycastTarget = false;
            var rect = piece.SceneObject.GetComponent<UiRect>()!;
            var to = new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.7f) * distance;
            Engine.Tweens.MoveAnchored(rect, to, Seconds).SetEase(Ease.OutCubic).SetRealTime();
            Engine.Tweens.Fade(piece, 0f, Seconds * 0.5f).SetDelay(Seconds * 0.5f).SetRealTime();
            SceneObject.Destroy(piece.SceneObject, Seconds);
        }
    }
}
