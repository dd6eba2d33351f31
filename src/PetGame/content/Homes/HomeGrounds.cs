using System.Numerics;
using PetGame.Content.Props;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Homes;

/// <summary>
/// The plot a house stands on: a lawn from (west, south) to (east, north) with a fence round it,
/// meadow beyond as far as the eye goes. Only the fenced plot and a little round it is solid, so
/// the walkable grid covers the garden, not the meadow.
/// </summary>
public static class HomeGrounds
{
    public static SceneObject Build(Transform root, float west, float south, float east, float north, Rgba lawn, Rgba meadow)
    {
        var width = east - west;
        var depth = north - south;
        var middle = new Vector3((east + west) / 2f, 0f, (north + south) / 2f);
        var ground = PropObjects.Create("Garden ground", root, Vector3.Zero);
        ground.Tag = "GroundSurface";
        var mesh = new PropMesh()
            .Box(new Vector3(width + 2f, 0.1f, depth + 2f), middle + new Vector3(0f, -0.06f, 0f), lawn)
            .Box(new Vector3(200f, 0.1f, 200f), new Vector3(0f, -0.09f, 0f), meadow)
            .Build("garden ground");
        PropObjects.Show(ground, mesh, castShadows: false);
        PropObjects.Solid(ground, new Vector3(width + 4f, 1f, depth + 4f), middle + new Vector3(0f, -0.56f, 0f));

        FenceProp.Build(root, new Vector3(west, 0f, south), new Vector3(east, 0f, south));
        FenceProp.Build(root, new Vector3(east, 0f, south), new Vector3(east, 0f, north));
        FenceProp.Build(root, new Vector3(west, 0f, north), new Vector3(west, 0f, south));
        FenceProp.Build(root, new Vector3(west, 0f, north), new Vector3(east, 0f, north));
        return ground;
    }
}
