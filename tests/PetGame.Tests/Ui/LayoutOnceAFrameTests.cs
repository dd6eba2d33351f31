/*
 * Plays the part of the window around the engine: pointer or key input, then a step, then Draw.
 * The constructor builds one screen for the tests, with a target lying over a larger button, a
 * trigger whose handler runs whatever the change field holds, a slider and a hidden dialog. Button
 * handlers write to a shared list, which shows what each press reached. The last theory counts
 * layouts instead, through the statistics of the UI.
 */
using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Ui;

/// <summary>
/// A frame lays the UI out once, when it is drawn, and the next frame's keys and pointers use
/// that layout; a press always lands on what is on screen where it was made, also right after a
/// handler, a resize or a dialog changed the screen.
/// </summary>
public sealed class LayoutOnceAFrameTests : IDisposable
{
    private const string TriggerKey = "Trigger";

    /// <summary>Where the target button starts, and where the other pointer presses (canvas units from the centre).</summary>
    private static readonly Vector2 Spot = new(-200f, 0f);

    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly List<string> clicks = [];
    private Button target = null!;
    private Button open = null!;
    private SceneObject dialog = null!;
    private Slider slider = null!;
    /// <summary>
    /// The trigger reads this field when it is clicked, so a test can set it after the screen is
    /// built.
    /// </summary>
    private Action change = () => { };

    public LayoutOnceAFrameTests()
    {
        host.BuildScene(_ =>
        {
            var canvas = UiTestScene.Canvas();
            // Spans 600 x 300 around the centre, so it also lies under Spot at (-200, 0) and takes
            // the press once the target is gone.
            UiTestScene.Button(canvas, "Under", Vector2.Zero, new Vector2(600f, 300f), () => clicks.Add("under"));
            target = UiTestScene.Button(canvas, "Target", Spot, new Vector2(100f), () => clicks.Add("target"));
            var trigger = UiTestScene.Button(canvas, "Trigger", new Vector2(450f, 250f), new Vector2(100f), () =>
            {
                clicks.Add("trigger");
                change();
            });
            trigger.KeyInput = TriggerKey;
            open = UiTestScene.Button(canvas, "Open", new Vector2(0f, -250f), new Vector2(160f, 80f), () =>
            {
                clicks.Add("open");
                dialog.SetActive(true);
            });
            slider = UiFactory.Slider(canvas.Transform, "Volume", new Vector2(0.5f), new Vector2(0f, 250f), new Vector2(300f, 40f));
            dialog = UiTestScene.Rect(canvas, "Dialog", new Vector2(0.5f), Vector2.Zero, new Vector2(1000f, 700f)).SceneObject;
            dialog.AddComponent<Image>();
            // Same place and size as Open, and above it once the dialog shows: a click handled
            // twice would end up here.
            UiTestScene.Button(dialog, "OK", new Vector2(0f, -250f), new Vector2(160f, 80f), () => clicks.Add("ok"));
            dialog.SetActive(false);
        });
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Goes by Under, which no test moves. Adding canvas units to a screen point is right only
    /// while one unit is one pixel.
    /// </summary>
    private Vector2 SpotOnScreen => host.Ui.Nodes.Single(n => n.Rect.SceneObject.Name == "Under").Screen.Center + Spot;

    /// <summary>What the window does after the engine's frame: draw the UI (and the focus ring over it).</summary>
    private void Draw()
    {
        host.Ui.EnsureLayout();
        // The value is thrown away: the read stands for the ring asking where the focus is, and
        // that must not cost a second layout.
        _ = host.Engine.UiNavigator.FocusedRect;
    }

    public static TheoryData<string, bool, string> HandlerChanges => new()
    {
        // change, clicked by key (else by the mouse), what the finger's press at the spot reaches
        { "hide target", false, "under" },
        { "move target away", false, "under" },
        { "move target to the spot", false, "target" },
        { "hide target", true, "under" },
        { "move target to the spot", true, "target" },
        { "nothing", true, "target" },
    };

    [Theory]
    [MemberData(nameof(HandlerChanges))]
    public void HandlerChangesTheScreen_APressLaterInTheSameFrameHitsWhatIsThereNow(string what, bool byKey, string reached)
    {
        var spot = SpotOnScreen;
        if (what == "move target to the spot")
        {
            // Starts the target away from the spot, so that Under is what an outdated layout would
            // find there.
            target.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-200f, 250f);
        }

        change = what switch
        {
            "hide target" => () => target.SceneObject.SetActive(false),
            "move target away" => () => target.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-500f, -300f),
            "move target to the spot" => () => target.GetComponent<UiRect>()!.AnchoredPosition = Spot,
            _ => () => { },
        };
        // Leaves a layout from before the change behind; a press that went by it would reach the
        // old widget.
        host.Step();
        Draw();
        var trigger = host.Ui.Nodes.Single(n => n.Rect.SceneObject.Name == "Trigger").Screen.Center;
        if (!byKey)
        {
            host.Ui.PointerDown(trigger);
            host.Step();
            Draw();
            // No step before the finger's tap: the release and the tap reach the same frame, so
            // the trigger's handler runs first and the tap must see its result.
            host.Ui.PointerUp();
        }
        else
        {
            // The window reads the keys before the engine's frame: the key's click comes first.
            Assert.True(host.Engine.UiNavigator.PressAnswering(TriggerKey));
        }

        host.Ui.Tap(spot, id: 1);
        host.Step(2);

        Assert.Equal(["trigger", reached], clicks);
    }

    /// <summary>
    /// The first two sizes keep the 16:9 shape of 1280 x 720 and change only the scale; 800 x 800
    /// changes the shape as well.
    /// </summary>
    [Theory]
    [InlineData(640f, 360f)]
    [InlineData(1920f, 1080f)]
    [InlineData(800f, 800f)]
    public void WindowResizedAfterTheDraw_APressHitsTheNewLayoutAndTheNextDrawShowsIt(float width, float height)
    {
        host.Ui.ScreenSize = new Vector2(1280f, 720f);
        Draw();
        host.Ui.ScreenSize = new Vector2(width, height);
        // Read after the resize but before the next draw, so it must already follow the new size.
        var centre = target.GetComponent<UiRect>()!.ScreenRect.Center;

        host.Ui.Tap(centre);
        host.Step(2);
        Draw();

        Assert.Equal(["target"], clicks);
        Assert.Equal(target.GetComponent<UiRect>()!.ScreenRect, host.Ui.Nodes.Single(n => n.Rect.SceneObject == target.SceneObject).Screen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DialogOpenedByAClick_DoesNotTakeThatClick(bool byKey)
    {
        Draw();
        var at = open.GetComponent<UiRect>()!.ScreenRect.Center;
        if (byKey)
        {
            // Trigger answers the same key, yet only Open may click, as the expected list shows.
            open.KeyInput = TriggerKey;
            host.Engine.UiNavigator.PressAnswering(TriggerKey);
        }
        else
        {
            host.Ui.PointerDown(at);
            host.Step();
            Draw();
            host.Ui.PointerUp();
        }

        // Three frames leave room for a stray second click on OK to turn up.
        host.Step(3);
        Draw();
        Assert.Equal(["open"], clicks);
        Assert.True(dialog.ActiveInHierarchy);

        host.Ui.Tap(at);
        host.Step(2);
        Assert.Equal(["open", "ok"], clicks);
    }

    public static TheoryData<string> SettledFrames => new() { "idle", "mouse hovering", "finger on the slider", "focus ring shown" };

    /// <summary>A frame of the window: its keys and pointers, the engine's frame, the draw; one layout between them.</summary>
    [Theory]
    [MemberData(nameof(SettledFrames))]
    public void SettledFrame_LaysTheUiOutOnce(string what)
    {
        var sliderAt = slider.GetComponent<UiRect>()!.ScreenRect;
        switch (what)
        {
            case "mouse hovering":
                host.Ui.MovePointer(target.GetComponent<UiRect>()!.ScreenRect.Center);
                break;
            case "finger on the slider":
                host.Ui.MovePointer(target.GetComponent<UiRect>()!.ScreenRect.Center);
                host.Ui.PointerDown(sliderAt.Center, id: 1);
                break;
            case "focus ring shown":
                host.Engine.UiNavigator.Move(new Vector2(1f, 0f));
                break;
        }

        // Keeps the set-up's own changes out of the count, which starts only after this draw.
        host.Step();
        Draw();
        var before = host.Ui.Stats.Layouts;
        for (var frame = 0; frame < 10; frame++)
        {
            if (what == "finger on the slider")
            {
                // Runs from the left edge at frame 0 to 9/10 of the width at frame 9, so the
                // slider is dragged while the layouts are counted and ends above 0.5.
                host.Ui.MovePointer(new Vector2(sliderAt.X + (sliderAt.Width * frame / 10f), sliderAt.Center.Y), id: 1);
            }

            host.Step();
            Draw();
        }

        // Exactly one each: more means a frame was laid out twice, fewer that a drawn frame had
        // none.
        Assert.Equal(10, host.Ui.Stats.Layouts - before);
        if (what == "mouse hovering")
        {
            Assert.True(target.IsHovered);
        }
        else if (what == "finger on the slider")
        {
            Assert.True(slider.Value > 0.5f, $"slider at {slider.Value}");
        }
        else if (what == "focus ring shown")
        {
            Assert.NotNull(host.Engine.UiNavigator.FocusedRect);
        }
    }
}
