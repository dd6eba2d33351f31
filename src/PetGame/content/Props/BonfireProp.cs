using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Pet;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A bonfire of crossed logs in a ring of stones ("PickObjectsFire"): low enough to walk into, with flames that keep burning.</summary>
public static class BonfireProp
{
    private static readonly Lazy<Mesh> Mesh = new(() =>
    {
        var mesh = new PropMesh().Cylinder(0.7f, 0.03f, new Vector3(0f, 0.015f, 0f), Rgba.FromHex("#3A2E2E"), 10);
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.Tau / 8f;
            mesh.Ball(0.16f, new Vector3(MathF.Sin(angle) * 0.75f, 0.08f, MathF.Cos(angle) * 0.75f), PropColors.DarkStone, new Vector3(1f, 0.6f, 1f), 5, 3);
        }

        for (var k = 0; k < 4; k++)
        {
            mesh.TiltedBox(new Vector3(0.12f, 0.12f, 0.9f), new Vector3(0f, 0.2f, 0f), PropColors.Bark, k * 45f, 20f);
        }

        return mesh.Ball(0.2f, new Vector3(0f, 0.12f, 0f), Rgba.FromHex("#FF6A1F"), new Vector3(1.2f, 0.5f, 1.2f)).Build("bonfire");
    });

    public static SceneObject Build(Transform root, Vector3 at)
    {
        var fire = PropObjects.Create("Bonfire", root, at);
        fire.Tag = DogCollisionDetectionScript.FireTag;
        PropObjects.Show(fire, Mesh.Value, PropMaterials.HotGlow);
        PropObjects.Solid(fire, new Vector3(1.6f, 0.05f, 1.6f), new Vector3(0f, 0.025f, 0f));
        PlayEffects.Flames(fire.Transform, new Vector3(0f, 0.1f, 0f), 1.1f).SetActive(true);
        PlayEffects.Flames(fire.Transform, new Vector3(0.2f, 0.05f, -0.15f), 0.7f).SetActive(true);
        return fire;
    }
}
