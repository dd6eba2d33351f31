/*
 * Pins down the contract of the preference store: typed reads, replacing and deleting keys, the
 * dirty flag, range-checked reads and the JSON file behind it. Writes stay in the store until
 * Flush hands them to the backend, so tests about saving flush first and then look at the backend,
 * the file or a second store. Tests that need no file use InMemory or a MemoryPreferenceBackend,
 * whose Saved and SaveCount show what was saved and how often. Log lines go to one sink per test
 * and are often counted, because how many times a problem is reported is part of the contract.
 */
using System.Text.Json;
using PetGame.Platform.Logging;
using PetGame.Platform.Preferences;
using PetGame.Tests.Testing;

namespace PetGame.Tests.Preferences;

public sealed class PreferenceStoreTests
{
    private readonly CapturingLogSink logged = new();
    private readonly DiagnosticLog log;

    public PreferenceStoreTests()
    {
        log = new DiagnosticLog(logged);
    }

    [Fact]
    public void Get_MissingKeyOrOtherType_ReadsThatTypesMissingValue()
    {
        var store = PreferenceStore.InMemory(log);
        store.SetInt("count", 7);
        store.SetString("name", "Rex");

        Assert.Equal(0, store.GetInt("nothing"));
        Assert.Equal(0f, store.GetFloat("nothing"));
        Assert.Equal("", store.GetString("nothing"));
        // A stored value is not converted: the int 7 reads as 0 through GetFloat, just like a
        // missing key, while HasKey still finds it.
        Assert.Equal(0f, store.GetFloat("count"));
        Assert.Equal("", store.GetString("count"));
        Assert.Equal(0, store.GetInt("name"));
        Assert.False(store.HasKey("nothing"));
        Assert.True(store.HasKey("count"));
    }

    [Fact]
    public void Set_SameKeyWithAnotherType_ReplacesTheValue()
    {
        var backend = new MemoryPreferenceBackend();
        var store = new PreferenceStore(backend, log);
        store.SetInt("key", 3);
        store.SetString("key", "1");
        store.Flush();

        Assert.Equal(0, store.GetInt("key"));
        Assert.Equal("1", store.GetString("key"));
        // A key has one type at a time. If the old int stayed behind, the saved data would hold
        // the key under two types.
        Assert.False(backend.Saved.Ints.ContainsKey("key"));
    }

    [Fact]
    public void Delete_KeyOrAll_RemovesAndSavesTheRemoval()
    {
        var backend = new MemoryPreferenceBackend();
        var store = new PreferenceStore(backend, log);
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");
        store.DeleteKey("a");
        // Deleting a key that was never set must pass quietly and leave the others alone.
        store.DeleteKey("never-there");
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));

        store.DeleteAll();
        store.Flush();

        // A new store knows just what the backend holds, so this looks at the saved state and not
        // at the first store's memory.
        var reopened = new PreferenceStore(backend, log);
        Assert.False(reopened.HasKey("b"));
        Assert.False(reopened.HasKey("c"));
    }

    /// <summary>
    /// Flush returns true when it has saved and false when there was nothing to save.
    /// </summary>
    [Fact]
    public void Flush_OnlyWhenSomethingChanged_Saves()
    {
        var backend = new MemoryPreferenceBackend();
        var store = new PreferenceStore(backend, log);

        Assert.False(store.Flush());
        store.SetInt("coins", 10);
        Assert.True(store.IsDirty);
        Assert.True(store.Flush());
        Assert.False(store.Flush());

        // Setting the value already held and deleting an absent key change nothing, so the store
        // stays clean and SaveCount stays at 1.
        store.SetInt("coins", 10);
        store.DeleteKey("missing");
        Assert.False(store.IsDirty);
        Assert.False(store.Flush());
        Assert.Equal(1, backend.SaveCount);
    }

    /// <summary>
    /// Writes the values most likely to be lost in JSON and reads them through a second store, so
    /// that nothing can come from the first one's memory.
    /// </summary>
    [Fact]
    public void JsonFile_FlushedValues_ReadBackInANewStore()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        var store = PreferenceStore.OpenFile(path, log);
        store.SetInt("QZ_CoinStore", int.MaxValue);
        store.SetInt("negative", -5);
        store.SetFloat("volume", 0.1f);
        // JSON has no number for NaN or infinity, so the file must carry these two in another form
        // that still reads back as a float.
        store.SetFloat("nan", float.NaN);
        store.SetFloat("infinite", float.NegativeInfinity);
        // A double cannot hold these eighteen digits exactly, so the text must not pass through a
        // number on its way.
        store.SetString("sysString", "639012345678901234");
        store.SetString("text", "héllo \"quoted\"\n✓");
        // A null string still creates the key, which HasKey must find after reopening.
        store.SetString("empty", null);
        store.Flush();

        var reopened = PreferenceStore.OpenFile(path, log);

        Assert.Equal(int.MaxValue, reopened.GetInt("QZ_CoinStore"));
        Assert.Equal(-5, reopened.GetInt("negative"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.True(float.IsNaN(reopened.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("infinite"));
        Assert.Equal("639012345678901234", reopened.GetString("sysString"));
        Assert.Equal("héllo \"quoted\"\n✓", reopened.GetString("text"));
        Assert.True(reopened.HasKey("empty"));
        Assert.Empty(logged.Entries);
    }

    [Fact]
    public void JsonFile_Saved_KeepsEachTypeInItsOwnGroup()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        var store = PreferenceStore.OpenFile(path, log);
        store.SetInt("i", 1);
        store.SetFloat("f", 1f);
        store.SetString("s", "1");
        store.Flush();

        using var file = JsonDocument.Parse(File.ReadAllText(path));
        var root = file.RootElement;
        Assert.Equal(1, root.GetProperty("int").GetProperty("i").GetInt32());
        Assert.Equal(1f, root.GetProperty("float").GetProperty("f").GetSingle());
        Assert.Equal("1", root.GetProperty("string").GetProperty("s").GetString());
        // A finished save must leave no .tmp file beside the real one.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void JsonFile_DirectoryMissing_IsCreatedOnFlush()
    {
        using var dir = new TempDirectory();
        // Two levels, config and petgame, are missing, so creating just the last directory would
        // not be enough.
        var path = Path.Combine(dir.Path, "config", "petgame", "prefs.json");
        var store = PreferenceStore.OpenFile(path, log);
        store.SetInt("userConsent", 1);

        Assert.True(store.Flush());
        Assert.Equal(1, PreferenceStore.OpenFile(path, log).GetInt("userConsent"));
    }

    /// <summary>
    /// These rows cannot be used as a whole: blank, cut off, not JSON, or JSON whose root is no
    /// object. The row holding "a" lacks its last brace, so its 1 must not be salvaged. Unlike a
    /// file with single bad values, which is copied and stays in place, such a file is moved away.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   \n")]
    [InlineData("{\"int\":{\"a\":1}")]
    [InlineData("not json at all")]
    [InlineData("null")]
    [InlineData("[1, 2, 3]")]
    [InlineData("42")]
    public void JsonFile_Damaged_IsMovedAsideAndStoreStartsEmpty(string content)
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, content);

        var store = PreferenceStore.OpenFile(path, log);

        Assert.False(store.HasKey("a"));
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(path));
        // One line has to name both the original path and the moved file, so that a player can
        // find the old content.
        var line = Assert.Single(logged.Messages(LogLevel.Error));
        Assert.Contains(path, line, StringComparison.Ordinal);
        Assert.Contains(aside, line, StringComparison.Ordinal);

        // The store must stay usable after the move, and the next flush creates a new file at the
        // old path.
        store.SetInt("a", 2);
        store.Flush();
        Assert.Equal(2, PreferenceStore.OpenFile(path, log).GetInt("a"));
    }

    [Fact]
    public void JsonFile_DamagedTwice_KeepsBothCopiesAside()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, "{");
        PreferenceStore.OpenFile(path, log);
        // The first opening moved the file away, so this creates it anew. The two openings follow
        // at once, so the names of the moved files must differ even then.
        File.WriteAllText(path, "}");
        PreferenceStore.OpenFile(path, log);

        Assert.Equal(2, Directory.GetFiles(dir.Path, "prefs.json.damaged-*").Length);
    }

    [Fact]
    public void JsonFile_GroupsMissingOrExtraFields_AreNotDamage()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        // The int and float groups are absent and an unknown text member is present; neither may
        // be logged as a problem.
        File.WriteAllText(path, "{\"string\":{\"owned\":\"1\"},\"comment\":\"hand edited\"}");

        var store = PreferenceStore.OpenFile(path, log);

        Assert.Equal("1", store.GetString("owned"));
        Assert.Empty(logged.Entries);
    }

    [Fact]
    public void JsonFile_PathIsUnreadable_StartsEmptyAndLeavesItAlone()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        // A directory at the file's path makes reading fail without relying on permissions, which
        // would not stop a root account.
        Directory.CreateDirectory(path);

        var store = PreferenceStore.OpenFile(path, log);
        store.SetInt("a", 1);
        store.Flush();

        Assert.True(Directory.Exists(path));
        // Counts the opening and the flush together: the flush must add no second line for the
        // same trouble, nor put a file in the directory's place.
        Assert.Single(logged.Messages(LogLevel.Error));
    }

    [Fact]
    public void Flush_SaveFails_LogsOnceKeepsDirtyAndNeverThrows()
    {
        using var dir = new TempDirectory();
        // A regular file where a directory is needed makes the save fail for any account.
        var blocker = dir.File("not-a-directory");
        File.WriteAllText(blocker, "");
        var store = PreferenceStore.OpenFile(Path.Combine(blocker, "prefs.json"), log);
        store.SetInt("a", 1);

        Assert.False(store.Flush());
        // The second attempt fails as well but must not log again, or a lasting fault would fill
        // the log with one line per flush.
        Assert.False(store.Flush());

        // The change stays pending, so a later flush can still save it once the cause is gone.
        Assert.True(store.IsDirty);
        Assert.Equal(1, store.GetInt("a"));
        Assert.Single(logged.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Both bounds are inclusive: with 0 to 21, a stored 21 is read as it is, while 22 and -1 read
    /// as 0 and are logged.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 21, 5, false)]
    [InlineData(0, 0, 21, 0, false)]
    [InlineData(21, 0, 21, 21, false)]
    [InlineData(22, 0, 21, 0, true)]
    [InlineData(-1, 0, 21, 0, true)]
    [InlineData(int.MinValue, 0, 4, 0, true)]
    public void GetIntInRange_StoredValue_ReadsItOnlyWhenInRange(int stored, int min, int max, int expected, bool logs)
    {
        var store = PreferenceStore.InMemory(log);
        store.SetInt("BirdSelect_User", stored);

        Assert.Equal(expected, store.GetIntInRange("BirdSelect_User", min, max));
        // The repeated read must give the same result without a second log line, since callers may
        // ask in every frame.
        Assert.Equal(expected, store.GetIntInRange("BirdSelect_User", min, max));

        Assert.Equal(logs ? 1 : 0, logged.Messages(LogLevel.Error).Count);
        // The range check affects the result alone; the stored value is not corrected.
        Assert.Equal(stored, store.GetInt("BirdSelect_User"));
    }

    [Fact]
    public void GetIntInRange_MissingKey_ReadsZeroWithoutLogging()
    {
        var store = PreferenceStore.InMemory(log);

        Assert.Equal(0, store.GetIntInRange("BirdSelect_User", 0, 21));
        Assert.Empty(logged.Entries);
    }

    [Fact]
    public void GetIntInRange_BadValueWrittenAgain_IsReportedAgain()
    {
        var store = PreferenceStore.InMemory(log);
        store.SetInt("index", 40);
        store.GetIntInRange("index", 0, 4);
        // A new write makes the key reportable again: 40 and 50 both lie outside 0 to 4, so two
        // lines are expected.
        store.SetInt("index", 50);
        store.GetIntInRange("index", 0, 4);

        Assert.Equal(2, logged.Messages(LogLevel.Error).Count);
    }
}
