/*
 * Checks the pointers that lead the player to food, the spin of a used appliance, and the
 * footprints a pet leaves. These tests need no level: the constructor builds an empty scene on a
 * headless host, and the helpers at the end add just the camera, pet and objects a test asks for.
 * Pointed wires a marker and an arrow to one object, and Walker gives a pet numbered feet and a
 * print template. Components do their work as host.Step advances frames, so most checks follow a
 * step.
 */
using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Hosting;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Survival;

public sealed class PointerAndWorldTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    public PointerAndWorldTests() => host.BuildScene(_ => { });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The object is 5 ahead, so the distances are about 31.4, 29.4 and 7.1. The first is out of
    /// range and shows nothing, the second is in range but out of view and gets the arrow, and the
    /// third is in view and gets the marker.
    /// </summary>
    [Theory]
    [InlineData(31f, false, false)]
    [InlineData(29f, false, true)]
    [InlineData(5f, true, false)]
    public void FoodPointer_ByDistanceAndView_ShowsTheMarkerTheEdgeArrowOrNothing(float sideways, bool marker, bool arrow)
    {
        var (pointer, pet) = Pointed(new Vector3(sideways, 0f, 5f));
        pet.Transform.Position = Vector3.Zero;
        host.Step();

        // A part counts as shown only when its object is active and its image is enabled, since
        // either one can hide it.
        Assert.Equal(marker, pointer.OnScreenSprite!.SceneObject.ActiveSelf && pointer.OnScreenSprite.Enabled);
        Assert.Equal(arrow, pointer.OffScreenSprite!.SceneObject.ActiveSelf && pointer.OffScreenSprite.Enabled);
        if (arrow)
        {
            var size = Camera.ScreenSize;
            var at = pointer.OffScreenSprite.GetComponent<UiRect>()!.ScreenPosition;
            // The arrow stays 10 pixels inside the edge on the side where the object projects: the
            // left edge for a negative x, otherwise the right.
            Assert.Equal(10f, MathF.Abs(at.X - (host.Engine.Ui.WorldToScreen(pointer.Transform.Position).X < 0 ? 0f : size.X)), 1);
            // Brings the angle into 0 to 360 before comparing, because an Euler angle may come
            // back negative: -90 becomes 270, the turn expected at the left edge.
            var turn = ((pointer.OffScreenSprite.Transform.LocalEulerAngles.Z % 360f) + 360f) % 360f;
            Assert.InRange(turn, (at.X < size.X / 2f ? 270f : 90f) - 10f, (at.X < size.X / 2f ? 270f : 90f) + 10f);
        }
    }

    [Fact]
    public void EdgePoint_BehindTheCamera_MirrorsThePointBeforeKeepingItInside()
    {
        var size = new Vector2(1280f, 720f);

        // A negative z means the point is behind the camera. Both coordinates then change sign
        // before being kept 10 pixels inside the screen: (640, 360) becomes (-640, -360) and ends
        // at (10, 10).
        Assert.Equal(new Vector2(10f, 10f), FoodIndecatorsScript.EdgePoint(new Vector3(640f, 360f, -3f), size));
        Assert.Equal(new Vector2(1270f, 300f), FoodIndecatorsScript.EdgePoint(new Vector3(1500f, 300f, 4f), size));
        // Mirrored to (200, 900): x is already inside and stays, while y is cut to 720 - 10 = 710.
        Assert.Equal(new Vector2(200f, 710f), FoodIndecatorsScript.EdgePoint(new Vector3(-200f, -900f, -1f), size));
    }

    [Fact]
    public void FoodPointer_SwitchedOff_ShowsNeitherPartAndGoesWithItsObject()
    {
        var (pointer, _) = Pointed(new Vector3(0f, 0f, 5f));
        pointer.ActivateIndicators(false);
        host.Step();
        Assert.False(pointer.OnScreenSprite!.SceneObject.ActiveSelf || pointer.OffScreenSprite!.SceneObject.ActiveSelf);

        // The marker and arrow hang under the canvas, not under the pointed-at object, so
        // destroying that object removes them only if the pointer does it itself.
        SceneObject.Destroy(pointer.SceneObject);
        host.Step();
        Assert.False(pointer.OnScreenSprite.IsAlive || pointer.OffScreenSprite!.IsAlive);
    }

    [Fact]
    public void Appliance_WithOneMaterial_KeepsItWhileItSpinsAtItsFinalSpeed()
    {
        var only = new Material(Rgba.White, name: "only");
        var appliance = new SceneObject("Fan");
        var blades = new SceneObject("Blades", appliance.Transform);
        var renderer = blades.AddComponent<MeshRenderer>();
        var machine = appliance.AddComponent<DogObjectInteractionScript>();
        machine.InteractObject = blades;
        machine.MS = renderer;
        machine.ChangeMaterial = [only];
        machine.AfterInteractionSpeed = 10f;
        host.Step();

        machine.ButtonInteraction();
        // 150 frames are 2.5 seconds, enough for the appliance to reach its final speed before the
        // turn is measured.
        host.Step(150);
        var before = blades.Transform.Rotation;
        host.Step();

        Assert.Same(only, renderer.Material);
        // Measures the turn made in a single frame, so AfterInteractionSpeed is in degrees per
        // frame here, not per second.
        Assert.Equal(10f, 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(before, blades.Transform.Rotation)))) * 180f / MathF.PI, 2);
    }

    [Fact]
    public void Footprints_WithThreeFeet_CycleThroughThemAndVanishThreeSecondsLater()
    {
        var steps = Walker(feet: 3);
        host.Step();

        for (var i = 0; i < 4; i++)
        {
            steps.GenerateFootStep();
        }

        host.Step();
        var prints = host.Scene.AllObjects().Where(o => o.Name == "Print" && o.ActiveSelf).Select(o => o.Transform.Position.X).ToList();
        // Foot i stands at x = i, so a print's x tells which foot made it. Four steps over three
        // feet give 0, 1, 2 and then 0 again. The template has the same name but is inactive, so
        // it is not counted.
        Assert.Equal([0f, 1f, 2f, 0f], prints);
        host.Step(185);
        Assert.DoesNotContain(host.Scene.AllObjects(), o => o.Name == "Print" && o.ActiveSelf);

        steps.Step = null;
        steps.GenerateFootStep();
        // Four steps left the count at 1. A step without a template makes no print but still moves
        // on to the next foot, hence 2.
        Assert.Equal(2, steps.count);
    }

    [Fact]
    public void Footprints_AlongAWalk_PutVanishedPrintsDownAgainAndGoWithThePet()
    {
        var steps = Walker(feet: 4);

        // A step every 10 frames: at most 19 prints show at once (3 s each), and after the first
        // ten seconds the walk leaves the same prints again.
        void Walk(int seconds)
        {
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                if (frame % 10 == 0)
                {
                    steps.GenerateFootStep();
                }

                host.Step();
            }
        }

        // The template is also called Print, so it is left out by identity instead of by name.
        List<SceneObject> Prints() => [.. host.Scene.AllObjects().Where(o => o.Name == "Print" && o != steps.Step)];
        Walk(10);
        var early = Prints();
        Walk(10);
        var prints = Prints();

        // Ten seconds take 60 steps, yet the list holds the same objects in the same order after
        // the second walk: vanished prints are used again and no new ones are made.
        Assert.Equal(early, prints);
        Assert.InRange(prints.Count, 18, 20);
        Assert.InRange(prints.Count(p => p.ActiveSelf), 17, 19);

        steps.SceneObject.SetActive(false);
        // No frame is stepped in between, so the prints must be hidden at the moment the pet is
        // switched off.
        Assert.DoesNotContain(prints, p => p.ActiveSelf);
    }

    /// <summary>A pet with a footprint maker over <paramref name="feet"/> feet a metre apart along x, and its print template.</summary>
    private static DogFootStepHandler Walker(int feet)
    {
        var pet = new SceneObject("Pet");
        var steps = pet.AddComponent<DogFootStepHandler>();
        steps.FootPoints = [.. Enumerable.Range(0, feet).Select(i => Foot(pet, i))];
        steps.Step = new SceneObject("Print");
        steps.Step.SetActive(false);
        return steps;
    }

    private static SceneObject Foot(SceneObject pet, int i)
    {
        var foot = new SceneObject("Foot" + i, pet.Transform);
        foot.Transform.Position = new Vector3(i, 0f, 0f);
        return foot;
    }

    /// <summary>A camera at the origin looking along +z, a pet beside it and a pointed-at object at <paramref name="at"/>.</summary>
    private (FoodIndecatorsScript Pointer, SceneObject Pet) Pointed(Vector3 at)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var canvas = UiFactory.Canvas("Pointers");
        var pet = new SceneObject("Pet");
        var food = new SceneObject("Bowl");
        food.Transform.Position = at;
        var pointer = food.AddComponent<FoodIndecatorsScript>();
        var marker = UiFactory.Icon(canvas.Transform, "Marker", Sprites.Paw, Anchor.TopLeft, Vector2.Zero, new Vector2(48f, 48f));
        var arrow = UiFactory.Icon(canvas.Transform, "Arrow", Sprites.Arrow, Anchor.TopLeft, Vector2.Zero, new Vector2(48f, 48f));
        pointer.setIndicators(marker.SceneObject, arrow.SceneObject, camera, pet);
        // Runs one frame with everything wired, so a test starts from a pointer that has already
        // been updated.
        host.Step();
        return (pointer, pet);
    }
}
