using System.Numerics;
using System.Runtime.CompilerServices;

namespace PetGame.Platform.Rendering;

/// <summary>
/// A fingerprint of everything one of the sun's shadow maps depends on: the sun's view and each
/// shadow-casting mesh it holds with its placement. Equal fingerprints on two frames mean the map
/// drawn on the first is still right on the second (an idle pet, a paused game under a dialog,
/// and the static scenery all the time), so the shadow pass can be skipped.
/// </summary>
public static class ShadowCasterSignature
{
    /// <param name="statics">True for the map of the baked static casters, false for the map of everything else.</param>
    /// <param name="reach">Leaves out the casters whose shadows cannot reach the view, as the shadow pass does (by default none).</param>
    public static int Of(RenderFrame frame, Matrix4x4 sunViewProjection, bool statics = false, in ShadowReach reach = default)
    {
        var hash = new HashCode();
        Add(ref hash, sunViewProjection);
        foreach (var batch in frame.OpaqueBatches)
        {
            if (!batch.CastsShadows || batch.IsStatic != statics)
            {
                continue;
            }

            hash.Add(RuntimeHelpers.GetHashCode(batch.Mesh));
            var held = 0;
            foreach (var world in batch.Transforms)
            {
                var (center, radius) = Frustum.BoundingSphere(batch.Mesh, world);
                if (reach.Reaches(center, radius))
                {
                    Add(ref hash, world);
                    held++;
                }
            }

            hash.Add(held);
        }

        // A 32-bit fingerprint: the rare accidental match costs one frame of a stale shadow.
        return hash.ToHashCode();
    }

    private static void Add(ref HashCode hash, in Matrix4x4 m)
    {
        // The last column of an affine transform is always (0, 0, 0, 1).
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                hash.Add(m[row, column]);
            }
        }
    }
}
