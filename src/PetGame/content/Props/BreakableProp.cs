using System.Numerics;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>
/// What a breakable prop builder made: the prop's object (a kinematic body, its solid main box
/// collider first and a sensing sphere after it), the intact model a single-stage prop hides when
/// it breaks, and the fragment bodies in release order with their box colliders.
/// </summary>
public sealed class BreakableProp
{
    public BreakableProp(SceneObject root, SceneObject? intact, List<PhysicsBody> pieces, List<BoxCollider> pieceColliders)
    {
        Root = root;
        Intact = intact;
        Pieces = pieces;
        PieceColliders = pieceColliders;
    }

    public SceneObject Root { get; }

    /// <summary>Single-stage props only: the whole model, shown until the break.</summary>
    public SceneObject? Intact { get; }

    public List<PhysicsBody> Pieces { get; }

    /// <summary>Multi-stage props only: one collider per fragment, switched on as the fragment is released.</summary>
    public List<BoxCollider> PieceColliders { get; }

    /// <summary>The objects of <paramref name="props"/>, the things a level's rows and quests name.</summary>
    public static List<SceneObject> Roots(IEnumerable<BreakableProp> props) => [.. props.Select(p => p.Root)];

    /// <summary>Builds one prop at each of <paramref name="spots"/> (given the spot and its number) into <paramref name="into"/>.</summary>
    public static void BuildAt(List<BreakableProp> into, IReadOnlyList<Vector3> spots, Func<Vector3, int, BreakableProp> build)
    {
        for (var k = 0; k < spots.Count; k++)
        {
            into.Add(build(spots[k], k));
        }
    }
}
