using System.Numerics;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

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
