using System.Numerics;
using PetGame.Menus;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Content.Levels;

/// <summary>
/// The intro of a play scene: the main camera leaves its follow camera for 8 s and flies past
/// the three stops of the environment's flight while keeping the pet in view, with a "Skip" button
/// that hands over to the follow camera at once.
/// </summary>
public static class LevelIntroRig
{
    public static DogIntroCameraHandler Build(PlaySceneRig rig, IntroFlight flight)
    {
        var follow = rig.Controller.Cam!;
        follow.Enabled = false;

        var root = new SceneObject("Level intro");
        var intro = root.AddComponent<DogIntroCameraHandler>();
        intro.CameraHolder = follow.Transform;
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

    private static Transform Stop(Transform parent, string name, Vector3 at)
    {
        var stop = new SceneObject(name, parent);
        stop.Transform.Position = at;
        return stop.Transform;
    }
}
