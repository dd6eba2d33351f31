using Raylib_cs;

namespace PetGame.Desktop.Input;

/// <summary>
/// Keys and a gamepad button that feed one input name. For an axis binding the keys push it
/// to <see cref="Direction"/> (1 or -1); for a button binding <see cref="Direction"/> is 0.
/// </summary>
internal sealed record KeyBinding(string InputName, float Direction, KeyboardKey[] Keys, GamepadButton? PadButton, string Action)
{
    public bool IsAxis => Direction != 0f;
}
