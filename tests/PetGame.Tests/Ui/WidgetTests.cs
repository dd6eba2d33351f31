/*
 * Drives the slider, joystick, touch button and drag pad with simulated pointers and checks the
 * values, axes and buttons they produce. A test places the widget with UiTestScene, queues pointer
 * events on host.Ui and then calls Step, because widgets and input are updated per frame. The
 * window keeps its default 1280x720 size, so one canvas unit is one pixel and the screen centre is
 * (640, 360). The fill test needs no host, as it reads a lone Image.
 */
using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Ui;
using PetGame.Platform.Ui.Controls;

namespace PetGame.Tests.Ui;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Slider_DragSetsValueAndNotifiesOnlyOnChange()
    {
        Slider slider = null!;
        var heard = new List<float>();
        host.BuildScene(_ =>
        {
            var rect = UiTestScene.Rect(UiTestScene.Canvas(), "Volume", new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 40f));
            slider = rect.SceneObject.AddComponent<Slider>();
            slider.MaxValue = 10f;
            slider.WholeNumbers = true;
            slider.OnValueChanged.Add(heard.Add);
        });

        // The track is 400 wide and centred on 640, so it starts at x = 440. Pressing 120 further
        // in is 120 / 400 = 0.3 of the range, which is 3 out of 10.
        host.Ui.PointerDown(new Vector2(440f + 120f, 360f));
        host.Step();
        // Far beyond the right end at 840, so the value is held at 10. The finger then rests for a
        // second frame, which must not notify again.
        host.Ui.MovePointer(new Vector2(2000f, 360f));
        host.Step(2);
        host.Ui.PointerUp();
        host.Step();
        slider.SetValueWithoutNotify(3f);

        // Only the press and the drag are heard: neither the release nor SetValueWithoutNotify
        // adds an entry, though the latter does change the value.
        Assert.Equal([3f, 10f], heard);
        Assert.Equal(3f, slider.Value);
        Assert.Equal(0.3f, slider.NormalizedValue, 4);
    }

    /// <summary>
    /// Offsets are divided by the stick's radius of 100, so 50 gives 0.5. Longer drags are cut to
    /// length 1 with their direction kept: (-300, 300) becomes -0.7071 on both axes, as screen down
    /// is negative vertical. (5, 5) is about 0.07 of the radius and falls in the dead zone.
    /// </summary>
    [Theory]
    // finger dragged from the stick's centre by (pixels; the stick is 200 wide), expected axes
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, -100f, 0f, 1f)]
    [InlineData(300f, 0f, 1f, 0f)]
    [InlineData(-300f, 300f, -0.7071f, -0.7071f)]
    [InlineData(5f, 5f, 0f, 0f)]
    public void Joystick_FeedsAxesFromTheKnobOffset(float dx, float dy, float horizontal, float vertical)
    {
        host.BuildScene(_ =>
            UiTestScene.Rect(UiTestScene.Canvas(), "Stick", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 200f))
                .SceneObject.AddComponent<Joystick>());

        // The press at the centre ties finger 3 to the stick; the later move and release must
        // carry the same id to reach it.
        host.Ui.PointerDown(new Vector2(640f, 360f), id: 3);
        host.Step();
        host.Ui.MovePointer(new Vector2(640f + dx, 360f + dy), id: 3);
        host.Step();
        Assert.Equal(horizontal, host.Input.GetAxis("HorizontalMove"), 4);
        Assert.Equal(vertical, host.Input.GetAxis("VerticleMove"), 4);

        host.Ui.PointerUp(id: 3);
        host.Step();
        // Letting go must bring both axes back to exactly zero, or the pet would keep walking.
        Assert.Equal(0f, host.Input.GetAxis("HorizontalMove"));
        Assert.Equal(0f, host.Input.GetAxis("VerticleMove"));
    }

    [Fact]
    public void TouchButtonAndJoystick_TwoFingersAtOnce()
    {
        UiRect stick = null!;
        UiRect jump = null!;
        host.BuildScene(_ =>
        {
            var canvas = UiTestScene.Canvas();
            stick = UiTestScene.Rect(canvas, "Stick", new Vector2(0f, 1f), new Vector2(50f, -50f), new Vector2(200f, 200f));
            stick.SceneObject.AddComponent<Joystick>();
            jump = UiTestScene.Rect(canvas, "Jump", new Vector2(1f, 1f), new Vector2(-50f, -50f), new Vector2(120f, 120f));
            jump.SceneObject.AddComponent<Image>();
            jump.SceneObject.AddComponent<TouchButton>().InputName = "Jump";
        });

        // Pressing 90 right of the centre gives 90 / 100 = 0.9 at once, without any move. Both
        // presses arrive before the same Step, so each finger has to be tracked by its own id.
        host.Ui.PointerDown(stick.ScreenRect.Center + new Vector2(90f, 0f), id: 1);
        host.Ui.PointerDown(jump.ScreenRect.Center, id: 2);
        host.Step();

        Assert.Equal(0.9f, host.Input.GetAxis("HorizontalMove"), 4);
        Assert.True(host.Input.GetButtonDown("Jump"));
    }

    [Fact]
    public void TouchButtonHiddenWhileHeld_ReleasesItsButton()
    {
        TouchButton button = null!;
        host.BuildScene(_ =>
        {
            var rect = UiTestScene.Rect(UiTestScene.Canvas(), "Attack", new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 100f));
            rect.SceneObject.AddComponent<Image>().Sprite = Sprites.Circle;
            button = rect.SceneObject.AddComponent<TouchButton>();
            button.InputName = "Attack";
            button.IdleSprite = Sprites.Paw;
            button.PressedSprite = Sprites.Star;
        });

        host.Ui.PointerDown(new Vector2(640f, 360f));
        host.Step();
        Assert.True(host.Input.GetButton("Attack"));
        Assert.Equal(Sprites.Star, button.GetComponent<Image>()!.Sprite);

        // No PointerUp is sent: hiding the object has to release the button by itself, or "Attack"
        // would stay held with nothing left to end it.
        button.SceneObject.SetActive(false);
        host.Step();
        Assert.True(host.Input.GetButtonUp("Attack"));
        button.SceneObject.SetActive(true);
        // Read before the next Step, so the idle picture must already be back when the button
        // reappears.
        Assert.Equal(Sprites.Paw, button.GetComponent<Image>()!.Sprite);

        // The game swaps the idle picture (a pet with its own button art): shown after the frame.
        button.IdleSprite = Sprites.Bolt;
        host.Step();
        Assert.Equal(Sprites.Bolt, button.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void DragPad_FeedsMovementPerFrameAndZeroWhenStill()
    {
        host.BuildScene(_ =>
        {
            var rect = new PetGame.Platform.Scenes.SceneObject("Pad", UiTestScene.Canvas().Transform).AddComponent<UiRect>();
            rect.StretchToParent();
            rect.SceneObject.AddComponent<DragPad>().Sensitivity = 0.1f;
        });

        host.Ui.PointerDown(new Vector2(600f, 300f));
        // This frame takes in the press, so the next one measures movement from (600, 300) only.
        host.Step();
        host.Ui.MovePointer(new Vector2(605f, 290f));
        host.Step();
        // The finger moved 5 right and 10 up; times the sensitivity of 0.1 that is 0.5 and 1, with
        // up counted as positive.
        Assert.Equal(0.5f, host.Input.GetAxis("HorizontalTouch"), 4);
        Assert.Equal(1f, host.Input.GetAxis("VerticleTouch"), 4);
        // The finger is still down but has not moved, so the axis reads zero: it carries the
        // movement of one frame, not the distance from the press.
        host.Step();
        Assert.Equal(0f, host.Input.GetAxis("HorizontalTouch"));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.25f, 1f)]
    [InlineData(-1f, 0f)]
    public void ImageFill_KeepsTheSetAmountAndShowsItClamped(float set, float visible)
    {
        // Only VisibleFill is limited to 0..1. FillAmount gives back what was set, so code that
        // reads 1.25 and counts it down loses nothing.
        var image = new Image { FillMethod = FillMethod.Horizontal, FillAmount = set };
        Assert.Equal(set, image.FillAmount);
        Assert.Equal(visible, image.VisibleFill);
    }
}
