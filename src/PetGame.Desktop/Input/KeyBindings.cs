using PetGame.Guidance;
using PetGame.Platform.Input;
using Raylib_cs;

namespace PetGame.Desktop.Input;

/// <summary>
/// The desktop's keys and gamepad onto the touch-input names. Every feed is a device feed, so
/// a key acts only while its on-screen control is shown.
/// </summary>
internal static class KeyBindings
{
    /// <summary>Stick travel that reads as rest (worn pads drift).</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>The pause control's input name: P and the pad's Start press it, and Escape in play.</summary>
    public const string PauseInput = LevelQuestManager.PauseInput;

    /// <summary>Axis value per pixel of right-button mouse drag in a frame.</summary>
    public const float MouseDragSensitivity = 0.05f;

    public static readonly IReadOnlyList<KeyBinding> All =
    [
        new("VerticleMove", 1f, [KeyboardKey.W, KeyboardKey.Up], null, "Move forward"),
        new("VerticleMove", -1f, [KeyboardKey.S, KeyboardKey.Down], null, "Move back"),
        new("HorizontalMove", -1f, [KeyboardKey.A, KeyboardKey.Left], null, "Move left"),
        new("HorizontalMove", 1f, [KeyboardKey.D, KeyboardKey.Right], null, "Move right"),
        new("HorizontalTouch", -1f, [KeyboardKey.J], null, "Camera left"),
        new("HorizontalTouch", 1f, [KeyboardKey.L], null, "Camera right"),
        new("VerticleTouch", 1f, [KeyboardKey.I], null, "Camera up"),
        new("VerticleTouch", -1f, [KeyboardKey.K], null, "Camera down"),
        new("Jump", 0f, [KeyboardKey.Space], GamepadButton.RightFaceDown, "Jump"),
        new("Attack", 0f, [KeyboardKey.F], GamepadButton.RightFaceLeft, "Attack"),
        new("Toungue", 0f, [KeyboardKey.R], GamepadButton.RightFaceRight, "Tongue"),
        new("sad", 0f, [KeyboardKey.X], GamepadButton.RightFaceUp, "Sad"),
        new("run", 0f, [KeyboardKey.LeftShift, KeyboardKey.RightShift], GamepadButton.RightTrigger1, "Run"),
        new("FeedButton", 0f, [KeyboardKey.E], GamepadButton.LeftTrigger1, "Eat"),
        new("InteractionButt", 0f, [KeyboardKey.G], GamepadButton.RightTrigger2, "Use object"),
        new("TimeButton", 0f, [KeyboardKey.T], GamepadButton.LeftTrigger2, "Slow motion"),
        new(PauseInput, 0f, [KeyboardKey.P], GamepadButton.MiddleRight, "Pause"),
    ];

    /// <summary>Gives the engine's key map every action with its default keys, so the settings screen can list and rebind them.</summary>
    public static void Define(KeyMap map)
    {
        foreach (var binding in All)
        {
            map.Define(binding.Action, binding.InputName, [.. binding.Keys.Select(k => k.ToString())]);
        }
    }

    /// <summary>
    /// Feeds one frame of device state onto the input names, with each action's keys from
    /// <paramref name="map"/> (its defaults without one). With <paramref name="answers"/>, a
    /// button key that a shown button answers presses that button instead of feeding its name.
    /// </summary>
    public static void Feed(DeviceState device, TouchInput input, KeyAnswers? answers = null, KeyMap? map = null)
    {
        foreach (var binding in All)
        {
            var down = binding.PadButton is { } pad && device.PadButtonDown(pad);
            if (map?.Find(binding.Action) is { } action)
            {
                foreach (var name in action.Keys)
                {
                    down |= Enum.TryParse<KeyboardKey>(name, out var key) && device.KeyDown(key);
                }
            }
            else
            {
                foreach (var key in binding.Keys)
                {
                    down |= device.KeyDown(key);
                }
            }

            if (!binding.IsAxis && answers is not null && answers.Take(binding.InputName, down))
            {
                continue;
            }

            if (!down)
            {
                continue;
            }

            if (binding.IsAxis)
            {
                input.FeedAxis(binding.InputName, binding.Direction);
            }
            else
            {
                input.FeedButton(binding.InputName);
            }
        }

        FeedStick(input, "HorizontalMove", "VerticleMove", device.LeftStick);
        FeedStick(input, "HorizontalTouch", "VerticleTouch", device.RightStick);
        if (device.CameraDrag != default)
        {
            input.FeedAxis("HorizontalTouch", device.CameraDrag.X * MouseDragSensitivity);
            input.FeedAxis("VerticleTouch", -device.CameraDrag.Y * MouseDragSensitivity);
        }
    }

    /// <summary>The lines of the key overlay: what each action is bound to, and the input name it feeds (null for general lines).</summary>
    public static IEnumerable<(string Action, string Keys, string? InputName)> Describe(KeyMap? map = null)
    {
        foreach (var binding in All)
        {
            var names = map?.Find(binding.Action)?.Keys ?? [.. binding.Keys.Select(k => k.ToString())];
            var keys = string.Join(" / ", names.Select(KeyMap.DisplayName));
            yield return (binding.Action, binding.PadButton is { } pad ? $"{keys}   pad {PadName(pad)}" : keys, binding.InputName);
        }

        yield return ("Move", "pad left stick", "HorizontalMove");
        yield return ("Camera", "drag the right side / right mouse drag / pad right stick", "HorizontalTouch");
        foreach (var line in MenuKeys.Describe())
        {
            yield return line;
        }

        yield return ("This help", "F1", null);
    }

    private static void FeedStick(TouchInput input, string horizontal, string vertical, System.Numerics.Vector2 stick)
    {
        if (stick.Length() < StickDeadZone)
        {
            return;
        }

        input.FeedAxis(horizontal, stick.X);

        // Pads report down as positive; the game's vertical axes are up-positive.
        input.FeedAxis(vertical, -stick.Y);
    }

    private static string PadName(GamepadButton button) => button switch
    {
        GamepadButton.RightFaceDown => "A",
        GamepadButton.RightFaceLeft => "X",
        GamepadButton.RightFaceRight => "B",
        GamepadButton.RightFaceUp => "Y",
        GamepadButton.RightTrigger1 => "RB",
        GamepadButton.LeftTrigger1 => "LB",
        GamepadButton.RightTrigger2 => "RT",
        GamepadButton.LeftTrigger2 => "LT",
        GamepadButton.MiddleRight => "Start",
        _ => button.ToString(),
    };
}
