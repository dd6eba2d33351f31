/*
 * Builds a patch of coals the pet can step onto, marked as fire by its tag. Build gives the object
 * the shared coal mesh, a very low solid and two flame effects, all hung on one transform.
 */
using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Pet;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>Hot coals spilled from a barbecue ("PickObjectsFire"): flat, so the pet walks onto them, with flames that keep burning.</summary>
public static class HotCoalsProp
{
    private static readonly Lazy<Mesh> Mesh = new(() => new PropMesh()
        .Cylinder(0.75f, 0.03f, new Vector3(0f, 0.015f, 0f), Rgba.FromHex("#3A2E2E"), 10)
        .Ball(0.12f, new Vector3(0.3f, 0.05f, 0.1f), Rgba.FromHex("#FF5A1F"), new Vector3(1f, 0.5f, 1f))
        .Ball(0.1f, new Vector3(-0.25f, 0.05f, 0.25f), Rgba.FromHex("#FF8A3D"), new Vector3(1f, 0.5f, 1f))
        .Ball(0.11f, new Vector3(-0.1f, 0.05f, -0.3f), Rgba.FromHex("#FF5A1F"), new Vector3(1f, 0.5f, 1f))
        .Ball(0.09f, new Vector3(0.2f, 0.05f, -0.25f), Rgba.FromHex("#FFB347"), new Vector3(1f, 0.5f, 1f))
        .Build("hot coals"));

    public static SceneObject Build(Transform root, Vector3 at)
    {
        var coals = PropObjects.Create("HotCoals", root, at);
        coals.Tag = DogCollisionDetectionScript.FireTag;
        // Widens the patch by half in x and z, taking the disc's radius from 0.75 to 1.125 m, and
        // leaves y at 1 so that the coals stay flat.
        coals.Transform.LocalScale = new Vector3(1.5f, 1f, 1.5f);
        PropObjects.Show(coals, Mesh.Value, PropMaterials.HotGlow);
        // The solid's top lies only 4 cm up, which keeps it a thing to step on rather than a wall.
        PropObjects.Solid(coals, new Vector3(1.5f, 0.04f, 1.5f), new Vector3(0f, 0.02f, 0f));
        PlayEffects.Flames(coals.Transform, new Vector3(0.15f, 0f, 0.05f), 0.8f).SetActive(true);
        PlayEffects.Flames(coals.Transform, new Vector3(-0.3f, 0f, -0.2f), 0.6f).SetActive(true);
        return coals;
    }
}
