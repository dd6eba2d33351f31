/*
 * Checks that preferences saved through BackgroundPreferenceWriter neither hold up the caller nor
 * lose the newest state. The tests change a PreferenceStore, flush it, and call Close before
 * judging what arrived. Three use SlowBackend, which records the "generation" number of each
 * snapshot it completes; the last goes through a real file.
 */
using PetGame.Platform.Logging;
using PetGame.Platform.Preferences;
using PetGame.Tests.Testing;

namespace PetGame.Tests.Preferences;

public sealed class BackgroundPreferenceWriterTests
{
    private readonly CapturingLogSink logged = new();
    private readonly DiagnosticLog log;

    public BackgroundPreferenceWriterTests()
    {
        // Built here because a C# field initializer cannot refer to another instance field.
        log = new DiagnosticLog(logged);
    }

    [Fact]
    public void Save_DiskStalls_TheMainLoopDoesNotWait()
    {
        var disk = new SlowBackend { Stall = new ManualResetEventSlim(false) };
        var store = new PreferenceStore(new BackgroundPreferenceWriter(disk, log), log);

        store.SetInt("generation", 1);
        // True comes back while the disk is stalled, so it means the save was accepted, not that
        // it was written.
        Assert.True(store.Flush());
        store.SetInt("generation", 2);
        Assert.True(store.Flush());

        Assert.False(store.IsDirty);
        Assert.True(disk.Written.Count <= 1, "nothing may finish while the disk is stalled");
        // Released before Close, which has to see the pending save through; otherwise it would sit
        // out the backend's wait.
        disk.Stall.Set();
        store.Close();
        Assert.Equal(2, disk.Written[^1]);
    }

    [Fact]
    public void Save_ManyInARow_ReachTheDiskInOrderEndingWithTheNewest()
    {
        var disk = new SlowBackend();
        var store = new PreferenceStore(new BackgroundPreferenceWriter(disk, log), log);

        for (var generation = 1; generation <= 200; generation++)
        {
            store.SetInt("generation", generation);
            store.Flush();
        }

        store.Close();

        Assert.Equal(200, disk.Written[^1]);
        // Generations may be skipped when flushes outrun the disk, so the checks ask for rising
        // order without repeats, not for all 200.
        Assert.Equal(disk.Written.Order(), disk.Written);
        Assert.Equal(disk.Written.Distinct().Count(), disk.Written.Count);
    }

    [Fact]
    public void Save_WriteFails_IsLoggedOnceAndTriedAgainAtQuit()
    {
        var disk = new SlowBackend { Failures = 1 };
        var store = new PreferenceStore(new BackgroundPreferenceWriter(disk, log), log);
        store.SetInt("generation", 1);
        store.Flush();
        store.SetInt("generation", 2);
        store.Flush();

        store.Close();

        // Holds whichever snapshot meets the failure: if 1 fails, 2 follows; if 2 fails, Close has
        // to try it again.
        Assert.Equal([2], disk.Written);
        Assert.Single(logged.Entries, e => e.Message.StartsWith("Cannot save preferences", StringComparison.Ordinal));
    }

    [Fact]
    public void OpenFileWrittenInBackground_ClosedAtQuit_LeavesTheValuesInTheFile()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        var store = PreferenceStore.OpenFileWrittenInBackground(path, log);
        store.SetInt("QZ_CoinStore", 250);
        store.SetString("Bird3State", "1");

        store.Close();

        // A second store on the same path can know the values only from the file.
        var reopened = PreferenceStore.OpenFile(path, log);
        Assert.Equal(250, reopened.GetInt("QZ_CoinStore"));
        Assert.Equal("1", reopened.GetString("Bird3State"));
        Assert.False(File.Exists(path + ".tmp"));
    }

    /// <summary>A disk that takes its time, can stall until released, and can fail its first writes.</summary>
    private sealed class SlowBackend : IPreferenceBackend
    {
        public ManualResetEventSlim? Stall { get; init; }

        public int Failures { get; set; }

        /// <summary>The generation of each snapshot written, in the order written.</summary>
        public List<int> Written { get; } = [];

        public PreferenceSnapshot Load() => new();

        public void Save(PreferenceSnapshot snapshot)
        {
            // The ten-second limit keeps a test that fails before releasing the stall from hanging
            // forever.
            Stall?.Wait(TimeSpan.FromSeconds(10));
            Thread.Sleep(1);
            if (Failures > 0)
            {
                // Counted down before throwing, so later saves succeed, and a failed snapshot is
                // never recorded.
                Failures--;
                throw new IOException("disk full");
            }

            lock (Written)
            {
                Written.Add(snapshot.Ints["generation"]);
            }
        }
    }
}
