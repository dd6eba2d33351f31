using System.Numerics;
using PetGame.Menus;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.World;

namespace PetGame.Content.Levels;

/// <summary>
/// The intro of a play scene: for 8 s the intro's own camera flies past the three stops of the
/// environment's flight while keeping the pet in view, the follow camera switched off meanwhile;
/// then (or at once, through the "Skip" button) the camera swap switches the follow camera on and
/// the intro camera off.
/// </summary>
public static class LevelIntroRig
{
    public static DogIntroCameraHandler Build(PlaySceneRig rig, IntroFlight flight)
    {
        var follow = rig.Controller.Cam!;
        follow.Enabled = false;
        follow.SceneObject.SetActive(false);

        var root = new SceneObject("Level intro");
        var introCamera = IntroCamera(root.Transform, follow.GetComponent<Camera>()!);
        var swap = new SceneObject("Camera swap", root.Transform);
        swap.SetActive(false);
        var script = swap.AddComponent<EnableCameraScript>();
        script.EnableObject = follow.SceneObject;
        script.DisableObject = introCamera.SceneObject;

        var intro = root.AddComponent<DogIntroCameraHandler>();
        intro.CameraHolder = introCamera.Transform;
        intro.CameraSwap = swap;
        intro.Origin = Stop(root.Transform, "Intro origin", flight.Origin);
        intro.Point1 = Stop(root.Transform, "Intro point 1", flight.Point1);
        intro.Point2 = Stop(root.Transform, "Intro point 2", flight.Point2);
        intro.Point3 = Stop(root.Transform, "Intro point 3", flight.Point3);
        intro.GameCamera = [follow];
        intro.GMS = rig.Controller;

        var skip = UiFactory.Button(rig.Hud.Canvas, "Skip intro", "Skip", Anchor.Top, new Vector2(0, 110), new Vector2(170, 60), primary: false);
        var skipper = skip.SceneObject.AddComponent<SkipButtonFun>();
        skipper.DeactivateObj = [skip.SceneObject];
        skip.OnClick.Add(intro.SkipIntro);
        skip.OnClick.Add(skipper.ActivateObjects);
        skip.SceneObject.AddComponent<IntroSkipButton>().Intro = intro;
        return intro;
    }

    /// <summary>The intro's camera sees through the same lens as the follow camera.</summary>
    private static Camera IntroCamera(Transform parent, Camera lens)
    {
        var cameraObject = new SceneObject("Intro camera", parent) { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = lens.FieldOfView;
        camera.FarClipPlane = lens.FarClipPlane;
        return camera;
    }

    private static Transform Stop(Transform parent, string name, Vector3 at)
    {
        var stop = new SceneObject(name, parent);
        stop.Transform.Position = at;
        return stop.Transform;
    }
}
