namespace PetGame.Platform.Input;

/// <summary>One rebindable action of the keyboard: its name (what the player reads), its default keys and its keys now, by key name ("W", "Up", "LeftShift").</summary>
public sealed class KeyAction
{
    internal KeyAction(string id, IReadOnlyList<string> defaults)
    {
        Id = id;
        Defaults = defaults;
        Keys = [.. defaults];
    }

    public string Id { get; }

    public IReadOnlyList<string> Defaults { get; }

    /// <summary>The first key is the one a rebinding replaces; any others stay as alternatives.</summary>
    public List<string> Keys { get; }
}
