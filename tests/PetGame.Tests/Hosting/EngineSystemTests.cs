/*
 * Checks that an exception thrown by one engine system is logged and does not stop the other
 * systems or later frames. Two counting systems, one failing and one healthy, are registered for
 * both the frame and the end-of-frame phase, the host is stepped and shut down, and their counters
 * are compared with the captured errors.
 */
using PetGame.Platform.Hosting;
using PetGame.Tests.Testing;

namespace PetGame.Tests.Hosting;

public sealed class EngineSystemTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    public void Dispose() => host.Dispose();

    [Fact]
    public void SystemThrows_InAHeadlessGameRun_IsLoggedAndTheOtherSystemsAndFramesGoOn()
    {
        var errors = ContainedErrors.Capture(host.Engine);
        var broken = new CountingSystem(fails: true);
        var healthy = new CountingSystem(fails: false);
        // The failing system goes in ahead of the healthy one, so an exception that escaped would
        // show as missing counts on the healthy one.
        host.Engine.AddFrameSystem(broken);
        host.Engine.AddFrameSystem(healthy);
        host.Engine.AddEndOfFrameSystem(broken);
        host.Engine.AddEndOfFrameSystem(healthy);

        host.Step(3);
        host.Engine.Shutdown();

        Assert.Equal((3, 3, 1), (healthy.Frames, healthy.Ends, healthy.Shutdowns));
        Assert.Equal((3, 3, 1), (broken.Frames, broken.Ends, broken.Shutdowns));
        // The broken system throws in 3 frames, 3 frame ends and 1 shutdown, which makes 7. Though
        // registered in two phases, it is shut down once.
        Assert.Equal(7, errors.Count);
        Assert.All(errors, e => Assert.StartsWith("CountingSystem failed: System.InvalidOperationException", e, StringComparison.Ordinal));
    }

    private sealed class CountingSystem(bool fails) : IFrameSystem, IEndOfFrameSystem
    {
        public int Frames { get; private set; }

        public int Ends { get; private set; }

        public int Shutdowns { get; private set; }

        public void RunFrame()
        {
            // Counted before the throw, so a failing call still shows in the totals.
            Frames++;
            FailIfAsked();
        }

        public void EndFrame()
        {
            Ends++;
            FailIfAsked();
        }

        public void Shutdown()
        {
            Shutdowns++;
            FailIfAsked();
        }

        private void FailIfAsked()
        {
            if (fails)
            {
                throw new InvalidOperationException("system bug");
            }
        }
    }
}
