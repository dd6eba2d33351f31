namespace PetGame.Platform.Events;

/// <summary>
/// A multicast handler list that a component can keep in a static field, e.g.
/// <c>public static readonly AtomicEvent&lt;int&gt; CoinsChanged = new();</c>. The list is an
/// immutable array swapped with a compare-and-swap loop, so subscribing and unsubscribing
/// from any thread never lose or duplicate a handler, and raising runs over a snapshot:
/// a handler that unsubscribes (or subscribes another) during a raise changes the next
/// raise, not this one.
/// </summary>
public sealed class AtomicEvent<T>
{
    private Action<T>[] handlers = [];

    /// <summary>How many handlers are subscribed now.</summary>
    public int Count => Volatile.Read(ref handlers).Length;

    /// <summary>Adds a handler; subscribing the same handler twice calls it twice.</summary>
    public void Subscribe(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        while (true)
        {
            var current = Volatile.Read(ref handlers);
            Action<T>[] next = [.. current, handler];
            if (Interlocked.CompareExchange(ref handlers, next, current) == current)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Removes the latest subscription equal to <paramref name="handler"/> (same target object
    /// and method, so a new delegate for the same method matches). Unsubscribing a handler that
    /// is not there does nothing.
    /// </summary>
    public void Unsubscribe(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        while (true)
        {
            var current = Volatile.Read(ref handlers);
            var index = Array.LastIndexOf(current, handler);
            if (index < 0)
            {
                return;
            }

            Action<T>[] next = [.. current.AsSpan(0, index), .. current.AsSpan(index + 1)];
            if (Interlocked.CompareExchange(ref handlers, next, current) == current)
            {
                return;
            }
        }
    }

    /// <summary>Calls every handler subscribed when the raise began, in subscription order.</summary>
    public void Raise(T value)
    {
        foreach (var handler in Volatile.Read(ref handlers))
        {
            handler(value);
        }
    }
}
