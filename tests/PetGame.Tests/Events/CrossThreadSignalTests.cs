/*
 * Eight threads signal 5000 times each while the test thread keeps draining the count, and the sum
 * of what it took must be exactly 40000.
 */
using PetGame.Platform.Events;

namespace PetGame.Tests.Events;

public sealed class CrossThreadSignalTests
{
    [Fact]
    public void TakeAll_WhileManyThreadsSignal_TakesEveryReportExactlyOnce()
    {
        const int Threads = 8;
        const int PerThread = 5_000;
        var signal = new CrossThreadSignal();
        var workers = Enumerable.Range(0, Threads).Select(_ => new Thread(() =>
        {
            for (var i = 0; i < PerThread; i++)
            {
                signal.Signal();
            }
        })).ToList();

        workers.ForEach(w => w.Start());
        var taken = 0;
        while (workers.Any(w => w.IsAlive))
        {
            taken += signal.TakeAll();
        }

        // Picks up signals that came after the loop's last take; no thread can add more by now.
        taken += signal.TakeAll();
        Assert.Equal(Threads * PerThread, taken);
        Assert.Equal(0, signal.TakeAll());
    }
}
