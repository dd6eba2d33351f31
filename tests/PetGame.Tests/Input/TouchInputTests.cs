/*
 * Pins down how touch input is latched per frame. Presses, axis values and device feeds are handed
 * to the host's input between frames, and a step makes them readable as down, held and up states
 * for that frame. Widget calls such as Press and SetAxis last until changed, while FeedButton and
 * FeedAxis must be repeated for each frame and count only while a matching control is shown. The
 * pointer's escape key is checked for the same one-frame press.
 */
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Platform.Ui.Controls;

namespace PetGame.Tests.Input;

public sealed class TouchInputTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Reads the three states together, so one comparison also catches a flag that should have been
    /// off.
    /// </summary>
    private (bool Down, bool Held, bool Up) Jump() =>
        (host.Input.GetButtonDown("Jump"), host.Input.GetButton("Jump"), host.Input.GetButtonUp("Jump"));

    [Fact]
    public void Press_HeldOverFrames_ReadsPressedOnlyInTheFirstFrameAndReleasedOnce()
    {
        host.Input.Press("Jump");
        host.Step();
        Assert.Equal((true, true, false), Jump());
        host.Step();
        Assert.Equal((false, true, false), Jump());

        host.Input.Release("Jump");
        host.Step();
        Assert.Equal((false, false, true), Jump());
        host.Step();
        Assert.Equal((false, false, false), Jump());
    }

    [Fact]
    public void PressAndReleaseBetweenFrames_IsNotLost()
    {
        // Both calls land before a single step, so the press is read in the first frame and the
        // release is put off to the next one. A tap shorter than a frame therefore still acts.
        host.Input.Press("Attack");
        host.Input.Release("Attack");
        host.Step();
        Assert.True(host.Input.GetButtonDown("Attack"));
        host.Step();
        Assert.True(host.Input.GetButtonUp("Attack"));
    }

    [Fact]
    public void ComponentUpdate_SeesThePressOfItsFrame()
    {
        var presses = 0;
        // The counter runs inside the component's own update, so this covers what game code sees
        // during the frame and not just what is readable after it. Three steps with one press must
        // give one count.
        host.BuildScene(_ => new SceneObject("Reader").AddComponent<JumpCounter>().Pressed = () => presses++);
        host.Input.Tap("Jump");
        host.Step(3);
        Assert.Equal(1, presses);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 1f)]
    [InlineData(-7f, -1f)]
    [InlineData(float.NaN, 0f)]
    public void SetAxis_ClampsToUnitRange(float set, float read)
    {
        // NaN has its own case because ordinary comparisons with it are false, so a plain range
        // check would let it through; it must read as 0.
        host.Input.SetAxis("HorizontalMove", set);
        host.Step();
        Assert.Equal(read, host.Input.GetAxis("HorizontalMove"));
    }

    [Fact]
    public void UnknownNames_ReadZeroAndFalse()
    {
        host.Step();
        Assert.Equal(0f, host.Input.GetAxis("Nothing"));
        Assert.False(host.Input.GetButton("Nothing"));
    }

    [Fact]
    public void DeviceFeeds_ActOnlyWhileTheirControlIsShown()
    {
        SceneObject jumpButton = null!;
        SceneObject stick = null!;
        host.BuildScene(_ =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            jumpButton = new SceneObject("JumpButton", canvas.Transform);
            jumpButton.AddComponent<UiRect>();
            jumpButton.AddComponent<TouchButton>().InputName = "Jump";
            stick = new SceneObject("Stick", canvas.Transform);
            stick.AddComponent<UiRect>();
            stick.AddComponent<Joystick>();
        });

        host.Input.FeedButton("Jump");
        host.Input.FeedAxis("VerticleMove", 1f);
        host.Step();
        Assert.True(host.Input.GetButtonDown("Jump"));
        Assert.Equal(1f, host.Input.GetAxis("VerticleMove"));

        jumpButton.SetActive(false);
        stick.SetActive(false);
        // This step has no feed, so the earlier press ends before the hidden controls are tried.
        host.Step();
        host.Input.FeedButton("Jump");
        host.Input.FeedAxis("VerticleMove", 1f);
        host.Step();
        Assert.False(host.Input.GetButton("Jump"));
        Assert.Equal(0f, host.Input.GetAxis("VerticleMove"));

        // The ignored key is still told, once as it goes down, so a hint can answer it.
        Assert.True(host.Input.GetRefusedButtonDown("Jump"));
        // Fed again in the very next frame, the key counts as still held, so the refusal is not
        // told twice.
        host.Input.FeedButton("Jump");
        host.Step();
        Assert.False(host.Input.GetRefusedButtonDown("Jump"));
        // A frame without a feed counts as letting go, which makes the next feed a new press and a
        // new refusal.
        host.Step();
        host.Input.FeedButton("Jump");
        host.Step();
        Assert.True(host.Input.GetRefusedButtonDown("Jump"));
    }

    [Fact]
    public void DeviceFeed_LastsOneFrameAndAddsToTheWidgetsAxis()
    {
        host.BuildScene(_ =>
        {
            var stick = new SceneObject("Stick");
            stick.AddComponent<UiRect>();
            stick.AddComponent<Joystick>();
        });
        host.Input.SetAxis("HorizontalMove", 0.5f);
        host.Input.FeedAxis("HorizontalMove", 0.75f);
        host.Step();
        // The widget's 0.5 and the device's 0.75 add up to 1.25, which is clamped to 1. In the
        // next frame the feed is gone and the widget's 0.5 remains.
        Assert.Equal(1f, host.Input.GetAxis("HorizontalMove"));
        host.Step();
        Assert.Equal(0.5f, host.Input.GetAxis("HorizontalMove"));
    }

    [Fact]
    public void EscapeKey_ReadsPressedForOneFrame()
    {
        host.Engine.Pointer.SetEscape(true);
        host.Step();
        Assert.True(host.Engine.Pointer.EscapePressed);
        // Escape is still set here, yet the press is over after one frame. Only setting it to
        // false and then true again, as below, gives a second press.
        host.Step();
        Assert.False(host.Engine.Pointer.EscapePressed);
        host.Engine.Pointer.SetEscape(false);
        host.Step();
        host.Engine.Pointer.SetEscape(true);
        host.Step();
        Assert.True(host.Engine.Pointer.EscapePressed);
    }

    private sealed class JumpCounter : Component
    {
        public Action Pressed = () => { };

        protected override void OnUpdate()
        {
            if (TouchInput.GetButtonDown("Jump"))
            {
                Pressed();
            }
        }
    }
}
