namespace PetGame.Platform.Input;

/// <summary>One named button: what the feeders want, and what this frame latched.</summary>
internal sealed class ButtonState
{
    /// <summary>Held by a lasting feeder (a widget under a finger, a test, the bot).</summary>
    public bool Wanted;

    /// <summary>Held by a device this frame only (a key or pad button polled before the frame).</summary>
    public bool FedThisFrame;

    /// <summary>A press asked for since the last latch, kept even if it was released again before the frame began.</summary>
    public bool PressPending;

    /// <summary>A device held the button this frame while no on-screen control for it was shown, so it did not count.</summary>
    public bool RefusedThisFrame;

    public bool Held;

    public bool RefusedHeld;

    /// <summary>A refused hold began this frame: the player pressed a key the game is not listening to now.</summary>
    public bool RefusedPressed;

    public bool Pressed;

    public bool Released;

    public void Latch()
    {
        var wasHeld = Held;
        Held = Wanted || FedThisFrame || PressPending;
        Pressed = Held && !wasHeld;
        Released = wasHeld && !Held;
        FedThisFrame = false;
        PressPending = false;
        var wasRefused = RefusedHeld;
        RefusedHeld = RefusedThisFrame;
        RefusedPressed = RefusedHeld && !wasRefused;
        RefusedThisFrame = false;
    }
}
