namespace PetGame.Desktop.Rendering;

/// <summary>
/// One of the sun's shadow maps with the fingerprint of what it was last drawn from: the map
/// is redrawn only when the fingerprint changes, and remade when its size changes.
/// </summary>
internal sealed class ShadowLayer : IDisposable
{
    private ShadowMap? map;
    private int signature;
    private bool valid;

    /// <summary>The map; valid after <see cref="Prepare"/>.</summary>
    public ShadowMap Map => map ?? throw new InvalidOperationException("The shadow layer has no map yet.");

    /// <summary>How many times the map was drawn.</summary>
    public long Passes { get; private set; }

    /// <summary>Makes sure the map has <paramref name="resolution"/> texels a side; false when the driver cannot compare depths.</summary>
    public bool Prepare(int resolution)
    {
        if (map is null || map.Resolution != resolution)
        {
            map?.Dispose();
            map = new ShadowMap(resolution);
            valid = false;
        }

        return map.IsUsable;
    }

    /// <summary>True (once) when the map must be drawn for casters with fingerprint <paramref name="casters"/>.</summary>
    public bool NeedsDrawing(int casters)
    {
        if (valid && casters == signature)
        {
            return false;
        }

        signature = casters;
        valid = true;
        Passes++;
        return true;
    }

    public void Dispose() => map?.Dispose();
}
