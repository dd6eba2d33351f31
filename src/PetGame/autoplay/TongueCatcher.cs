using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Autoplay;

/// <summary>
/// How the bot uses the tongue, as a player would: it walks up to the thing, faces it and
/// shoots the tongue; once the thing hangs on the tongue it drags it a few steps away and lets
/// go with a second press (the release is what breaks a prop, counts a catch row and frees an animal).
/// </summary>
public sealed class TongueCatcher
{
    /// <summary>Metres from the pet to the thing at which a lick reaches it, and the widest angle off (degrees).</summary>
    private const float LickReach = 1f;
    private const float LickAngle = 25f;

    /// <summary>Real seconds between licks (a lick window lasts 1 s) and of dragging before letting go.</summary>
    private const double LickGapSeconds = 1.3;
    private const double DragSeconds = 1.6;

    private readonly Engine engine;
    private readonly PetDriver driver;
    private double lickedAt = double.NegativeInfinity;
    private double heldSince = double.NaN;
    private Vector3 dragTo;

    public TongueCatcher(Engine engine, PetDriver driver)
    {
        this.engine = engine;
        this.driver = driver;
    }

    /// <summary>Licks since the last <see cref="Reset"/>: the bot gives up on a thing after a few misses.</summary>
    public int Licks { get; private set; }

    private double Now => engine.Time.RealTime;

    public void Reset() => Licks = 0;

    /// <summary>True while something hangs on the pet's tongue.</summary>
    public static bool Holding(Transform pet) => Head(pet) is { GrabCheck: 1, temp: not null };

    /// <summary>One frame of dragging what the tongue holds; lets go once it has been dragged a while.</summary>
    public void Drag(Transform pet)
    {
        if (double.IsNaN(heldSince))
        {
            heldSince = Now;
            dragTo = pet.Position - (pet.Forward * 4f);
        }

        driver.Drive(pet, dragTo, 0.8f);
        if (Now - heldSince >= DragSeconds)
        {
            engine.Input.Tap("Toungue");
            heldSince = double.NaN;
        }
    }

    /// <summary>One frame of walking up to <paramref name="thing"/> and licking it when it is in reach.</summary>
    public void Reach(Transform pet, Vector3 thing)
    {
        var offset = new Vector3(thing.X - pet.Position.X, 0f, thing.Z - pet.Position.Z);
        var distance = offset.Length();
        driver.Drive(pet, thing, distance < 1.6f ? 0.35f : 1f);
        if (distance < LickReach && Facing(pet, offset) && Now - lickedAt > LickGapSeconds && Head(pet) is { GrabCheck: 0, AttackCheck: true })
        {
            engine.Input.Tap("Toungue");
            lickedAt = Now;
            Licks++;
        }
    }

    private static HeadObjectTriggerScript? Head(Transform pet) => pet.SceneObject.GetComponentInChildren<HeadObjectTriggerScript>();

    private static bool Facing(Transform pet, Vector3 offset)
    {
        var forward = pet.Forward with { Y = 0f };
        return forward.LengthSquared() < 1e-4f || offset.LengthSquared() < 1e-4f
            || Vector3.Dot(Vector3.Normalize(forward), Vector3.Normalize(offset)) >= MathF.Cos(LickAngle * MathF.PI / 180f);
    }
}
