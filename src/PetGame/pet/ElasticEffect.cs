using PetGame.Platform.Scenes;

namespace PetGame.Pet;

/// <summary>
/// Gives a bone chain (the tongue, a tail) a springy, lagging motion: each bone bends away from
/// the way it just moved and eases back to its rest rotation, the farther bones faster. Put on
/// the chain's root; when created it gives every bone below a segment, and after every frame's
/// updates it moves them all.
/// </summary>
public sealed class ElasticEffect : Component
{
    /// <summary>Degrees of bend per metre of movement.</summary>
    public float elasticity = 1f;

    /// <summary>0: bones return to rest fastest; 1: bones never return.</summary>
    public float slackness;

    /// <summary>Only the segment with index 1 bends.</summary>
    public bool bendFirstChildOnly;

    /// <summary>Bend the opposite way.</summary>
    public bool inverted;

    /// <summary>The segments, in creation order.</summary>
    public List<ElasticSegment> elasticSegments = [];

    /// <summary>
    /// Lists the root and all its descendants depth first (the root at 0) and gives every bone
    /// after the root that has no segment yet a segment with its place in that list. Bones that
    /// already carry a segment (a second effect on the same chain) are left as they are.
    /// </summary>
    public void Initialization()
    {
        var chain = new List<Transform>();
        DepthFirst(Transform, chain);
        for (var i = 1; i < chain.Count; i++)
        {
            var bone = chain[i].SceneObject;
            if (bone.GetComponent<ElasticSegment>() is not null)
            {
                continue;
            }

            var segment = bone.AddComponent<ElasticSegment>();
            segment.Initialization(i);
            elasticSegments.Add(segment);
        }
    }

    protected override void OnCreated() => Initialization();

    protected override void OnLateUpdate()
    {
        foreach (var segment in elasticSegments)
        {
            if (segment.IsAlive)
            {
                segment.Movement(elasticity, slackness, bendFirstChildOnly, inverted);
            }
        }
    }

    private static void DepthFirst(Transform bone, List<Transform> into)
    {
        into.Add(bone);
        for (var i = 0; i < bone.ChildCount; i++)
        {
            DepthFirst(bone.GetChild(i), into);
        }
    }
}
