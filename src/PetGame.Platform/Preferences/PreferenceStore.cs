using PetGame.Platform.Logging;

namespace PetGame.Platform.Preferences;

/// <summary>
/// The game's persistent key-value store of int, float and string values. A key holds one
/// value of one type: writing it with another type replaces it. A missing key, or a key read
/// as a type it was not written with, reads 0, 0.0 or "". Writes take effect in memory at
/// once; <see cref="Flush"/> saves them, and only when something changed. Nothing here throws
/// into the game: storage trouble goes to the log. Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    private readonly IPreferenceBackend backend;
    private readonly DiagnosticLog log;
    private readonly PreferenceSnapshot values;
    // Keys already reported as out of range or of another type, so a value read every frame is logged once.
    private readonly HashSet<string> reported = [];
    private bool lastSaveFailed;

    public PreferenceStore(IPreferenceBackend backend, DiagnosticLog log)
    {
        this.backend = backend;
        this.log = log;
        values = backend.Load();
        // Values dropped while reading: the first flush writes the cleaned file.
        IsDirty = values.Repaired;
    }

    /// <summary>A store that keeps its values in memory only (tests, headless runs).</summary>
    public static PreferenceStore InMemory(DiagnosticLog log) => new(new MemoryPreferenceBackend(), log);

    /// <summary>A store kept in the JSON file at <paramref name="path"/> (created on the first save), saved before <see cref="Flush"/> returns.</summary>
    public static PreferenceStore OpenFile(string path, DiagnosticLog log) => new(new JsonFilePreferenceBackend(path, log), log);

    /// <summary>
    /// A store kept in the JSON file at <paramref name="path"/> whose saves are written on a worker
    /// thread (the game's): <see cref="Flush"/> costs the main loop a copy of the values, and
    /// <see cref="Close"/> waits for the writes at quit.
    /// </summary>
    public static PreferenceStore OpenFileWrittenInBackground(string path, DiagnosticLog log) =>
        new(new BackgroundPreferenceWriter(new JsonFilePreferenceBackend(path, log), log), log);

    /// <summary>True when there are writes that <see cref="Flush"/> has not saved yet.</summary>
    public bool IsDirty { get; private set; }

    public int GetInt(string key) => values.Ints.TryGetValue(key, out var value) ? value : Missing(key, "an int", 0);

    public float GetFloat(string key) => values.Floats.TryGetValue(key, out var value) ? value : Missing(key, "a float", 0f);

    public string GetString(string key) => values.Strings.TryGetValue(key, out var value) ? value : Missing(key, "a string", "");

    public bool HasKey(string key) =>
        values.Ints.ContainsKey(key) || values.Floats.ContainsKey(key) || values.Strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        var changed = values.Floats.Remove(key) | values.Strings.Remove(key);
        Set(values.Ints, key, value, changed);
    }

    public void SetFloat(string key, float value)
    {
        var changed = values.Ints.Remove(key) | values.Strings.Remove(key);
        Set(values.Floats, key, value, changed);
    }

    /// <summary>Stores <paramref name="value"/>; a null value is stored as "".</summary>
    public void SetString(string key, string? value)
    {
        var changed = values.Ints.Remove(key) | values.Floats.Remove(key);
        Set(values.Strings, key, value ?? "", changed);
    }

    /// <summary>Removes the key whatever its type; a missing key does nothing.</summary>
    public void DeleteKey(string key)
    {
        reported.Remove(key);
        if (values.Ints.Remove(key) | values.Floats.Remove(key) | values.Strings.Remove(key))
        {
            IsDirty = true;
        }
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (values.Ints.Count + values.Floats.Count + values.Strings.Count > 0)
        {
            IsDirty = true;
        }

        values.Ints.Clear();
        values.Floats.Clear();
        values.Strings.Clear();
        reported.Clear();
    }

    /// <summary>Removes every key that <paramref name="keep"/> does not hold on to.</summary>
    public void DeleteAllExcept(Func<string, bool> keep)
    {
        foreach (var key in values.Ints.Keys.Concat(values.Floats.Keys).Concat(values.Strings.Keys).Where(k => !keep(k)).ToList())
        {
            DeleteKey(key);
        }
    }

    /// <summary>
    /// Reads an int that is used as an index or a count: a stored value outside
    /// <paramref name="min"/>..<paramref name="maxInclusive"/> (a hand-edited or stale file)
    /// reads as a missing key, 0, and is logged once, so a bad value never indexes past a list.
    /// The stored value itself is left alone.
    /// </summary>
    public int GetIntInRange(string key, int min, int maxInclusive)
    {
        if (!values.Ints.TryGetValue(key, out var value))
        {
            return Missing(key, "an int", 0);
        }

        if (value >= min && value <= maxInclusive)
        {
            return value;
        }

        if (reported.Add(key))
        {
            log.Error("Preference " + key + " holds " + value + ", outside " + min + ".." + maxInclusive + "; reading it as 0");
        }

        return 0;
    }

    /// <summary>
    /// Saves the values when something changed since the last save; does nothing otherwise.
    /// A failed save is logged (once until a save succeeds again) and kept dirty, so the next
    /// flush tries again. Returns true when the values were saved.
    /// </summary>
    public bool Flush()
    {
        if (!IsDirty)
        {
            return false;
        }

        try
        {
            backend.Save(values);
            IsDirty = false;
            lastSaveFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!lastSaveFailed)
            {
                log.Error("Cannot save preferences (" + e.Message + "); will retry");
            }

            lastSaveFailed = true;
            return false;
        }
    }

    // A key read as one type but held as another (a value typed into the wrong group of a
    // hand-edited file) reads as missing, as the type contract says, and is logged once.
    private T Missing<T>(string key, string wanted, T empty)
    {
        var held = values.Ints.ContainsKey(key) ? "an int" : values.Floats.ContainsKey(key) ? "a float" : values.Strings.ContainsKey(key) ? "a string" : null;
        if (held is not null && reported.Add(key))
        {
            log.Error("Preference " + key + " is stored as " + held + " but read as " + wanted + "; reading it as missing");
        }

        return empty;
    }

    /// <summary>Saves what is unsaved and waits until every save has reached storage: call it at quit.</summary>
    public void Close()
    {
        Flush();
        backend.WaitUntilSaved();
    }

    private void Set<T>(Dictionary<string, T> group, string key, T value, bool typeChanged)
    {
        reported.Remove(key);
        if (typeChanged || !group.TryGetValue(key, out var old) || !EqualityComparer<T>.Default.Equals(old, value))
        {
            group[key] = value;
            IsDirty = true;
        }
    }
}
