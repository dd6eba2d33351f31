using System.Numerics;
using PetGame.Level;
using PetGame.Pet;
using PetGame.Platform.Hosting;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.World;

/// <summary>
/// What the breakable props share: the fragment pushes, the main collider switched off, coins
/// thrown out of the wreck and the break sound. Directions are world axes (x right, y up, z forward).
/// </summary>
internal static class PropBreakage
{
    public const string AttackTag = HeadObjectTriggerScript.AttackTag;
    public const string PlayerTag = PetModelBuilder.PlayerTag;

    /// <summary>Seconds of game time a released fragment lives, beyond its index.</summary>
    public const float FragmentLifeSeconds = 4f;

    /// <summary>A break's pushes: forward and up, and to the left, the right, or half of either.</summary>
    private static readonly Vector3[] BreakDirections =
    [
        new(-1f, 1f, 1f),
        new(1f, 1f, 1f),
        new(0.5f, 1f, 1f),
        new(-0.5f, 1f, 1f),
    ];

    /// <summary>A sideways break's pushes: left, right, backward.</summary>
    private static readonly Vector3[] SideDirections =
    [
        new(-1f, 0f, 0f),
        new(1f, 0f, 0f),
        new(0f, 0f, -1f),
    ];

    /// <summary>Pushes a fragment forward, up and to a random side, with a strength from min (inclusive) to max (exclusive), whatever its mass.</summary>
    public static void PushBreak(PhysicsBody piece, int minForce, int maxForce) =>
        Push(piece, BreakDirections[Engine.Current.Random.Range(0, BreakDirections.Length)], minForce, maxForce);

    /// <summary>Pushes a fragment left, right or backward; returns the direction drawn (0, 1 or 2).</summary>
    public static int PushSide(PhysicsBody piece, int minForce, int maxForce)
    {
        var d = Engine.Current.Random.Range(0, SideDirections.Length);
        Push(piece, SideDirections[d], minForce, maxForce);
        return d;
    }

    /// <summary>Switches off the prop's main collider of the given kind (0 sphere, 1 box, 2 capsule, 3 mesh); any other kind switches off nothing.</summary>
    public static void DisableMainCollider(SceneObject prop, int kind)
    {
        Collider? collider = kind switch
        {
            0 => prop.GetComponent<SphereCollider>(),
            1 => prop.GetComponent<BoxCollider>(),
            2 => prop.GetComponent<CapsuleCollider>(),
            3 => prop.GetComponent<MeshCollider>(),
            _ => null,
        };

        if (collider is not null)
        {
            collider.Enabled = false;
        }
    }

    /// <summary>
    /// Throws a copy of the wallet's coin template from <paramref name="at"/>, unrotated, with
    /// <paramref name="force"/> as an ordinary (mass-dependent) force. The copy is switched on:
    /// the template itself waits switched off in the scene.
    /// </summary>
    public static void ThrowCoin(Vector3 at, Vector3 force)
    {
        if (CoinsManagerScript._instance is not { IsAlive: true } wallet || wallet.GetCoinObject() is not { } template)
        {
            return;
        }

        var coin = SceneObject.Instantiate(template, at, Quaternion.Identity);
        coin.SetActive(true);
        coin.GetComponent<PhysicsBody>()?.AddForce(force);
    }

    public static void PlayBreakSound(Platform.Audio.AudioClip? sound) => ItemInteractManager.Live?.PlayAudio(sound);

    public static void ActivateAll(SceneObject?[] objects)
    {
        foreach (var o in objects)
        {
            o?.SetActive(true);
        }
    }

    private static void Push(PhysicsBody piece, Vector3 direction, int minForce, int maxForce)
    {
        var strength = Engine.Current.Random.Range(minForce, maxForce);
        piece.AddForce(direction * strength, ForceMode.Acceleration);
    }
}
