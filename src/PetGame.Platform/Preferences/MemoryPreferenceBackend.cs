namespace PetGame.Platform.Preferences;

/// <summary>
/// Keeps the saved values in memory: a store reopened on the same backend sees what the
/// last one flushed, as a game restarted on the same disk would.
/// </summary>
public sealed class MemoryPreferenceBackend : IPreferenceBackend
{
    private PreferenceSnapshot saved = new();

    /// <summary>How many times values were saved.</summary>
    public int SaveCount { get; private set; }

    /// <summary>A copy of the values last saved.</summary>
    public PreferenceSnapshot Saved => saved.Copy();

    public PreferenceSnapshot Load() => saved.Copy();

    public void Save(PreferenceSnapshot snapshot)
    {
        saved = snapshot.Copy();
        SaveCount++;
    }
}
