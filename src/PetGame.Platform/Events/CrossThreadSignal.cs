namespace PetGame.Platform.Events;

/// <summary>
/// Reports made on any thread, handed to the main loop: a worker thread calls
/// <see cref="Signal"/> (the ad service's "reward earned"), and a component takes the reports
/// in its frame update with <see cref="TakeAll"/> and acts on them there, so game state only
/// ever changes on the main loop. No report is lost or taken twice.
/// </summary>
public sealed class CrossThreadSignal
{
    private int pending;

    /// <summary>Adds one report; safe from any thread.</summary>
    public void Signal() => Interlocked.Increment(ref pending);

    /// <summary>Takes every report made since the last call and returns how many there were.</summary>
    public int TakeAll() => Interlocked.Exchange(ref pending, 0);
}
