namespace PetGame.Content.Props;

/// <summary>
/// Builds a prop's meshes once per variant (a colour, a length) and hands out the same ones after:
/// meshes are immutable, and sharing them lets the renderer upload each variant once.
/// </summary>
public sealed class PropCache<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> built = [];
    private readonly Func<TKey, TValue> build;

    public PropCache(Func<TKey, TValue> build) => this.build = build;

    public TValue Get(TKey key)
    {
        lock (built)
        {
            if (!built.TryGetValue(key, out var value))
            {
                value = build(key);
                built.Add(key, value);
            }

            return value;
        }
    }
}
