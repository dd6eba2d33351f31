namespace PetGame.Platform.Input;

/// <summary>One rebindable action of the keyboard: its name (what the player reads), its default keys and its keys now, by key name ("W", "Up", "LeftShift").</summary>
public sealed class KeyAction
{
    internal KeyAction(string id, string inputName, IReadOnlyList<string> defaults)
    {
        Id = id;
        InputName = inputName;
        Defaults = defaults;
        Keys = [.. defaults];
    }

    public string Id { get; }

    /// <summary>The touch-input name the action feeds ("Jump", "VerticleMove"), so game texts can name its keys.</summary>
    public string InputName { get; }

    public IReadOnlyList<string> Defaults { get; }

    /// <summary>The first key is the one a rebinding replaces; any others stay as alternatives.</summary>
    public List<string> Keys { get; }
}
