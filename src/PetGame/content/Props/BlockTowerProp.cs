using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A tower of bright toy blocks, two wide and three high, that topples block by block from the top (multi-stage).</summary>
public static class BlockTowerProp
{
    private const float Block = 0.45f;
    private static readonly PropCache<int, Mesh> Blocks = new(colour => new PropMesh()
        .Box(new Vector3(Block), Vector3.Zero, PropColors.BrightAt(colour))
        .Box(new Vector3(Block * 0.55f, 0.06f, Block * 0.55f), new Vector3(0f, Block / 2f, 0f), PropColors.BrightAt(colour).Scale(0.8f))
        .Build("toy block"));

    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees, int colourSeed)
    {
        var fragments = new List<Fragment>();
        for (var level = 2; level >= 0; level--)
        {
            for (var column = 0; column < 2; column++)
            {
                // Each level sits a little askew on the one below: a toy tower, not a wall.
                var x = ((column - 0.5f) * Block) + ((level % 2) * 0.05f);
                var at = new Vector3(x, (level + 0.5f) * Block, (level - 1) * 0.03f);
                fragments.Add(new Fragment(Blocks.Get((colourSeed + (level * 2) + column) % PropColors.Bright.Length), at, new Vector3(Block)));
            }
        }

        return BreakableBuilder.MultiStage("BlockTower", parent, position, yawDegrees, new Vector3(2f * Block + 0.1f, 3f * Block, Block + 0.1f), fragments);
    }
}
