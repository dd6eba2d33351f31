using System.Numerics;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.World;

namespace PetGame.Pet;

/// <summary>
/// A light aim assist for the head-butt: as an attack starts, the pet turns to face the nearest
/// prop that a blow can still break, when one stands within <see cref="Reach"/> and inside a
/// narrow cone ahead, or touches the pet at its side or behind it, so a crate just off to the
/// side or pressed against its flank is hit instead of missed. Needs to update
/// before the pet's action component, which starts the attack on the same press.
/// </summary>
public sealed class HeadButtAim : Component
{
    /// <summary>Metres from the pet to the prop's centre.</summary>
    public float Reach = 2.6f;

    /// <summary>Half the cone's opening, in degrees either side of the pet's facing.</summary>
    public float ConeDegrees = 25f;

    /// <summary>A breakable whose solid comes within this many metres of the pet's middle touches it, and is aimed at on any side.</summary>
    public float TouchReach = 0.55f;

    /// <summary>Height of the pet's middle above its feet, in metres.</summary>
    public float TouchHeight = 0.3f;

    private readonly List<Collider> nearby = [];
    private DogAnimationHandler? actions;

    /// <summary>
    /// Where the nearest breakable prop stands that is inside the cone within <see cref="Reach"/>, or
    /// touches the pet whatever side it is on (within <see cref="TouchReach"/> of its middle); null
    /// when there is none.
    /// </summary>
    public Vector3? Aim()
    {
        var from = Transform.Position;
        var facing = Flat(Transform.Forward);
        var cosCone = MathF.Cos(ConeDegrees * MathF.PI / 180f);
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        Physics.OverlapSphere(from, Reach, nearby);
        Consider(cosCone);
        Physics.OverlapSphere(from + new Vector3(0f, TouchHeight, 0f), TouchReach, nearby);
        Consider(-1f);
        return best;

        void Consider(float cosLimit)
        {
            foreach (var collider in nearby)
            {
                if (!CanBreak(collider.SceneObject, out var prop))
                {
                    continue;
                }

                var to = prop - from;
                to.Y = 0f;
                var distance = to.Length();
                if (distance < 1e-3f || distance >= bestDistance || Vector3.Dot(to / distance, facing) < cosLimit)
                {
                    continue;
                }

                best = prop;
                bestDistance = distance;
            }
        }
    }

    protected override void OnStarted() => actions = GetComponent<DogAnimationHandler>();

    protected override void OnUpdate()
    {
        if (!TouchInput.GetButtonDown("Attack") || actions is { Attack: false } || Aim() is not { } prop)
        {
            return;
        }

        var to = prop - Transform.Position;
        to.Y = 0f;
        Transform.Rotation = Transform.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }

    /// <summary>A prop a head-butt breaks: one whose blow is still to come.</summary>
    private static bool CanBreak(SceneObject touched, out Vector3 position)
    {
        if (touched.GetComponentInParent<QZ_ObjectInteractionBehav>() is { checkAll: true, StateOfBreak: 0 or 1 } single)
        {
            position = single.Transform.Position;
            return true;
        }

        if (touched.GetComponentInParent<QZ_MultiObjectInteractionBehav>() is { checkAll: true } multi)
        {
            position = multi.Transform.Position;
            return true;
        }

        position = default;
        return false;
    }

    private static Vector3 Flat(Vector3 direction)
    {
        direction.Y = 0f;
        return direction.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(direction);
    }
}
