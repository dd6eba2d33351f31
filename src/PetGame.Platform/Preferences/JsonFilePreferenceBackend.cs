using System.Globalization;
using PetGame.Platform.Clock;
using System.Text.Json;
using System.Text.Json.Serialization;
using PetGame.Platform.Logging;

namespace PetGame.Platform.Preferences;

/// <summary>
/// Keeps the values in a JSON file. Saving writes a temporary file beside the target, forces
/// it to disk and renames it over the target, so a crash or kill at any moment leaves either
/// the previous or the new file whole. A damaged file is moved aside with one log line and
/// the store starts empty.
/// </summary>
public sealed class JsonFilePreferenceBackend : IPreferenceBackend
{
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        // JSON has no NaN or infinity; these are written as the strings "NaN", "Infinity".
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly DiagnosticLog log;
    private bool saveDisabled;

    public JsonFilePreferenceBackend(string path, DiagnosticLog log)
    {
        FilePath = Path.GetFullPath(path);
        this.log = log;
    }

    /// <summary>The absolute path of the preference file.</summary>
    public string FilePath { get; }

    private string TempPath => FilePath + ".tmp";

    public PreferenceSnapshot Load()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new PreferenceSnapshot();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Saving would replace a file we could not even read: keep it as it is.
            saveDisabled = true;
            log.Error("Cannot read preferences file " + FilePath + " (" + e.Message + "); starting with empty preferences that will not be saved this run");
            return new PreferenceSnapshot();
        }

        var snapshot = Parse(bytes, out var fault);
        if (snapshot is not null)
        {
            return snapshot;
        }

        MoveAside(fault);
        return new PreferenceSnapshot();
    }

    public void Save(PreferenceSnapshot snapshot)
    {
        if (saveDisabled)
        {
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var bytes = JsonSerializer.SerializeToUtf8Bytes(snapshot, JsonOptions);
        var created = false;
        try
        {
            // FileShare.None: a second game writing the same file fails here rather than mixing bytes.
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                created = true;
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(TempPath, FilePath, overwrite: true);
        }
        catch when (created)
        {
            TryDelete(TempPath);
            throw;
        }
    }

    // The file's values, or null with the reason when it is not a preference file.
    private static PreferenceSnapshot? Parse(byte[] bytes, out string fault)
    {
        try
        {
            var snapshot = JsonSerializer.Deserialize<PreferenceSnapshot>(bytes, JsonOptions);
            if (snapshot is null || snapshot.Ints is null || snapshot.Floats is null || snapshot.Strings is null)
            {
                fault = "not an object of int, float and string groups";
                return null;
            }

            if (snapshot.Strings.Values.Any(v => v is null))
            {
                fault = "a string value is null";
                return null;
            }

            fault = "";
            return snapshot;
        }
        catch (JsonException e)
        {
            fault = e.Message;
            return null;
        }
    }

    private void MoveAside(string fault)
    {
        var stamp = SystemDeviceClock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = FilePath + ".damaged-" + stamp;
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = FilePath + ".damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(FilePath, aside);
            log.Error("Preferences file " + FilePath + " is damaged (" + fault + "); moved it to " + aside + " and started with empty preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("Preferences file " + FilePath + " is damaged (" + fault + ") and could not be moved aside (" + e.Message + "); started with empty preferences, the next save replaces it");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is overwritten by the next save; nothing to do now.
        }
    }
}
