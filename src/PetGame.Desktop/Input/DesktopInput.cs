using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Input;
using PetGame.Platform.Ui;
using Raylib_cs;

namespace PetGame.Desktop.Input;

/// <summary>
/// Reads the window's devices once a frame, before the engine's frame: the mouse and touches
/// press the UI widgets, keys and the first gamepad feed the input names, Escape reaches the
/// pointer model, and the pointer model's lock and visibility are applied to the window.
/// Outside play the keys and the pad also move the focus over the buttons and press them.
/// A shown overlay (the ad card, the F1 key card) takes the mouse and the keys instead. Escape
/// closes the top overlay, presses the top screen's back or close button, closes the pause menu,
/// and in play opens it. Needs an open window.
/// </summary>
internal sealed class DesktopInput
{
    private const int Gamepad = 0;

    private readonly HashSet<int> touchesDown = [];
    private readonly HashSet<int> touchesNow = [];
    private readonly MouseRouter mouse = new();
    private readonly IScreenOverlay? adCard;
    private KeyAnswers? answers;
    private PointerLock appliedLock = PointerLock.None;
    private bool appliedVisible = true;

    /// <param name="adCard">The ad service's full-screen card, drawn above everything else.</param>
    public DesktopInput(IScreenOverlay? adCard = null) => this.adCard = adCard;

    /// <summary>The key card (F1).</summary>
    public BindingsOverlay KeyCard { get; } = new();

    /// <summary>This frame's key presses, quick taps included; read them after <see cref="Poll"/>.</summary>
    public KeyTaps Keys { get; } = new();

    /// <summary>Call once a frame before <see cref="Engine.Tick"/>.</summary>
    public void Poll(Engine engine)
    {
        Keys.Poll();
        var renderSize = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var screenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        engine.Ui.ScreenSize = renderSize;

        // Pointer positions are in window units; the UI is laid out in drawn pixels (they differ on high-density screens).
        var toPixels = screenSize.X > 0f && screenSize.Y > 0f ? renderSize / screenSize : Vector2.One;

        var adShown = adCard is { IsShown: true };
        if (!adShown && Keys.Pressed(KeyboardKey.F1))
        {
            KeyCard.IsShown = !KeyCard.IsShown;
        }

        IScreenOverlay? top = adShown ? adCard : KeyCard.IsShown ? KeyCard : null;
        // A shown overlay frees a held pointer, so its buttons can be clicked.
        var locked = top is null && engine.Pointer.LockState == PointerLock.Locked;
        var pointer = Raylib.GetMousePosition() * toPixels;
        mouse.Route(engine.Ui, pointer, !locked && Raylib.IsMouseButtonDown(MouseButton.Left), top, renderSize, engine.Time.RealTime);
        var escape = Keys.Pressed(KeyboardKey.Escape);
        engine.Pointer.SetEscape(Keys.Down(KeyboardKey.Escape));
        if (top is not null)
        {
            if (escape)
            {
                top.Back();
            }

            ReleaseTouches(engine.Ui);
            ApplyPointer(PointerLock.None, visible: true);
            return;
        }

        PollTouches(engine.Ui, pointer, toPixels);
        if (engine.Keys.Capturing is not null)
        {
            // The settings screen waits for a key: the next key pressed is the new binding and does nothing else.
            CaptureKey(engine.Keys, Keys);
            ApplyPointer(engine.Pointer.LockState, engine.Pointer.Visible);
            return;
        }

        var hasPad = Raylib.IsGamepadAvailable(Gamepad);
        var device = new DeviceState
        {
            KeyDown = Keys.Down,
            PadButtonDown = hasPad ? button => Raylib.IsGamepadButtonDown(Gamepad, button) : _ => false,
            LeftStick = hasPad ? Stick(GamepadAxis.LeftX, GamepadAxis.LeftY) : Vector2.Zero,
            RightStick = hasPad ? Stick(GamepadAxis.RightX, GamepadAxis.RightY) : Vector2.Zero,
            CameraDrag = locked || Raylib.IsMouseButtonDown(MouseButton.Right) ? Raylib.GetMouseDelta() : Vector2.Zero,
        };
        answers ??= new KeyAnswers(engine.UiNavigator.PressAnswering);
        KeyBindings.Feed(device, engine.Input, answers, engine.Keys);
        MenuKeys.Poll(engine, Keys, hasPad);
        if (escape)
        {
            Back(engine);
        }

        ApplyPointer(engine.Pointer.LockState, engine.Pointer.Visible);
    }

    /// <summary>Escape on the game: the top screen's back or close button, else the pause key (which also closes the pause menu).</summary>
    internal static void Back(Engine engine)
    {
        var navigator = engine.UiNavigator;
        if (!navigator.PressAnswering(Button.BackInput) && !navigator.PressAnswering(KeyBindings.PauseInput))
        {
            engine.Input.FeedButton(KeyBindings.PauseInput);
        }
    }

    /// <summary>Escape keeps the old key; the window's own keys (F1, F11) cannot be taken.</summary>
    private static void CaptureKey(KeyMap keys, KeyTaps taps)
    {
        foreach (var key in taps.PressedInOrder)
        {
            if (key == KeyboardKey.Escape)
            {
                keys.CancelCapture();
                return;
            }

            if (key is not (KeyboardKey.F1 or KeyboardKey.F11))
            {
                keys.Capture(key.ToString());
                return;
            }
        }
    }

    /// <summary>Fingers on a touch screen; raylib also reports the pressed mouse as a touch, which is skipped.</summary>
    private void PollTouches(UiSystem ui, Vector2 mouse, Vector2 toPixels)
    {
        touchesNow.Clear();
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            var position = Raylib.GetTouchPosition(i) * toPixels;
            if (Vector2.DistanceSquared(position, mouse) < 1f)
            {
                continue;
            }

            var id = Raylib.GetTouchPointId(i) + 1;
            touchesNow.Add(id);
            ui.SetPointer(id, position, true);
        }

        foreach (var id in touchesDown)
        {
            if (!touchesNow.Contains(id))
            {
                ui.PointerUp(id);
            }
        }

        touchesDown.Clear();
        touchesDown.UnionWith(touchesNow);
    }

    /// <summary>Lifts every finger from the UI (an overlay came over it).</summary>
    private void ReleaseTouches(UiSystem ui)
    {
        foreach (var id in touchesDown)
        {
            ui.PointerUp(id);
        }

        touchesDown.Clear();
    }

    private static Vector2 Stick(GamepadAxis x, GamepadAxis y) =>
        new(Raylib.GetGamepadAxisMovement(Gamepad, x), Raylib.GetGamepadAxisMovement(Gamepad, y));

    private void ApplyPointer(PointerLock lockState, bool visible)
    {
        if (lockState != appliedLock)
        {
            appliedLock = lockState;
            if (appliedLock == PointerLock.Locked)
            {
                Raylib.DisableCursor();
            }
            else
            {
                Raylib.EnableCursor();
                appliedVisible = true;
            }
        }

        if (appliedLock != PointerLock.Locked && visible != appliedVisible)
        {
            appliedVisible = visible;
            if (appliedVisible)
            {
                Raylib.ShowCursor();
            }
            else
            {
                Raylib.HideCursor();
            }
        }
    }
}
