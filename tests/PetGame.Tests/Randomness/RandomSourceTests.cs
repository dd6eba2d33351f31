/*
 * Pins down the random number source: the same seed repeats its sequence, ranges keep to their
 * limits and values are spread evenly. Each test makes its own source with a fixed seed, so even
 * the statistical checks give the same result on each run. The integer range excludes its maximum,
 * while the float checks accept both ends.
 */
using PetGame.Platform.Randomness;

namespace PetGame.Tests.Randomness;

public sealed class RandomSourceTests
{
    [Fact]
    public void Sequence_SameSeed_Repeats_OtherSeed_Differs()
    {
        // Makes a new source on each call, so two calls with one seed both start at the beginning
        // of the sequence.
        int[] Draw(long seed)
        {
            var random = new RandomSource(seed);
            return [.. Enumerable.Range(0, 32).Select(_ => random.Range(0, 1000))];
        }

        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
    }

    [Fact]
    public void Sequence_KnownSeed_GivesTheRecordedValues()
    {
        // Recorded once: a change here breaks replays made with a seed.
        var random = new RandomSource(42);

        // The draws share one sequence, so their order is part of the expected result, including
        // the Value read after them.
        int[] ints = [random.Range(0, 100), random.Range(0, 100), random.Range(140, 170), random.Range(0, 2)];
        Assert.Equal([74, 15, 148, 0], ints);
        Assert.Equal(0.0380301513f, random.Value, 1e-9f);
    }

    /// <summary>
    /// An empty or reversed range gives the minimum and does not throw: (5, 3) returns 5. In (4, 5)
    /// the maximum is excluded, so 4 is the only value left.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(-3, -3, -3)]
    [InlineData(5, 3, 5)]
    [InlineData(int.MaxValue, int.MinValue, int.MaxValue)]
    [InlineData(4, 5, 4)]
    public void RangeInt_EmptyOrSingleValue_ReturnsMinimum(int min, int max, int expected)
    {
        var random = new RandomSource(1);

        for (var i = 0; i < 10; i++)
        {
            Assert.Equal(expected, random.Range(min, max));
        }
    }

    [Theory]
    [InlineData(0, 7)]
    [InlineData(-3, 2)]
    [InlineData(140, 170)]
    public void RangeInt_ManyDraws_StayInRangeAndReachEveryValue(int min, int max)
    {
        var random = new RandomSource(99);
        // One counter for each possible value, shifted so that min lands on index 0. For (-3, 2)
        // that is five counters with a share of 4,000, and each must end between 3,400 and 4,600.
        var counts = new int[max - min];

        for (var i = 0; i < 20_000; i++)
        {
            var value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            counts[value - min]++;
        }

        // Uniform: every value near its share (20,000 / n), well inside chance variation.
        var share = 20_000.0 / counts.Length;
        Assert.All(counts, c => Assert.InRange(c, share * 0.85, share * 1.15));
    }

    [Fact]
    public void RangeInt_WholeIntRange_DoesNotOverflow()
    {
        var random = new RandomSource(3);
        var sawNegative = false;
        var sawPositive = false;

        for (var i = 0; i < 200; i++)
        {
            // The width of this range is 4,294,967,295, which wraps to -1 in int arithmetic and
            // would then look like an empty range. Seeing both signs shows that it was not treated
            // as one.
            var value = random.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, value);
            sawNegative |= value < 0;
            sawPositive |= value > 0;
        }

        Assert.True(sawNegative && sawPositive);
    }

    /// <summary>
    /// Unlike the integer version, reversed ends still span the values between them: (3, 1) gives
    /// results from 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(3f, 1f)]
    [InlineData(0.5f, 0.5f)]
    public void RangeFloat_ManyDraws_StayBetweenTheEnds(float a, float b)
    {
        var random = new RandomSource(5);

        for (var i = 0; i < 5_000; i++)
        {
            Assert.InRange(random.Range(a, b), Math.Min(a, b), Math.Max(a, b));
        }
    }

    [Fact]
    public void Value_ManyDraws_CoverZeroToOne()
    {
        var random = new RandomSource(11);
        // ToList fixes the drawn values; without it each check below would draw a new set.
        var values = Enumerable.Range(0, 20_000).Select(_ => random.Value).ToList();

        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        // About 20 of 20,000 even draws fall within 0.001 of either end, so missing one end
        // entirely would point to a gap in the range.
        Assert.True(values.Min() < 0.001f && values.Max() > 0.999f);
        Assert.InRange(values.Average(), 0.49, 0.51);
    }
}
