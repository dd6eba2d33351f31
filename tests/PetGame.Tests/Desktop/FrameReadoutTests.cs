using PetGame.Desktop.Rendering;
using PetGame.Desktop.Ui;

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
        readout.Update(1.2, ShadowQuality.High);
        Assert.Equal(first, readout.Text);
        readout.Update(1.6, ShadowQuality.High);
        Assert.NotEqual(first, readout.Text);
    }
}
