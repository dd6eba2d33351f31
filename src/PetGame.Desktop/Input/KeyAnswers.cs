namespace PetGame.Desktop.Input;

/// <summary>
/// Keys that a shown button answers instead of the game: a key press goes to the topmost
/// reachable button whose key input is the key's input name (the pause menu's resume answers
/// the pause key), and such a press stays spent until the key is let go, so the press that
/// closed a screen does not also act on what comes back under it.
/// </summary>
internal sealed class KeyAnswers(Func<string, bool> pressAnswering)
{
    private readonly HashSet<string> held = [];
    private readonly HashSet<string> spent = [];

    /// <summary>True when the key of <paramref name="inputName"/> is taken by a button (this frame or since its press).</summary>
    public bool Take(string inputName, bool down)
    {
        if (!down)
        {
            held.Remove(inputName);
            spent.Remove(inputName);
            return false;
        }

        var pressedNow = held.Add(inputName);
        if (spent.Contains(inputName))
        {
            return true;
        }

        if (pressedNow && pressAnswering(inputName))
        {
            spent.Add(inputName);
            return true;
        }

        return false;
    }
}
