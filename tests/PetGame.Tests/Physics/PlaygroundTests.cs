/*
 * Runs the scripted physics playground headless and checks that it repeats exactly and that its
 * script has visible effects. Run builds a seeded scene, steps it and returns a pose hash with the
 * driver and the still-living host.
 */
using System.Numerics;
using PetGame.Content;
using PetGame.Platform.Hosting;
using PetGame.Platform.Physics;

namespace PetGame.Tests.Physics;

public sealed class PlaygroundTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it; the hash is taken before returning,
    /// so it outlives the host.
    /// </summary>
    private static (ulong Hash, PlaygroundDriver Driver, HeadlessHost Host) Run(int frames, int seed = 7)
    {
        var host = HeadlessHost.Create();
        PlaygroundDriver driver = null!;
        host.BuildScene(_ => driver = PhysicsPlayground.Build(crates: 120, animals: 3, seed: seed));
        host.Step(frames);
        return (PhysicsPlayground.PoseHash(host.Scene), driver, host);
    }

    [Fact]
    public void Playground_SameSeedAndScript_GivesTheSamePosesAfter600Frames()
    {
        var (first, _, firstHost) = Run(600);
        firstHost.Dispose();
        var (second, _, secondHost) = Run(600);
        secondHost.Dispose();
        var (start, _, startHost) = Run(1);
        startHost.Dispose();

        Assert.Equal(first, second);
        Assert.NotEqual(start, first); // things did move
    }

    [Fact]
    public void Playground_Script_PushesCratesAsideAndThePersonFallsDownTheStairs()
    {
        var (_, driver, host) = Run(1);
        using (host)
        {
            var crates = host.Scene.AllObjects().Where(o => o.Name.StartsWith("Crate", StringComparison.Ordinal)).ToList();
            // Vector3 is a value type, so this list keeps the positions of frame 1 while the
            // crates move on; the index pairs each crate with its start below.
            var start = crates.Select(o => o.Transform.Position).ToList();

            // Brings the total to 380 frames, counting the one Run has stepped.
            host.Step(379);

            var moved = crates.Where((o, i) => Vector3.Distance(o.Transform.Position, start[i]) > 0.2f).Count();
            Assert.True(moved >= 6, $"{moved} crates moved");
            var hips = driver.Person!.Ragdoll!.Root!.Transform.Position;
            Assert.True(hips.Y < 0.6f && hips.Z < 4.5f, $"hips at {hips}"); // from the 2.4 m landing to the foot of the flight
        }
    }
}
