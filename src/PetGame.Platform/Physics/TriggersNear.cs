using Jitter2.Collision;
using Jitter2.LinearMath;

namespace PetGame.Platform.Physics;

/// <summary>
/// The triggers around a moving solid collider, found once for a box a margin larger than the
/// collider's own and kept while the collider stays inside that box and no trigger joined, left
/// or moved: an animated limb asks the tree of triggers every few dozen steps instead of every step.
/// </summary>
internal sealed class TriggersNear
{
    /// <summary>How far the kept box reaches past the collider's box on every side (metres).</summary>
    public const float Margin = 0.5f;

    /// <summary>The tree's triggers whose boxes reach the kept box (a superset of those the collider touches).</summary>
    public List<IDynamicTreeProxy> Triggers { get; } = [];

    private JBoundingBox box;
    private int treeVersion = -1;

    /// <summary>Whether the kept list still holds every trigger that <paramref name="shapeBox"/> can reach.</summary>
    public bool Covers(in JBoundingBox shapeBox, int currentTreeVersion) =>
        treeVersion == currentTreeVersion && box.Contains(shapeBox) == JBoundingBox.ContainmentType.Contains;

    /// <summary>Finds the triggers around <paramref name="shapeBox"/> afresh in <paramref name="tree"/>.</summary>
    public void Refresh(DynamicTree tree, in JBoundingBox shapeBox, int currentTreeVersion)
    {
        var margin = new JVector(Margin, Margin, Margin);
        box = new JBoundingBox(shapeBox.Min - margin, shapeBox.Max + margin);
        treeVersion = currentTreeVersion;
        Triggers.Clear();
        tree.Query(Triggers, box);
    }
}
