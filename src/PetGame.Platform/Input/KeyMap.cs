namespace PetGame.Platform.Input;

/// <summary>
/// Which keyboard keys act for which action. The keyboard's host defines the actions with their
/// default keys; the settings screen rebinds them: it asks for a capture, and the next key the
/// host sees becomes the action's first key. A key already bound to another action is swapped:
/// that action takes the replaced key. Key names are the host's own (the names of its key codes).
/// </summary>
public sealed class KeyMap
{
    private readonly List<KeyAction> actions = [];

    public IReadOnlyList<KeyAction> Actions => actions;

    /// <summary>Grows with every change, so a cached description of the keys knows when to redo itself.</summary>
    public int Version { get; private set; }

    /// <summary>The action waiting for its new key, or null.</summary>
    public string? Capturing { get; private set; }

    /// <summary>Raised after any change of the keys (not while they are being loaded).</summary>
    public event Action? Changed;

    /// <summary>Adds an action feeding <paramref name="inputName"/> with its default keys; defining an existing action again changes nothing.</summary>
    public KeyAction Define(string id, string inputName, params string[] defaultKeys)
    {
        if (Find(id) is { } known)
        {
            return known;
        }

        var action = new KeyAction(id, inputName, defaultKeys);
        actions.Add(action);
        Version++;
        return action;
    }

    public KeyAction? Find(string id) => actions.Find(a => a.Id == id);

    /// <summary>The first key of every action feeding <paramref name="inputName"/>, as it reads on screen, in the order the actions were defined.</summary>
    public IEnumerable<string> FirstKeysOf(string inputName) =>
        actions.Where(a => a.InputName == inputName && a.Keys.Count > 0).Select(a => DisplayName(a.Keys[0]));

    /// <summary>Puts stored keys back on an action (at start); unknown actions and empty lists are ignored.</summary>
    public void Restore(string id, IReadOnlyList<string> keys)
    {
        if (Find(id) is not { } action || keys.Count == 0)
        {
            return;
        }

        action.Keys.Clear();
        action.Keys.AddRange(keys.Distinct(StringComparer.Ordinal));
        Version++;
    }

    /// <summary>Makes <paramref name="key"/> the first key of the action; another action holding it takes the replaced key instead.</summary>
    public void Rebind(string id, string key)
    {
        if (Find(id) is not { } action || key.Length == 0 || (action.Keys.Count > 0 && action.Keys[0] == key))
        {
            return;
        }

        var replaced = action.Keys.Count > 0 ? action.Keys[0] : null;
        action.Keys.Remove(key);
        if (action.Keys.Count > 0)
        {
            action.Keys[0] = key;
        }
        else
        {
            action.Keys.Add(key);
        }

        foreach (var other in actions)
        {
            var at = other == action ? -1 : other.Keys.IndexOf(key);
            if (at < 0)
            {
                continue;
            }

            if (replaced is not null && !other.Keys.Contains(replaced) && !action.Keys.Contains(replaced))
            {
                other.Keys[at] = replaced;
            }
            else
            {
                other.Keys.RemoveAt(at);
            }
        }

        RaiseChanged();
    }

    public void ResetDefaults()
    {
        foreach (var action in actions)
        {
            action.Keys.Clear();
            action.Keys.AddRange(action.Defaults);
        }

        Capturing = null;
        RaiseChanged();
    }

    /// <summary>The next key the host sees goes to <paramref name="id"/>.</summary>
    public void BeginCapture(string id)
    {
        if (Find(id) is not null)
        {
            Capturing = id;
            Version++;
        }
    }

    public void CancelCapture()
    {
        if (Capturing is not null)
        {
            Capturing = null;
            Version++;
        }
    }

    /// <summary>The host saw <paramref name="key"/> while a capture waited: it becomes the waiting action's key.</summary>
    public void Capture(string key)
    {
        if (Capturing is not { } id)
        {
            return;
        }

        Capturing = null;
        Rebind(id, key);
        Version++;
    }

    /// <summary>How a key name reads on screen.</summary>
    public static string DisplayName(string key) => key switch
    {
        "LeftShift" => "Shift",
        "RightShift" => "Right Shift",
        "LeftControl" => "Ctrl",
        "RightControl" => "Right Ctrl",
        "LeftAlt" => "Alt",
        "RightAlt" => "Right Alt",
        "Apostrophe" => "'",
        "Comma" => ",",
        "Minus" => "-",
        "Period" => ".",
        "Slash" => "/",
        "Semicolon" => ";",
        "Equal" => "=",
        "LeftBracket" => "[",
        "RightBracket" => "]",
        "Backslash" => "\\",
        "Grave" => "`",
        "Zero" => "0",
        "One" => "1",
        "Two" => "2",
        "Three" => "3",
        "Four" => "4",
        "Five" => "5",
        "Six" => "6",
        "Seven" => "7",
        "Eight" => "8",
        "Nine" => "9",
        _ => key,
    };

    private void RaiseChanged()
    {
        Version++;
        Changed?.Invoke();
    }
}
