namespace PetGame.Level;

/// <summary>A dictionary keyed by two keys: the first leads to an inner dictionary keyed by the second.</summary>
public sealed class MultiKeyDictionary<TKey1, TKey2, TValue>
    where TKey1 : notnull
    where TKey2 : notnull
{
    private readonly Dictionary<TKey1, Dictionary<TKey2, TValue>> outer = [];

    /// <summary>The inner dictionary of <paramref name="key"/>; a new key gets an empty one, which is kept.</summary>
    public Dictionary<TKey2, TValue> this[TKey1 key]
    {
        get
        {
            if (!outer.TryGetValue(key, out var inner))
            {
                inner = [];
                outer[key] = inner;
            }

            return inner;
        }
    }

    public bool ContainsKey(TKey1 key1, TKey2 key2) => outer.TryGetValue(key1, out var inner) && inner.ContainsKey(key2);
}
