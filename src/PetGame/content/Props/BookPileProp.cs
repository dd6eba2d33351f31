using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A wobbly pile of big books, each a little askew, that slides apart book by book from the top (multi-stage).</summary>
public static class BookPileProp
{
    private const int Books = 8;
    private const float Thick = 0.1f;
    private static readonly PropCache<int, Mesh> BookMeshes = new(colour => new PropMesh()
        .Box(new Vector3(0.46f, Thick, 0.34f), Vector3.Zero, PropColors.BrightAt(colour))
        .Box(new Vector3(0.44f, Thick * 0.8f, 0.345f), new Vector3(0.012f, 0f, 0f), PropColors.Cream)
        .Build("book"));

    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees, int colourSeed)
    {
        var fragments = new List<Fragment>();
        for (var k = Books - 1; k >= 0; k--)
        {
            var askew = ((k * 37) % 5 - 2) * 0.02f;
            var at = new Vector3(askew, (k + 0.5f) * Thick, -askew);
            fragments.Add(new Fragment(BookMeshes.Get((colourSeed + k) % PropColors.Bright.Length), at, new Vector3(0.46f, Thick, 0.34f)));
        }

        return BreakableBuilder.MultiStage("BookPile", parent, position, yawDegrees, new Vector3(0.55f, Books * Thick, 0.45f), fragments);
    }
}
