/*
 * Checks the frame readout in two respects: the text it builds from recent frame times, and the
 * spot it picks on screen. Text tests add frame times in milliseconds and then call Update with a
 * clock in seconds, which rebuilds the line only while the readout is shown and enough time has
 * passed. Placement tests pass the panel size, screen size, margin and rectangles already drawn to
 * the static Place method, which needs no readout instance.
 */
using System.Numerics;
using PetGame.Desktop.Rendering;
using PetGame.Desktop.Ui;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Desktop;

public class FrameReadoutTests
{
    [Fact]
    public void Update_SteadyFramesWithOneHitch_ShowsRateMeanAndTheHitch()
    {
        var readout = new FrameReadout();
        readout.Toggle();
        for (var i = 0; i < 300; i++)
        {
            // The last 120 frames are 180 to 299, so only the hitch at 250 counts: (119 × 16 + 40)
            // / 120 = 16.2 ms, and 1000 / 16.2 rounds to 62 fps.
            readout.Add(i is 100 or 250 ? 40.0 : 16.0);
        }

        readout.Update(1.0, ShadowQuality.Low);

        // Only the last 120 frames count: the mean is 16.2 ms and the slowest is the hitch.
        Assert.Equal("62 fps   16.2 ms   slowest 40.0 ms   shadows Low", readout.Text);
    }

    [Fact]
    public void Update_HiddenOrTooSoon_KeepsTheText()
    {
        var readout = new FrameReadout();
        readout.Add(20.0);
        readout.Update(1.0, ShadowQuality.High);
        Assert.Equal("", readout.Text);

        readout.Toggle();
        readout.Update(1.0, ShadowQuality.High);
        var first = readout.Text;
        readout.Add(100.0);
        // Only 0.2 s after the last refresh the text must hold although a slow frame came in; at
        // 0.6 s it must change.
        readout.Update(1.2, ShadowQuality.High);
        Assert.Equal(first, readout.Text);
        readout.Update(1.6, ShadowQuality.High);
        Assert.NotEqual(first, readout.Text);
    }

    private static readonly Vector2 Screen = new(1280f, 720f);
    private static readonly Vector2 Panel = new(520f, 44f);

    public static TheoryData<string, ScreenRect[]> Layouts => new()
    {
        { "nothing on screen", [] },
        { "a counter at the top centre", [new ScreenRect(545f, 20f, 190f, 60f)] },
        { "a full top row", [new ScreenRect(0f, 0f, 1280f, 100f)] },
        { "a backdrop behind a card", [new ScreenRect(0f, 0f, 1280f, 720f), new ScreenRect(300f, 150f, 680f, 420f)] },
        { "a card over most of the screen", [new ScreenRect(250f, 20f, 780f, 640f)] },
        { "controls down both sides and a row on top", [new ScreenRect(0f, 0f, 1280f, 90f), new ScreenRect(0f, 90f, 400f, 630f), new ScreenRect(1000f, 90f, 280f, 630f)] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Place_FreeRoom_CoversNothingDrawnAndStaysOnScreen(string layout, ScreenRect[] drawn)
    {
        var spot = FrameReadout.Place(Panel, Screen, 12f, drawn);

        Assert.True(spot.X >= 12f && spot.Y >= 12f && spot.Right <= Screen.X - 12f && spot.Bottom <= Screen.Y - 12f, $"{layout}: {spot} leaves the screen");
        // Rectangles covering 90% of the screen or more count as backdrops and may be covered; the
        // 780x640 card is well below that and must stay clear.
        foreach (var rect in drawn.Where(r => r.Width * r.Height < 0.9f * Screen.X * Screen.Y))
        {
            Assert.False(spot.Overlaps(rect), $"{layout}: {spot} covers {rect}");
        }
    }

    [Fact]
    public void Place_NothingInTheWay_SitsAtTheTopCentre() =>
        Assert.Equal(new ScreenRect(380f, 12f, 520f, 44f), FrameReadout.Place(Panel, Screen, 12f, []));

    [Fact]
    public void Place_NoFreeRoom_TakesTheSpotCoveringLeast()
    {
        // Panels fill the screen down to a bottom row that is taken all but its right end.
        ScreenRect[] drawn = [new ScreenRect(0f, 0f, 1280f, 300f), new ScreenRect(0f, 300f, 1280f, 340f), new ScreenRect(0f, 640f, 1000f, 80f)];
        // The free corner is 280 wide and the panel 520, so some overlap is unavoidable. With its
        // right edge at 1268, the panel covers 252 of the bottom row's width.
        var spot = FrameReadout.Place(Panel, Screen, 12f, drawn);

        Assert.True(spot.Y >= 640f - Panel.Y, $"{spot} should sit low, where least is covered");
        Assert.True(spot.Right > 1000f, $"{spot} should lean right, beside the bottom row");
    }
}
