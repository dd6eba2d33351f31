/*
 * Checks the camera flight that opens a level and the ways it hands over to the follow camera:
 * time running out, a skip, or the objective dialog opening. It also covers three small pieces of
 * level interface: the skip button's object lists, the attack picture chosen by pet, and the timed
 * message pop-up. Some tests build a bare scene, with Intro() supplying the flight, while the park
 * tests install the game's scenes and load scene 2. Time moves only through host.Step, so step
 * counts stand for seconds at 60 steps each.
 */
using PetGame.Progress;
using System.Numerics;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Pet;
using PetGame.Platform.Characters;
using PetGame.Platform.Hosting;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Platform.Ui.Controls;

namespace PetGame.Tests.Menus;

public sealed class LevelIntroTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own host and
    /// disposes it afterwards.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Create();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds the least a flight needs: a pet, a camera rig, a level that knows both, and four path
    /// points. The locals start as null! because they are filled in inside the callback, which
    /// BuildScene has to run before it returns.
    /// </summary>
    private (DogIntroCameraHandler Intro, OrbitCamera Follow, Transform Pet) Intro()
    {
        DogIntroCameraHandler intro = null!;
        OrbitCamera follow = null!;
        Transform pet = null!;
        host.BuildScene(_ =>
        {
            pet = new SceneObject("Pet").Transform;
            var rig = new SceneObject("Rig");
            follow = rig.AddComponent<OrbitCamera>();
            // Starts disabled so that a test can tell the hand-over from the starting state.
            follow.Enabled = false;
            var level = new SceneObject("Level").AddComponent<GameManagerScript>();
            level.Dogs = [pet];
            level.Cam = follow;
            intro = new SceneObject("Intro").AddComponent<DogIntroCameraHandler>();
            intro.CameraHolder = rig.Transform;
            intro.Origin = Point("Origin", new Vector3(0, 5, -20));
            intro.Point1 = Point("Point 1", new Vector3(10, 4, 0));
            intro.Point2 = Point("Point 2", new Vector3(0, 4, 10));
            intro.Point3 = Point("Point 3", new Vector3(-10, 4, 0));
            intro.GameCamera = [follow];
            intro.GMS = level;
        });
        return (intro, follow, pet);
    }

    private static Transform Point(string name, Vector3 at)
    {
        var point = new SceneObject(name);
        point.Transform.Position = at;
        return point.Transform;
    }

    [Fact]
    public void Intro_FliesForEightSecondsLookingAtThePet_ThenTheFollowCameraTakesOver()
    {
        var (intro, follow, pet) = Intro();
        host.Step();
        // The tolerance leaves room for the little the camera may already have moved in the first
        // step.
        Assert.True(Vector3.Distance(new Vector3(0, 5, -20), intro.CameraHolder!.Position) < 0.05f);
        Assert.Same(pet, follow.Target);

        // With the step above this makes 477 steps, just short of the 480 in eight seconds; the
        // six steps further down reach 483. The hand-over is thereby pinned to a window of six
        // steps.
        host.Step(60 * 8 - 4);
        Assert.False(follow.Enabled);
        var toPet = Vector3.Normalize(pet.Position - intro.CameraHolder.Position);
        // For unit vectors a dot product above 0.99 means the camera points within about 8 degrees
        // of the pet.
        Assert.True(Vector3.Dot(intro.CameraHolder.Forward, toPet) > 0.99f);
        Assert.NotEqual(new Vector3(-10, 4, 0), intro.CameraHolder.Position);

        host.Step(6);
        Assert.True(follow.Enabled);
        Assert.False(intro.Enabled);
    }

    [Fact]
    public void ParkIntro_SkipPressed_FollowCameraTakesOverAndTheButtonGoes()
    {
        // The scenes must be registered with the engine before LoadScene can find one by its
        // index.
        PetGame.Content.GameScenes.Install(host.Engine);
        host.LoadScene(2);
        // One second in, the flight is still running, so the follow camera must be off and the
        // skip button visible.
        host.Step(60);
        var follow = GameManagerScript.Live!.Cam!;
        var skip = host.Find("Skip intro")!;
        Assert.False(follow.Enabled);
        Assert.True(skip.ActiveInHierarchy);

        host.Ui.Tap(skip);
        host.Step(2);

        Assert.True(follow.Enabled);
        Assert.False(skip.ActiveSelf);
    }

    [Fact]
    public void ParkIntro_ObjectiveDialogOpensDuringTheFlight_IntroGivesWayAndSkipGoes()
    {
        PetGame.Content.GameScenes.Install(host.Engine);
        // Both preferences are stored before the scene loads, so they are in place whenever the
        // level reads them.
        host.Engine.Preferences.SetInt("DogPlayerFirstPay", 1);
        host.Engine.Preferences.SetInt(PreferenceKeys.LevelSelected, 1);
        host.LoadScene(2);
        var dialog = GameManagerScript.Live!.ObjectiveMenu!.SceneObject;

        Assert.True(host.StepUntil(() => dialog.ActiveInHierarchy, 600));
        host.Step(2);

        Assert.True(GameManagerScript.Live!.Cam!.Enabled);
        // ActiveInHierarchy also accepts a button hidden through its parent, unlike the ActiveSelf
        // check in the skip test, which needs the button itself switched off.
        Assert.False(host.Find("Skip intro")!.ActiveInHierarchy);
    }

    [Fact]
    public void ParkIntro_FlightEnds_FollowCameraIsTheMainCameraAndThePetSteersByIt()
    {
        PetGame.Content.GameScenes.Install(host.Engine);
        host.LoadScene(2);
        host.Step(60);
        var introCamera = host.Find("Intro camera")!;
        Assert.Same(introCamera, Camera.Main!.SceneObject);

        // Together with the first 60 steps this is 540, a full second past the end of the flight.
        host.Step(60 * 8);

        var follow = GameManagerScript.Live!.Cam!;
        Assert.Same(follow.SceneObject, Camera.Main!.SceneObject);
        Assert.False(introCamera.ActiveSelf);
        var pet = GameManagerScript.Live.GetPlayerDogSelected()!.SceneObject;
        // The pet steers relative to this transform. If it still pointed at the intro camera,
        // pushing forward would move the pet in a direction unrelated to the view.
        Assert.Same(follow.Transform, pet.GetComponent<ThirdPersonInputMobile>()!.MainCamera);

        // The axis is looked up by this exact spelling, so changing it here alone would move a
        // different axis.
        host.Input.SetAxis("VerticleMove", 1f);
        host.Step(3);
        // Height is dropped from both directions, so the camera's downward tilt does not count
        // against the match. Above 0.95 means within about 18 degrees.
        var ahead = follow.Transform.Forward with { Y = 0f };
        var moving = pet.GetComponent<ThirdPersonMotor>()!.MoveDirection with { Y = 0f };
        Assert.True(Vector3.Dot(Vector3.Normalize(ahead), Vector3.Normalize(moving)) > 0.95f, $"moving {moving}, camera ahead {ahead}");
    }

    [Fact]
    public void Intro_Skipped_HandsOverAtOnceAndStaysHandedOver()
    {
        var (intro, follow, _) = Intro();
        host.Step(60);

        intro.SkipIntro();
        // No step comes between the call and this check, so SkipIntro has to hand over by itself
        // and not on the next frame.
        Assert.True(follow.Enabled);
        // Switching the camera off by hand exposes a second hand-over: if the flight's timer were
        // still running, it would switch the camera on again within the next 480 steps.
        follow.Enabled = false;
        host.Step(60 * 8);

        Assert.False(follow.Enabled);
    }

    [Fact]
    public void SkipButton_Pressed_SwitchesItsObjectsOnThenOff()
    {
        SkipButtonFun skip = null!;
        SceneObject cutScene = null!, hud = null!;
        host.BuildScene(_ =>
        {
            cutScene = new SceneObject("Cut-scene");
            hud = new SceneObject("Hud");
            hud.SetActive(false);
            skip = new SceneObject("Skip").AddComponent<SkipButtonFun>();
            skip.ActivateObj = [hud];
            // The hud is in both lists on purpose. Activating first and deactivating second leaves
            // it off; the reverse order would leave it on and fail the test.
            skip.DeactivateObj = [cutScene, hud];
        });

        skip.ActivateObjects();

        Assert.False(cutScene.ActiveSelf);
        Assert.False(hud.ActiveSelf);
    }

    /// <summary>
    /// Index 10 must give the horse picture and 7 the cat picture, while 0 matches neither and has
    /// to keep the sprite set in the scene.
    /// </summary>
    [Theory]
    [InlineData(10, "horse-attack")]
    [InlineData(7, "cat-attack")]
    [InlineData(0, "scene-attack")]
    public void ButtonPictures_BySelectedPet_MatchItsBodyType(int petIndex, string expected)
    {
        host.Engine.Preferences.SetInt("BirdSelect_User", petIndex);
        TouchButton attack = null!;
        host.BuildScene(_ =>
        {
            attack = new SceneObject("Attack").AddComponent<TouchButton>();
            attack.IdleSprite = "scene-attack";
            var setter = new SceneObject("Pictures").AddComponent<PetButtonImageSetter>();
            setter.Attack = attack;
            setter.CatAttacks = "cat-attack";
            setter.HorseAttacks = "horse-attack";
        });

        host.Step();

        Assert.Equal(expected, attack.IdleSprite);
    }

    [Fact]
    public void MessagePopUp_SingleMessage_AlwaysShowsItAndGoesAfterItsDelay()
    {
        Image message = null!;
        OnenableImageChange popUp = null!;
        host.BuildScene(_ =>
        {
            var root = new SceneObject("Pop-up");
            // Switched off before the component is added, so the pop-up cannot be enabled before
            // its image and messages are set.
            root.SetActive(false);
            message = root.AddComponent<Image>();
            popUp = root.AddComponent<OnenableImageChange>();
            popUp.MessageImage = message;
            popUp.Messages = ["well-done"];
        });

        for (var i = 0; i < 3; i++)
        {
            // Cleared each round, so a picture left from the previous opening cannot pass the
            // check. No step follows the activation, which means enabling the object must set the
            // sprite directly.
            message.Sprite = "";
            popUp.SceneObject.SetActive(true);
            Assert.Equal("well-done", message.Sprite);
            popUp.SceneObject.SetActive(false);
        }

        popUp.SceneObject.SetActive(true);
        popUp.DestroyObject();
        // The object must outlive 80 steps and be gone after 95, which puts the delay between
        // about 1.33 and 1.58 seconds.
        host.Step(80);
        Assert.True(popUp.IsAlive);
        host.Step(15);
        Assert.False(popUp.IsAlive);
    }
}
