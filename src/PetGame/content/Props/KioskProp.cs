using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A snack kiosk: a wooden hut with a serving window and counter, a striped awning, a roof and a glowing sign.</summary>
public static class KioskProp
{
    private static readonly Lazy<Platform.Rendering.Mesh> Hut = new(BuildHut);

    private static readonly Lazy<Platform.Rendering.Mesh> Sign = new(() => new PropMesh()
        .Box(new Vector3(1.8f, 0.45f, 0.12f), new Vector3(0f, 3.25f, 1.26f), PropColors.Yellow)
        .Build("kiosk sign"));

    public static SceneObject Build(Transform parent, Vector3 position, float yawDegrees)
    {
        var kiosk = PropObjects.Create("Kiosk", parent, position, yawDegrees);
        PropObjects.Show(kiosk, Hut.Value);

        // The solid reaches out under the counter and the awning (to 1.85 m in front of the middle),
        // so the pet cannot slip in below them, out of the camera's sight.
        PropObjects.Solid(kiosk, new Vector3(2.8f, 3f, 3.1f), new Vector3(0f, 1.5f, 0.3f));
        var sign = new SceneObject("Sign", kiosk.Transform);
        PropObjects.Show(sign, Sign.Value, PropMaterials.Glow);
        return kiosk;
    }

    private static Platform.Rendering.Mesh BuildHut()
    {
        var mesh = new PropMesh()
            .Box(new Vector3(2.6f, 1.1f, 2.3f), new Vector3(0f, 0.55f, 0f), PropColors.Wood)
            .Box(new Vector3(2.6f, 0.9f, 2.3f), new Vector3(0f, 2.35f, 0f), PropColors.Wood)
            .Box(new Vector3(0.25f, 0.8f, 2.3f), new Vector3(-1.18f, 1.5f, 0f), PropColors.Wood)
            .Box(new Vector3(0.25f, 0.8f, 2.3f), new Vector3(1.18f, 1.5f, 0f), PropColors.Wood)
            .Box(new Vector3(2.1f, 0.8f, 2f), new Vector3(0f, 1.5f, -0.1f), PropColors.DarkWood)
            .Box(new Vector3(2.8f, 0.1f, 0.5f), new Vector3(0f, 1.12f, 1.3f), PropColors.PaleWood)
            .Box(new Vector3(3f, 0.2f, 2.7f), new Vector3(0f, 2.9f, 0f), PropColors.Cream);
        for (var stripe = 0; stripe < 6; stripe++)
        {
            mesh.TiltedBox(new Vector3(0.5f, 0.05f, 0.8f), new Vector3(-1.25f + (stripe * 0.5f), 2.72f, 1.45f), stripe % 2 == 0 ? PropColors.Red : PropColors.White, 0f, 20f);
        }

        return mesh.Build("kiosk");
    }
}
