namespace PetGame.Desktop.Hosting;

/// <summary>Wall-clock cost of each frame of a run (or each timed step of a benchmark), for the median and 99th percentile.</summary>
internal sealed class FrameTimings
{
    private readonly List<double> milliseconds = [];

    public int Count => milliseconds.Count;

    public void Add(double frameMilliseconds) => milliseconds.Add(frameMilliseconds);

    /// <summary>Mean frame cost in milliseconds; 0 with no frames.</summary>
    public double Mean => milliseconds.Count == 0 ? 0 : milliseconds.Average();

    /// <summary>The value below which <paramref name="fraction"/> of the frames fall (nearest rank); 0 with no frames.</summary>
    public double Percentile(double fraction)
    {
        if (milliseconds.Count == 0)
        {
            return 0;
        }

        var sorted = milliseconds.Order().ToArray();
        var rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
