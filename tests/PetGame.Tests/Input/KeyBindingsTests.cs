/*
 * Feeds made-up keyboard and gamepad states through KeyBindings into a headless host's input and
 * reads back the named axes and buttons. The constructor builds a scene with the on-screen
 * controls first, because a device action counts only while its control is shown. Each test then
 * feeds a state, steps one frame and reads the result; the overlay test only compares the
 * described lines with the bindings.
 */
using System.Numerics;
using PetGame.Desktop.Input;
using PetGame.Platform.Hosting;
using PetGame.Platform.Ui;
using Raylib_cs;

namespace PetGame.Tests.Input;

public sealed class KeyBindingsTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    public KeyBindingsTests() =>
        host.BuildScene(_ =>
        {
            var canvas = UiFactory.Canvas().Transform;
            UiFactory.Joystick(canvas, new Vector2(0f, 1f), Vector2.Zero);
            UiFactory.DragPad(canvas, new Vector2(0.5f, 0f), Vector2.One);
            UiFactory.TouchButton(canvas, "Jump", Sprites.Arrow, Vector2.One, Vector2.Zero);
            // Attack exists but is hidden, which lets the action key test tell a shown button from
            // a hidden one under the same feed.
            UiFactory.TouchButton(canvas, "Attack", Sprites.Paw, Vector2.One, new Vector2(-150f, 0f)).SceneObject.SetActive(false);
        });

    public void Dispose() => host.Dispose();

    private void FeedFrame(DeviceState device)
    {
        // The feed must come before the step, since the step is what turns it into the values the
        // tests read.
        KeyBindings.Feed(device, host.Input);
        host.Step();
    }

    /// <summary>
    /// With no arguments the list is empty, so each key reads as up; the axis test uses this to
    /// show that an axis falls back to 0 on release.
    /// </summary>
    private static DeviceState Keys(params KeyboardKey[] down) => new() { KeyDown = down.Contains };

    [Theory]
    [InlineData(KeyboardKey.W, "VerticleMove", 1f)]
    [InlineData(KeyboardKey.Down, "VerticleMove", -1f)]
    [InlineData(KeyboardKey.A, "HorizontalMove", -1f)]
    [InlineData(KeyboardKey.L, "HorizontalTouch", 1f)]
    [InlineData(KeyboardKey.I, "VerticleTouch", 1f)]
    public void MovementAndCameraKeys_FeedTheirAxes(KeyboardKey key, string axis, float value)
    {
        FeedFrame(Keys(key));
        Assert.Equal(value, host.Input.GetAxis(axis));
        FeedFrame(Keys());
        Assert.Equal(0f, host.Input.GetAxis(axis));
    }

    [Fact]
    public void OppositeKeys_CancelOut()
    {
        // A gives -1 on this axis and D the opposite, so the sum is 0 rather than the last key
        // winning.
        FeedFrame(Keys(KeyboardKey.A, KeyboardKey.D));
        Assert.Equal(0f, host.Input.GetAxis("HorizontalMove"));
    }

    [Fact]
    public void ActionKey_ActsOnlyWhileItsButtonIsShown()
    {
        FeedFrame(Keys(KeyboardKey.Space, KeyboardKey.F));
        Assert.True(host.Input.GetButtonDown("Jump"));
        Assert.False(host.Input.GetButton("Attack"));
    }

    [Fact]
    public void GamepadButtonAndSticks_FeedTheSameNames()
    {
        FeedFrame(new DeviceState
        {
            PadButtonDown = button => button == GamepadButton.RightFaceDown,
            LeftStick = new Vector2(0.5f, -0.8f),
            RightStick = new Vector2(0.1f, 0.1f),
        });

        Assert.True(host.Input.GetButtonDown("Jump"));
        Assert.Equal(0.5f, host.Input.GetAxis("HorizontalMove"), 4);
        // The stick's Y of -0.8 comes out as +0.8, so pushing up moves forward just as the W key
        // does.
        Assert.Equal(0.8f, host.Input.GetAxis("VerticleMove"), 4);
        // The right stick's small 0.1 tilt reads as exactly 0, so a stick resting slightly off
        // centre does not turn the camera.
        Assert.Equal(0f, host.Input.GetAxis("HorizontalTouch"));
    }

    [Fact]
    public void Overlay_ListsEveryBoundAction()
    {
        var lines = KeyBindings.Describe().ToList();
        Assert.Contains(lines, line => line.Action == "Jump" && line.Keys.Contains("Space", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Keys == "F1");
        Assert.All(KeyBindings.All, binding => Assert.Contains(lines, line => line.Action == binding.Action && line.InputName == binding.InputName));
    }
}
