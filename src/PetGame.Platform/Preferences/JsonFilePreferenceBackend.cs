using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using PetGame.Platform.Clock;
using PetGame.Platform.Logging;

namespace PetGame.Platform.Preferences;

/// <summary>
/// Keeps the values in a JSON file. Saving writes a temporary file beside the target, forces
/// it to disk and renames it over the target, so a crash or kill at any moment leaves either
/// the previous or the new file whole. A file edited by hand loses only its bad values (each
/// logged, the original kept beside it as a <c>.damaged-</c> copy); a file that is no JSON
/// object at all is moved aside and the store starts empty. Only a regular file is ever read
/// or moved (see <see cref="PreferenceFileCheck"/>).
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
        if (PreferenceFileCheck.Problem(FilePath) is { } problem)
        {
            // Not a file the game may read or replace: leave it exactly as it is.
            saveDisabled = true;
            log.Error(Capitalized(problem) + "; starting with empty preferences that will not be saved this run");
            return new PreferenceSnapshot();
        }

        byte[] bytes;
        try
        {
            bytes = ReadAtMost(FilePath, PreferenceFileCheck.MaxBytes);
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

        var snapshot = PreferenceFileReader.Read(bytes, out var problems, out var fault);
        if (snapshot is null)
        {
            MoveAside(fault);
            return new PreferenceSnapshot();
        }

        if (problems.Count > 0)
        {
            foreach (var line in problems)
            {
                log.Error("Preferences file " + FilePath + ": " + line);
            }

            KeepCopy();
            snapshot.Repaired = true;
        }

        return snapshot;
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

    // The whole file, or an IOException when it grew past the limit since it was checked.
    private static byte[] ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var copy = new MemoryStream();
        var buffer = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            if (copy.Length + read > limit)
            {
                throw new IOException("it is larger than " + limit + " bytes");
            }

            copy.Write(buffer, 0, read);
        }

        return copy.ToArray();
    }

    // A name beside the file that no earlier copy holds: prefs.json.damaged-20261225T061500Z.
    private string AsidePath()
    {
        var stamp = SystemDeviceClock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = FilePath + ".damaged-" + stamp;
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = FilePath + ".damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        return aside;
    }

    // Some values were dropped: the original stays beside the cleaned file that the next save writes.
    private void KeepCopy()
    {
        var aside = AsidePath();
        try
        {
            File.Copy(FilePath, aside);
            log.Error("Kept the preferences file as it was in " + aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("Could not keep a copy of preferences file " + FilePath + " (" + e.Message + ")");
        }
    }

    private static string Capitalized(string text) => char.ToUpperInvariant(text[0]) + text[1..];

    private void MoveAside(string fault)
    {
        var aside = AsidePath();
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
