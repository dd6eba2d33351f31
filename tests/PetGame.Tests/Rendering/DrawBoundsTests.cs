using System.Numerics;
using PetGame.Platform.Rendering;

namespace PetGame.Tests.Rendering;

public class DrawBoundsTests
{
    private static readonly ShadowBox Square = new(ShadowFrustum.ViewProjection(SunLight.Default.Direction, Vector3.Zero, 15f, 1024), 30f, 120f);

    /// <summary>Two unit spheres, at the origin and at (4, 0, 0): a box from (-1, -1, -1) to (5, 1, 1).</summary>
    private static DrawBounds TwoBalls()
    {
        var bounds = new DrawBounds();
        bounds.Add(Vector3.Zero, 1f);
        bounds.Add(new Vector3(4f, 0f, 0f), 1f);
        return bounds;
    }

    [Theory]
    [InlineData(2f, 0f, 0f, 0.5f, true)] // inside the box
    [InlineData(8f, 0f, 0f, 3.5f, true)] // 3 m beyond the end
    [InlineData(8f, 0f, 0f, 3f, false)] // exactly at its range: it adds nothing there
    [InlineData(7f, 3f, 3f, 3.5f, true)] // towards a corner, 2*sqrt(3) = 3.46 m off
    [InlineData(7f, 3f, 3f, 3.4f, false)]
    [InlineData(2f, 10f, 0f, 5f, false)] // far overhead
    public void Reaches_APointLight_OnlyWhenSomePointOfTheBoxIsWithinItsRange(float x, float y, float z, float range, bool expected)
    {
        var light = new PointLightSource(new Vector3(x, y, z), Rgba.White, 1f, range);

        Assert.Equal(expected, TwoBalls().Reaches(light));
        Assert.False(new DrawBounds().Reaches(light));
    }

    [Theory]
    [InlineData(0f, true)] // the casters stand right there
    [InlineData(0.01f, true)] // just off the box, within the margin
    [InlineData(0.1f, false)]
    public void Overlaps_TheMovingCastersArea_OnlyWhereTheyCanShadowIt(float gap, bool expected)
    {
        var bounds = TwoBalls();
        var (low, high) = MapRectangle();
        // An area that begins `gap` map units past the box's right edge in the map.
        var area = new Vector4(high.X + gap, low.Y, high.X + gap + 0.1f, high.Y);

        Assert.Equal(expected, bounds.Overlaps(Square, area, margin: 0.02f));
    }

    [Fact]
    public void Overlaps_NothingMoving_OrNothingDrawn_IsFalse()
    {
        Assert.False(TwoBalls().Overlaps(Square, ShadowFootprint.Empty, margin: 0.02f));
        Assert.False(new DrawBounds().Overlaps(Square, ShadowFootprint.Whole, margin: 0.02f));
        Assert.True(TwoBalls().Overlaps(Square, ShadowFootprint.Whole, margin: 0f));
    }

    /// <summary>The rectangle the two balls' box covers in the map, worked out corner by corner.</summary>
    private static (Vector2 Low, Vector2 High) MapRectangle()
    {
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var x in new[] { -1f, 5f })
        {
            foreach (var y in new[] { -1f, 1f })
            {
                foreach (var z in new[] { -1f, 1f })
                {
                    var clip = Vector4.Transform(new Vector4(x, y, z, 1f), Square.ViewProjection);
                    var uv = (new Vector2(clip.X, clip.Y) * 0.5f) + new Vector2(0.5f);
                    low = Vector2.Min(low, uv);
                    high = Vector2.Max(high, uv);
                }
            }
        }

        return (low, high);
    }
}
