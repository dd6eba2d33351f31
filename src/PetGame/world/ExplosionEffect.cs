using System.Collections;
using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;

namespace PetGame.World;

/// <summary>
/// A blast, on an explosion object that is created or switched on in the scene: a pet within
/// <see cref="radius"/> is knocked over and set burning at once, and half a second later flung
/// away from the blast. Nothing else in reach is touched.
/// </summary>
public sealed class ExplosionEffect : Component
{
    /// <summary>Game seconds from the blast to the push.</summary>
    public const float PushDelaySeconds = 0.5f;

    /// <summary>Strength of the push, in m/s² over one physics step (it ignores the pet's mass).</summary>
    public float power = 10f;

    /// <summary>Reach of the blast, in metres.</summary>
    public float radius = 4f;

    /// <summary>How far below the centre the push comes from, in metres: more lifts the pet higher.</summary>
    public float upforce = 1f;

    private readonly List<Collider> inReach = [];

    protected override void OnStarted()
    {
        var centre = Transform.Position;
        inReach.Clear();
        Physics.OverlapSphere(centre, radius, inReach);
        foreach (var collider in inReach)
        {
            var hit = collider.SceneObject;
            if (hit.GetComponent<PhysicsBody>() is not { } body || !hit.CompareTag(PetModelBuilder.PlayerTag))
            {
                continue;
            }

            hit.GetComponent<DogCollisionDetectionScript>()?.ActivateRagDollFireFromOtherScript();
            StartSequence(ActivateEffect(body, centre));
        }
    }

    private IEnumerator ActivateEffect(PhysicsBody body, Vector3 centre)
    {
        yield return new WaitGameSeconds(PushDelaySeconds);
        if (body.IsAlive)
        {
            body.AddExplosionForce(power, centre, radius, upforce, ForceMode.Acceleration);
        }
    }
}
