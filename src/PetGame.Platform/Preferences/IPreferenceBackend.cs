namespace PetGame.Platform.Preferences;

/// <summary>Where the preference store keeps its values between runs.</summary>
public interface IPreferenceBackend
{
    /// <summary>
    /// The stored values, or an empty snapshot when there are none or they cannot be used.
    /// Never throws: a backend reports its own trouble to the log.
    /// </summary>
    PreferenceSnapshot Load();

    /// <summary>
    /// Replaces the stored values with <paramref name="snapshot"/> as one step: a reader sees
    /// either the old or the new values, never a mix. May throw <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/>; the store catches them.
    /// </summary>
    void Save(PreferenceSnapshot snapshot);

    /// <summary>Returns once every save handed to <see cref="Save"/> has reached storage (at quit); saves that finish at once need nothing here.</summary>
    void WaitUntilSaved()
    {
    }
}
