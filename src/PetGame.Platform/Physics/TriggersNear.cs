using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace PetGame.Platform.Physics;

/// <summary>
/// The triggers around a moving solid collider, found once for a box a margin larger than the
/// collider's own and kept while the collider stays inside that box and no trigger joined, left
/// or moved: an animated limb asks the tree of triggers every few dozen steps instead of every step.
/// Held inside the collider (a few slots, no list), so keeping them allocates nothing; a collider
/// with more triggers around it than the slots hold asks the tree each step.
/// </summary>
internal struct TriggersNear
{
    /// <summary>How far the kept box reaches past the collider's box on every side (metres).</summary>
    public const float Margin = 0.5f;

    private Slots triggers;
    private JBoundingBox box;
    private int treeVersion;
    private bool kept;

    /// <summary>How many triggers are kept (those whose boxes reach the kept box).</summary>
    public int Count { get; private set; }

    public readonly TriggerProxy this[int index] => triggers[index]!;

    /// <summary>Whether the kept triggers still include every one that <paramref name="shapeBox"/> can reach.</summary>
    public readonly bool Covers(in JBoundingBox shapeBox, int currentTreeVersion) =>
        kept && treeVersion == currentTreeVersion && box.Contains(shapeBox) == JBoundingBox.ContainmentType.Contains;

    /// <summary>
    /// Finds the triggers around <paramref name="shapeBox"/> afresh into <paramref name="found"/>
    /// (cleared first) and keeps them if the slots hold them all; returns whether it kept them.
    /// </summary>
    public bool Refresh(DynamicTree tree, List<IDynamicTreeProxy> found, in JBoundingBox shapeBox, int currentTreeVersion)
    {
        var margin = new JVector(Margin, Margin, Margin);
        box = new JBoundingBox(shapeBox.Min - margin, shapeBox.Max + margin);
        treeVersion = currentTreeVersion;
        found.Clear();
        tree.Query(found, box);
        kept = found.Count <= Slots.Length;
        Count = kept ? found.Count : 0;
        for (var i = 0; i < Count; i++)
        {
            triggers[i] = (TriggerProxy)found[i];
        }

        return kept;
    }

    [InlineArray(Length)]
    private struct Slots
    {
        public const int Length = 6;

        private TriggerProxy? first;
    }
}
