using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>
/// A block of hay bales, two bales side by side with one across the top, tied with twine: a
/// blow bursts it into straw, slab after slab from the top down (multi-stage).
/// </summary>
public static class HayBaleProp
{
    private const float Length = 1.1f;
    private const float Bale = 0.5f;
    private const float Slab = Length / 3f;
    private static readonly Rgba Straw = Rgba.FromHex("#E9C660");
    private static readonly Rgba DarkStraw = Rgba.FromHex("#D2AC48");
    private static readonly Rgba Twine = Rgba.FromHex("#9A6A3A");

    /// <summary>One straw slab of a bale, with its twine and a darker cut face, alternating shade.</summary>
    private static readonly PropCache<int, Mesh> Slabs = new(shade => new PropMesh()
        .Box(new Vector3(Slab - 0.02f, Bale, Bale), Vector3.Zero, shade == 0 ? Straw : DarkStraw)
        .Box(new Vector3(Slab, 0.03f, Bale + 0.01f), new Vector3(0f, Bale * 0.2f, 0f), Twine)
        .Box(new Vector3(0.12f, 0.08f, 0.08f), new Vector3(0.02f, Bale / 2f, 0.1f), Straw.Scale(1.05f))
        .Build("straw slab"));

    private static readonly PropCache<int, Mesh> Across = new(shade => new PropMesh()
        .Box(new Vector3(Bale, Bale, Slab - 0.02f), Vector3.Zero, shade == 0 ? Straw : DarkStraw)
        .Box(new Vector3(Bale + 0.01f, 0.03f, Slab), new Vector3(0f, Bale * 0.2f, 0f), Twine)
        .Build("straw slab across"));

    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees)
    {
        var fragments = new List<Fragment>();
        var size = new Vector3(Slab, Bale, Bale);

        // The top bale lies across the two below it: its slabs run along z.
        for (var k = 0; k < 3; k++)
        {
            var at = new Vector3(0f, Bale * 1.5f, (k - 1f) * Slab * 0.98f);
            fragments.Add(new Fragment(Across.Get(k % 2), at, new Vector3(Bale, Bale, Slab)));
        }

        foreach (var z in new[] { -Bale / 2f, Bale / 2f })
        {
            for (var k = 0; k < 3; k++)
            {
                fragments.Add(new Fragment(Slabs.Get((k + 1) % 2), new Vector3((k - 1f) * Slab, Bale / 2f, z), size));
            }
        }

        return BreakableBuilder.MultiStage("HayBale", parent, position, yawDegrees, new Vector3(Length, 2f * Bale, 2f * Bale), fragments);
    }
}
