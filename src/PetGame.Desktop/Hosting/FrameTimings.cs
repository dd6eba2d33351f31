namespace PetGame.Desktop.Hosting;

/// <summary>
/// Wall-clock cost of each frame of a run (or each timed step of a benchmark), for the median
/// and 99th percentile. The times go into a fixed histogram of buckets 1 % wide from 1 µs to
/// about 100 s, so an hour of play costs no more memory than a second and adding a frame
/// allocates nothing; a percentile is exact to within 1 %.
/// </summary>
internal sealed class FrameTimings
{
    private const double SmallestMilliseconds = 0.001;
    private const double BucketGrowth = 1.01;
    private const int BucketCount = 1852;

    private static readonly double LogGrowth = Math.Log(BucketGrowth);

    private readonly long[] buckets = new long[BucketCount];
    private double sum;
    private double min = double.MaxValue;
    private double max;

    public long Count { get; private set; }

    public void Add(double frameMilliseconds)
    {
        var ms = Math.Max(frameMilliseconds, 0);
        buckets[BucketOf(ms)]++;
        Count++;
        sum += ms;
        min = Math.Min(min, ms);
        max = Math.Max(max, ms);
    }

    /// <summary>Mean frame cost in milliseconds; 0 with no frames.</summary>
    public double Mean => Count == 0 ? 0 : sum / Count;

    /// <summary>The value below which <paramref name="fraction"/> of the frames fall (nearest rank); 0 with no frames.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0)
        {
            return 0;
        }

        var rank = Math.Clamp((long)Math.Ceiling(fraction * Count), 1, Count);
        long seen = 0;
        for (var i = 0; i < BucketCount; i++)
        {
            seen += buckets[i];
            if (seen >= rank)
            {
                // The bucket's geometric middle, never outside what was measured.
                return Math.Clamp(SmallestMilliseconds * Math.Pow(BucketGrowth, i + 0.5), min, max);
            }
        }

        return max;
    }

    private static int BucketOf(double ms) =>
        ms <= SmallestMilliseconds ? 0 : Math.Min((int)(Math.Log(ms / SmallestMilliseconds) / LogGrowth), BucketCount - 1);
}
