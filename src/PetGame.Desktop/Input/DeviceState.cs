using System.Numerics;
using Raylib_cs;

namespace PetGame.Desktop.Input;

/// <summary>
/// What the keyboard, mouse and first gamepad do in one frame, read once from raylib so that the
/// mapping onto input names can be tested without a window.
/// </summary>
internal sealed class DeviceState
{
    public Func<KeyboardKey, bool> KeyDown { get; init; } = _ => false;

    public Func<GamepadButton, bool> PadButtonDown { get; init; } = _ => false;

    /// <summary>Left stick, each axis -1..1, y down as the pad reports it.</summary>
    public Vector2 LeftStick { get; init; }

    public Vector2 RightStick { get; init; }

    /// <summary>Mouse movement this frame in pixels while the right button is held (camera drag anywhere), else zero.</summary>
    public Vector2 CameraDrag { get; init; }
}
