namespace PetGame.Desktop.Ui;

/// <summary>
/// Pictures kept by key from frame to frame; pictures not asked for during
/// <see cref="UnusedFramesBeforeFree"/> frames are freed. Needs an open window.
/// </summary>
internal sealed class PictureCache<TKey, TPicture> : IDisposable
    where TKey : notnull
    where TPicture : Picture, new()
{
    public const int UnusedFramesBeforeFree = 120;

    private readonly Dictionary<TKey, TPicture> entries = [];
    private readonly List<TKey> stale = [];

    /// <summary>The frames counted so far; the first is 1.</summary>
    public long Frame { get; private set; }

    public int Count => entries.Count;

    /// <summary>Textures held, painted pictures only.</summary>
    public int Painted => entries.Values.Count(entry => entry.IsPainted);

    /// <summary>Pixels in the textures held.</summary>
    public long PaintedPixels => entries.Values.Sum(entry => entry.Texture is { } t ? (long)t.Texture.Width * t.Texture.Height : 0L);

    /// <summary>Call once a frame, before the first picture: frees the pictures that went unused too long.</summary>
    public void BeginFrame()
    {
        Frame++;
        if (Frame % UnusedFramesBeforeFree != 0)
        {
            return;
        }

        foreach (var (key, entry) in entries)
        {
            if (Frame - entry.LastUsed > UnusedFramesBeforeFree)
            {
                stale.Add(key);
            }
        }

        foreach (var key in stale)
        {
            entries[key].Free();
            entries.Remove(key);
        }

        stale.Clear();
    }

    /// <summary>The picture kept under <paramref name="key"/>, made blank now if there is none (<paramref name="isNew"/>); counts as used this frame.</summary>
    public TPicture Get(TKey key, out bool isNew, out long lastUsed)
    {
        isNew = !entries.TryGetValue(key, out var picture);
        if (picture is null)
        {
            picture = new TPicture { LastUsed = Frame };
            entries.Add(key, picture);
        }

        lastUsed = picture.LastUsed;
        picture.LastUsed = Frame;
        return picture;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Free();
        }

        entries.Clear();
    }
}
