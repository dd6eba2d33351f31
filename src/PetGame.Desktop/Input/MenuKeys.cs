using System.Numerics;
using PetGame.Platform.Hosting;
using Raylib_cs;

namespace PetGame.Desktop.Input;

/// <summary>
/// Keyboard and gamepad on the screens' buttons: arrows or the d-pad move the focus, Tab and
/// Shift+Tab step through the buttons, Enter or pad A presses the focused one, pad B the screen's
/// back button (Escape is the window's own, for every screen). They act only
/// while no movement stick is shown, so in play the same keys keep driving the pet and the
/// buttons take them again as soon as a dialog hides the controls.
/// </summary>
internal static class MenuKeys
{
    private const int Gamepad = 0;

    /// <summary>The input name of the on-screen movement stick.</summary>
    private const string MoveStick = "HorizontalMove";

    public static void Poll(Engine engine, KeyTaps keys, bool hasPad)
    {
        if (engine.Input.IsControlShown(MoveStick))
        {
            return;
        }

        var navigator = engine.UiNavigator;
        var direction = Direction(keys, hasPad);
        if (direction != Vector2.Zero)
        {
            navigator.Move(direction);
        }

        if (keys.Pressed(KeyboardKey.Tab))
        {
            navigator.Step(keys.Down(KeyboardKey.LeftShift) || keys.Down(KeyboardKey.RightShift) ? -1 : 1);
        }

        if (keys.Pressed(KeyboardKey.Enter) || keys.Pressed(KeyboardKey.KpEnter)
            || (hasPad && Raylib.IsGamepadButtonPressed(Gamepad, GamepadButton.RightFaceDown)))
        {
            navigator.Submit();
        }

        if (hasPad && Raylib.IsGamepadButtonPressed(Gamepad, GamepadButton.RightFaceRight))
        {
            navigator.PressAnswering(Platform.Ui.Button.BackInput);
        }

        if (Pressed(keys, KeyboardKey.Q, GamepadButton.LeftTrigger1, hasPad))
        {
            navigator.PressAnswering(Platform.Ui.Button.BrowsePreviousInput);
        }

        if (Pressed(keys, KeyboardKey.E, GamepadButton.RightTrigger1, hasPad))
        {
            navigator.PressAnswering(Platform.Ui.Button.BrowseNextInput);
        }
    }

    public static IEnumerable<(string Action, string Keys, string? InputName)> Describe()
    {
        yield return ("Menus: choose", "Arrows / Tab   pad d-pad", null);
        yield return ("Menus: press", "Enter   pad A", null);
        yield return ("Back, close, pause", "Escape   pad B (menus)", null);
        yield return ("Fullscreen", "F11", null);
        yield return ("Stores: previous / next", "Q / E   pad shoulders", null);
    }

    private static Vector2 Direction(KeyTaps keys, bool hasPad)
    {
        var direction = Vector2.Zero;
        if (Pressed(keys, KeyboardKey.Up, GamepadButton.LeftFaceUp, hasPad))
        {
            direction.Y -= 1f;
        }

        if (Pressed(keys, KeyboardKey.Down, GamepadButton.LeftFaceDown, hasPad))
        {
            direction.Y += 1f;
        }

        if (Pressed(keys, KeyboardKey.Left, GamepadButton.LeftFaceLeft, hasPad))
        {
            direction.X -= 1f;
        }

        if (Pressed(keys, KeyboardKey.Right, GamepadButton.LeftFaceRight, hasPad))
        {
            direction.X += 1f;
        }

        return direction;
    }

    private static bool Pressed(KeyTaps keys, KeyboardKey key, GamepadButton pad, bool hasPad) =>
        keys.PressedOrRepeated(key) || (hasPad && Raylib.IsGamepadButtonPressed(Gamepad, pad));
}
