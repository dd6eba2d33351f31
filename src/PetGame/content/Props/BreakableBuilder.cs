using System.Numerics;
using PetGame.Content.Sounds;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.World;

namespace PetGame.Content.Props;

/// <summary>
/// Assembles breakable props from an intact mesh and fragments. A single-stage prop shows its
/// intact model and keeps its fragments switched off until the break; a multi-stage prop is
/// made of its fragments, standing in place as kinematic bodies whose colliders are off until each
/// is released (the prop's own box keeps the pet out meanwhile).
/// </summary>
public static class BreakableBuilder
{
    /// <summary>Kilograms per fragment: light enough to fly from a push, heavy enough to land.</summary>
    private const float FragmentMass = 0.6f;

    /// <summary>The push each fragment gets, drawn from this range (an acceleration over one physics step, m/s²).</summary>
    private const int MinPush = 160;
    private const int MaxPush = 300;

    public static BreakableProp SingleStage(string name, Transform parent, Vector3 position, float yawDegrees, Mesh intact, Vector3 size, IReadOnlyList<Fragment> fragments)
    {
        var root = Root(name, parent, position, yawDegrees, size);
        var model = new SceneObject("Intact", root.Transform);
        PropObjects.Show(model, intact, isStatic: false);
        var pieces = new List<PhysicsBody>();
        foreach (var fragment in fragments)
        {
            var piece = Piece(root, fragment, pieces.Count);
            PropObjects.Solid(piece.SceneObject, fragment.Size, Vector3.Zero);
            piece.SceneObject.SetActive(false);
            pieces.Add(piece);
        }

        var behaviour = root.AddComponent<QZ_ObjectInteractionBehav>();
        behaviour.UnBreakableObject = model;
        behaviour.Pieces = [.. pieces];
        behaviour.colliderTypeObj = QZ_ObjectInteractionBehav.ColliderTypeObj.Box;
        behaviour.min_force = MinPush;
        behaviour.max_force = MaxPush;
        behaviour.NumberOfCoinsOnBreak = 2;
        behaviour.BreakSound = WorldSounds.Break;
        return new BreakableProp(root, model, pieces, []);
    }

    public static BreakableProp MultiStage(string name, Transform parent, Vector3 position, float yawDegrees, Vector3 size, IReadOnlyList<Fragment> fragments)
    {
        var root = Root(name, parent, position, yawDegrees, size);
        var pieces = new List<PhysicsBody>();
        var colliders = new List<BoxCollider>();
        foreach (var fragment in fragments)
        {
            var piece = Piece(root, fragment, pieces.Count);
            piece.IsKinematic = true;
            piece.UseGravity = false;
            var collider = PropObjects.Solid(piece.SceneObject, fragment.Size, Vector3.Zero);
            collider.Enabled = false;
            pieces.Add(piece);
            colliders.Add(collider);
        }

        var behaviour = root.AddComponent<QZ_MultiObjectInteractionBehav>();
        behaviour.Pieces = [.. pieces];
        behaviour.MC = [.. colliders];
        behaviour.colliderTypeObj = QZ_MultiObjectInteractionBehav.ColliderTypeObj.Box;
        behaviour.min_force = MinPush;
        behaviour.max_force = MaxPush;

        // Only a head-butt topples it: a stroll past must not spend a prop a level asks to smash.
        behaviour.PlayerCheck = false;
        behaviour.NumberOfCoinsOnBreak = 3;
        behaviour.BreakSound = WorldSounds.Smash;
        return new BreakableProp(root, null, pieces, colliders);
    }

    private static SceneObject Root(string name, Transform parent, Vector3 position, float yawDegrees, Vector3 size)
    {
        var root = PropObjects.Create(name, parent, position, yawDegrees);
        var body = root.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        body.Mass = 3f;
        PropObjects.Solid(root, size, new Vector3(0f, size.Y / 2f, 0f));
        // The sensing sphere reaches a little past the box, so a blow aimed at the prop lands.
        var sense = root.AddComponent<SphereCollider>();
        sense.IsTrigger = true;
        sense.Radius = (MathF.Max(size.X, size.Z) * 0.5f) + 0.35f;
        sense.Center = new Vector3(0f, size.Y / 2f, 0f);
        return root;
    }

    private static PhysicsBody Piece(SceneObject root, Fragment fragment, int index)
    {
        var piece = new SceneObject($"Piece{index}", root.Transform);
        piece.Transform.LocalPosition = fragment.Position;
        PropObjects.Show(piece, fragment.Mesh, isStatic: false);
        var body = piece.AddComponent<PhysicsBody>();
        body.Mass = FragmentMass;
        return body;
    }
}
