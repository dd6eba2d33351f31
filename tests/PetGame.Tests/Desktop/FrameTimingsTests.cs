/*
 * Checks the frame time record against exact answers computed from the full list of samples.
 * Percentiles may be one percent off, while the mean must agree to six decimals. The last test
 * holds the record to a fixed size however many frames are added.
 */
using PetGame.Desktop.Hosting;

namespace PetGame.Tests.Desktop;

public sealed class FrameTimingsTests
{
    [Theory]
    [InlineData(0.5, 16.7, 33.4)]
    [InlineData(0.99, 0.02, 250.0)]
    [InlineData(0.5, 0.001, 0.003)]
    [InlineData(0.99, 1.0, 1000.0)]
    public void Percentile_IsWithinOnePercentOfTheExactNearestRank(double fraction, double low, double high)
    {
        var timings = new FrameTimings();
        // The fixed seed makes each run use the same samples.
        var random = new Random(7);
        var all = new List<double>();
        for (var i = 0; i < 10_000; i++)
        {
            // Multiplying two random numbers crowds the samples towards the low end and leaves a
            // thin tail of slow frames.
            var ms = low + ((high - low) * random.NextDouble() * random.NextDouble());
            all.Add(ms);
            timings.Add(ms);
        }

        var sorted = all.Order().ToArray();
        // Nearest rank counts from one: for 0.5 of 10,000 samples it is rank 5,000, index 4,999.
        var exact = sorted[(int)Math.Ceiling(fraction * sorted.Length) - 1];
        Assert.InRange(timings.Percentile(fraction), exact * 0.99, exact * 1.01);
        Assert.Equal(all.Average(), timings.Mean, 6);
    }

    [Fact]
    public void Percentile_NoFramesOrOneFrame_IsZeroOrThatFrame()
    {
        var timings = new FrameTimings();
        Assert.Equal(0, timings.Percentile(0.99));

        timings.Add(4.25);
        Assert.Equal(4.25, timings.Percentile(0.5));
        Assert.Equal(4.25, timings.Percentile(0.99));
    }

    // An hour of frames at 60 per second must not grow the record: adding allocates nothing.
    [Fact]
    public void Add_AnHourOfFrames_AllocatesNothing()
    {
        var timings = new FrameTimings();
        // One frame goes in before the baseline, so first-use allocations are not counted.
        timings.Add(1);
        var before = GC.GetAllocatedBytesForCurrentThread();

        for (var i = 0; i < 216_000; i++)
        {
            timings.Add(10 + (i % 50));
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(216_001, timings.Count);
        Assert.Equal(59, timings.Percentile(1.0));
    }
}
