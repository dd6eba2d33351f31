using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Levels;

/// <summary>Keeps an effect alive while it shows: it spins about its vertical axis and its size wobbles, on real time.</summary>
public sealed class EffectFlicker : Component
{
    /// <summary>Degrees a second about the vertical axis.</summary>
    public float SpinSpeed = 90f;

    /// <summary>Wobbles a second, and how far the size swings (a fraction of it).</summary>
    public float WobbleRate = 6f;

    public float WobbleAmount = 0.15f;

    private Vector3 baseScale = Vector3.One;

    protected override void OnCreated() => baseScale = Transform.LocalScale;

    protected override void OnUpdate()
    {
        var t = (float)Time.RealTime;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * SpinSpeed * MathF.PI / 180f);
        var wobble = 1f + (WobbleAmount * MathF.Sin(t * WobbleRate * MathF.Tau));
        Transform.LocalScale = new Vector3(baseScale.X * wobble, baseScale.Y * (2f - wobble), baseScale.Z * wobble);
    }
}
