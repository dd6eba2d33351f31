using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Park;

/// <summary>The Park, build index 2: the fenced park with its breakable props, sun and sky, and the level wiring.</summary>
public static class ParkScene
{
    public const int BuildIndex = 2;
    public const string Name = "Park";

    public static void Build(Scene scene)
    {
        var breakableRoot = new SceneObject("Breakables");
        ParkBreakables.Build(breakableRoot.Transform);
        ParkEnvironment.Build(ParkBreakables.Spots);

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 6f, -16f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1f, 0f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClipPlane = 160f;
    }
}
