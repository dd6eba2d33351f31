using PetGame.Platform.Logging;

namespace PetGame.Platform.Preferences;

/// <summary>
/// Saves through another backend (the JSON file) on a worker thread, so a frame that saves
/// pays only for a copy of the values, never for the write and the wait for the disk (a few
/// milliseconds). Saves are written one at a time, oldest first; when several wait, only the
/// newest is written, since it holds everything the others did. A failed write is logged once
/// (until one succeeds) and tried again with the next save and at <see cref="WaitUntilSaved"/>.
/// Loading runs on the caller's thread.
/// </summary>
public sealed class BackgroundPreferenceWriter : IPreferenceBackend
{
    private readonly IPreferenceBackend target;
    private readonly DiagnosticLog log;
    private readonly object gate = new();
    private PreferenceSnapshot? pending;
    private PreferenceSnapshot? failed;
    private bool writing;
    private bool lastWriteFailed;

    public BackgroundPreferenceWriter(IPreferenceBackend target, DiagnosticLog log)
    {
        this.target = target;
        this.log = log;
    }

    /// <summary>How many snapshots reached the target backend.</summary>
    public int Written { get; private set; }

    public PreferenceSnapshot Load() => target.Load();

    /// <summary>Takes a copy of <paramref name="snapshot"/> and hands it to the worker; returns at once.</summary>
    public void Save(PreferenceSnapshot snapshot)
    {
        var copy = snapshot.Copy();
        lock (gate)
        {
            pending = copy;
            failed = null;
            if (writing)
            {
                return;
            }

            writing = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(_ => WritePending(), null);
    }

    /// <summary>Returns once every save handed over has been written; a write that failed is tried once more here.</summary>
    public void WaitUntilSaved()
    {
        PreferenceSnapshot? retry;
        lock (gate)
        {
            while (writing)
            {
                Monitor.Wait(gate);
            }

            retry = failed;
            failed = null;
        }

        if (retry is not null)
        {
            Write(retry);
        }
    }

    private void WritePending()
    {
        while (true)
        {
            PreferenceSnapshot next;
            lock (gate)
            {
                if (pending is null)
                {
                    writing = false;
                    Monitor.PulseAll(gate);
                    return;
                }

                next = pending;
                pending = null;
            }

            if (!Write(next))
            {
                lock (gate)
                {
                    // Kept for the retry at quit unless a newer save is already waiting.
                    failed = pending is null ? next : null;
                }
            }
        }
    }

    private bool Write(PreferenceSnapshot snapshot)
    {
        try
        {
            target.Save(snapshot);
            Written++;
            lastWriteFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!lastWriteFailed)
            {
                log.Error("Cannot save preferences (" + e.Message + "); will retry");
            }

            lastWriteFailed = true;
            return false;
        }
    }
}
