using System.Numerics;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.World;

/// <summary>
/// What a blast looks like: a flash that swells and is gone in a quarter second, smoke puffs
/// that rise and grow for two seconds, and debris thrown out in every direction (each piece
/// tagged "HitAttack", so it knocks down a person it strikes). Then the cloud switches off.
/// </summary>
public sealed class BlastCloud : Component
{
    /// <summary>Seconds the flash lasts, and its widest scale.</summary>
    public const float FlashSeconds = 0.25f;
    public const float FlashScale = 3.5f;

    /// <summary>Seconds the smoke lasts.</summary>
    public const float SmokeSeconds = 2.2f;

    /// <summary>Speed of thrown debris, in m/s.</summary>
    public const float DebrisSpeed = 9f;

    public Transform? Flash;

    public List<Transform> Smoke = [];

    public List<PhysicsBody> Debris = [];

    private float age;

    protected override void OnStarted()
    {
        var random = Engine.Random;
        foreach (var piece in Debris)
        {
            piece.SceneObject.SetActive(true);
            var direction = Vector3.Normalize(new Vector3(random.Range(-1f, 1f), random.Range(0.6f, 1.4f), random.Range(-1f, 1f)));
            piece.AddForce(direction * DebrisSpeed, ForceMode.VelocityChange);
            SceneObject.Destroy(piece.SceneObject, SmokeSeconds + 1f);
        }
    }

    protected override void OnUpdate()
    {
        age += Time.DeltaTime;
        if (Flash is not null)
        {
            var t = age / FlashSeconds;
            Flash.SceneObject.SetActive(t < 1f);
            Flash.LocalScale = new Vector3(0.4f + ((FlashScale - 0.4f) * MathF.Min(1f, t)));
        }

        var s = MathF.Min(1f, age / SmokeSeconds);
        for (var i = 0; i < Smoke.Count; i++)
        {
            // Each puff rises at its own pace, swells, then shrinks away at the end.
            var grow = MathF.Sin(s * MathF.PI) * (1f + (0.25f * i));
            Smoke[i].LocalScale = new Vector3(0.3f + (1.6f * grow));
            Smoke[i].LocalPosition = Smoke[i].LocalPosition with { Y = 0.4f + (s * (2f + (0.5f * i))) };
        }

        if (age >= SmokeSeconds)
        {
            SceneObject.SetActive(false);
        }
    }
}
