/*
 * Pins down how AtomicEvent treats its subscriber list: handlers run in order of subscription,
 * duplicates are kept, and a change made during a raise counts from the next one. The Label helper
 * adds up what it receives, so a missing or doubled call shows in its total. The last test changes
 * the list from eight threads at once and raises only after they have all finished.
 */
using PetGame.Platform.Events;

namespace PetGame.Tests.Events;

public sealed class AtomicEventTests
{
    [Fact]
    public void Raise_SubscribedHandlers_CalledInOrderWithTheValue()
    {
        var calls = new List<string>();
        var coinsChanged = new AtomicEvent<int>();
        coinsChanged.Subscribe(v => calls.Add("label " + v));
        coinsChanged.Subscribe(v => calls.Add("sound " + v));

        coinsChanged.Raise(140);

        Assert.Equal(["label 140", "sound 140"], calls);
    }

    [Fact]
    public void Raise_NoSubscribers_DoesNothing()
    {
        var volumeChanged = new AtomicEvent<float>();

        volumeChanged.Raise(0.5f);
        // Removing a handler that was never added must neither throw nor push the count below
        // zero.
        volumeChanged.Unsubscribe(_ => { });

        Assert.Equal(0, volumeChanged.Count);
    }

    [Fact]
    public void Unsubscribe_NewDelegateForSameMethod_RemovesOneSubscriptionOfThatTarget()
    {
        var coinsChanged = new AtomicEvent<int>();
        var first = new Label();
        var second = new Label();
        coinsChanged.Subscribe(first.Add);
        coinsChanged.Subscribe(first.Add);
        coinsChanged.Subscribe(second.Add);

        // As a component does when it becomes inactive: a fresh method-group delegate.
        coinsChanged.Unsubscribe(first.Add);
        coinsChanged.Raise(5);

        // Two subscriptions less one leave a single call, so 5 and not 10. The second label uses
        // the same method on another object and must keep its own subscription.
        Assert.Equal(5, first.Shown);
        Assert.Equal(5, second.Shown);
        Assert.Equal(2, coinsChanged.Count);
    }

    [Fact]
    public void Raise_HandlerUnsubscribesAnother_ChangeAppliesFromTheNextRaise()
    {
        var coinsChanged = new AtomicEvent<int>();
        var later = new Label();
        // Removes the later handler while the first raise is still under way. That raise still
        // reaches it, the second does not, so it ends at 1.
        coinsChanged.Subscribe(_ => coinsChanged.Unsubscribe(later.Add));
        coinsChanged.Subscribe(later.Add);

        coinsChanged.Raise(1);
        coinsChanged.Raise(1);

        Assert.Equal(1, later.Shown);
    }

    [Fact]
    public void SubscribeAndUnsubscribe_FromManyThreads_LoseAndDuplicateNothing()
    {
        const int Threads = 8;
        const int PerThread = 500;
        var coinsChanged = new AtomicEvent<int>();
        var labels = Enumerable.Range(0, Threads * PerThread).Select(_ => new Label()).ToArray();
        // Holds each thread until all eight are ready, so that their changes really overlap.
        using var start = new Barrier(Threads);

        var workers = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < PerThread; i++)
            {
                // Each thread has its own 500 labels: thread 2 at i = 3 uses label 1003. As no
                // label is shared, its final count does not depend on timing.
                var label = labels[(t * PerThread) + i];
                coinsChanged.Subscribe(label.Add);
                coinsChanged.Subscribe(label.Add);
                coinsChanged.Unsubscribe(label.Add);
                // Two subscriptions less one leave an even label with one; an odd label loses that
                // one as well.
                if (i % 2 == 1)
                {
                    coinsChanged.Unsubscribe(label.Add);
                }
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());

        coinsChanged.Raise(1);

        // Half of the 4000 labels keep one subscription, which makes 2000.
        Assert.Equal(Threads * PerThread / 2, coinsChanged.Count);
        for (var i = 0; i < labels.Length; i++)
        {
            Assert.Equal(i % PerThread % 2 == 0 ? 1 : 0, labels[i].Shown);
        }
    }

    private sealed class Label
    {
        public int Shown { get; private set; }

        public void Add(int value) => Shown += value;
    }
}
