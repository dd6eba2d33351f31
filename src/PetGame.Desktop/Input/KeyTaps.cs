using Raylib_cs;

namespace PetGame.Desktop.Input;

/// <summary>
/// This frame's key presses, read from raylib's queue of pressed keys as well as from its key
/// states. A key pressed and let go again between two frames (a quick tap on a slow frame) reads
/// up in the states but stands in the queue, so it still counts as pressed, and as down, for one
/// frame. Poll once a frame before anything reads the keys: the poll empties raylib's queue.
/// </summary>
internal sealed class KeyTaps
{
    private readonly List<KeyboardKey> pressed = [];

    /// <summary>The keys that went down since the last frame, in the order they were pressed.</summary>
    public IReadOnlyList<KeyboardKey> PressedInOrder => pressed;

    public void Poll()
    {
        pressed.Clear();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            pressed.Add((KeyboardKey)code);
        }
    }

    /// <summary>Went down this frame.</summary>
    public bool Pressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || pressed.Contains(key);

    /// <summary>Went down this frame, or repeats while held (for moving a focus).</summary>
    public bool PressedOrRepeated(KeyboardKey key) => Pressed(key) || Raylib.IsKeyPressedRepeat(key);

    /// <summary>Held now, or tapped since the last frame.</summary>
    public bool Down(KeyboardKey key) => Raylib.IsKeyDown(key) || pressed.Contains(key);
}
