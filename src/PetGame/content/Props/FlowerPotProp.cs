/*
 * Keeps one set of meshes per flower colour and turns a colour seed into a pot that can be broken.
 * Build reduces the seed to a palette index, fetches the whole pot and its loose pieces from the
 * shared cache, and passes both to BreakableBuilder. The whole pot is modelled standing on y = 0,
 * while each piece is modelled round its own origin and placed by its Fragment position.
 */
using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A terracotta flower pot with a leafy plant that shatters into shards, soil and plant (single-stage).</summary>
public static class FlowerPotProp
{
    private const float Radius = 0.28f;
    private const float Height = 0.5f;
    /// <summary>
    /// Both halves of the pair come from the same colour index, so the blossom on the loose plant
    /// matches the one on the whole pot.
    /// </summary>
    private static readonly PropCache<int, (Mesh Intact, Fragment[] Pieces)> ByColour = new(colour => (BuildIntact(colour), BuildPieces(colour)));

    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees, int colourSeed)
    {
        // The remainder turns a seed of zero or more into an index from 0 to Length - 1; in C# it
        // keeps the sign of the seed.
        var (intact, pieces) = ByColour.Get(colourSeed % PropColors.Bright.Length);
        // The 0.4 m above the pot's height makes room for the plant, giving a box of 0.56 x 0.9 x
        // 0.56 m.
        return BreakableBuilder.SingleStage("FlowerPot", parent, position, yawDegrees, intact, new Vector3(2f * Radius, Height + 0.4f, 2f * Radius), pieces);
    }

    private static Mesh BuildIntact(int colour) => new PropMesh()
        .Cylinder(Radius, Height, new Vector3(0f, Height / 2f, 0f), PropColors.Terracotta, 8)
        .Cylinder(Radius + 0.05f, 0.1f, new Vector3(0f, Height - 0.05f, 0f), PropColors.Brick, 8)
        .Ball(0.3f, new Vector3(0f, Height + 0.18f, 0f), PropColors.Leaf, new Vector3(1f, 0.8f, 1f), 6, 3)
        .Ball(0.12f, new Vector3(0.12f, Height + 0.38f, 0.08f), PropColors.BrightAt(colour), null, 5, 3)
        .Ball(0.1f, new Vector3(-0.14f, Height + 0.32f, -0.06f), PropColors.BrightAt(colour + 2), null, 5, 3)
        .Build("flower pot");

    private static Fragment[] BuildPieces(int colour)
    {
        var front = new Vector3(0.34f, Height, 0.07f);
        var side = new Vector3(0.07f, Height, 0.34f);
        var frontShard = new PropMesh().Box(front, Vector3.Zero, PropColors.Terracotta).Build("pot shard");
        var sideShard = new PropMesh().Box(side, Vector3.Zero, PropColors.Brick).Build("pot shard");
        var plant = new PropMesh()
            .Ball(0.26f, Vector3.Zero, PropColors.Leaf, new Vector3(1f, 0.8f, 1f), 6, 3)
            .Ball(0.12f, new Vector3(0.1f, 0.18f, 0.05f), PropColors.BrightAt(colour), null, 5, 3)
            .Build("pot plant");
        var soil = new PropMesh().Box(new Vector3(0.34f, 0.2f, 0.34f), Vector3.Zero, PropColors.Soil).Build("pot soil");
        var pieces = new List<Fragment>
        {
            new(plant, new Vector3(0f, Height + 0.18f, 0f), new Vector3(0.45f, 0.4f, 0.45f)),
            new(soil, new Vector3(0f, Height - 0.15f, 0f), new Vector3(0.34f, 0.2f, 0.34f)),
        };
        // Four shards stand a quarter turn apart on the pot's radius: k = 0 lands at z = 0.28, k =
        // 1 at x = 0.28, and k = 2 and 3 opposite them.
        for (var k = 0; k < 4; k++)
        {
            var angle = k * MathF.PI / 2f;
            var at = new Vector3(MathF.Sin(angle) * Radius, Height / 2f, MathF.Cos(angle) * Radius);
            // A Fragment carries no rotation, so the shard is chosen by axis: even k lies on z and
            // takes the piece broad in x, odd k lies on x and takes the piece broad in z.
            pieces.Add(k % 2 == 0 ? new(frontShard, at, front) : new(sideShard, at, side));
        }

        return [.. pieces];
    }
}
