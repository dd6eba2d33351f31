using System.Globalization;
using PetGame.Content;
using PetGame.Content.Park;
using PetGame.Platform.Hosting;
using PetGame.Platform.Ragdolls;
using PetGame.Progress;
using PetGame.World;

namespace PetGame.Bench;

/// <summary>
/// The physics of the real Park with its people and animals, three ways: everyone walking (their
/// bones kinematic, following the animation), everyone limp and falling (every person's eleven
/// bodies and every animal's three loose on their joints), and everyone lying at rest (the bodies
/// asleep). Reports our fixed step's cost in each and the bytes our layer allocates per step.
/// </summary>
internal static class ParkLifePhysics
{
    private const int FallFrames = 90;
    private const int SettleFrames = 240;

    public static string Run(int frames)
    {
        using var host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 1 });
        GameScenes.Install(host.Engine);
        host.Engine.Preferences.SetInt("DogPlayerFirstPay", 1);
        host.Engine.Preferences.SetInt(PreferenceKeys.LevelSelected, 1);
        host.LoadScene(ParkScene.BuildIndex);
        host.Step(240);

        var people = host.Scene.AllObjects().Select(o => o.GetComponent<AgentBehaviourScript>()).OfType<AgentBehaviourScript>().ToList();
        var animals = host.Scene.AllObjects().Select(o => o.GetComponent<GameAnimalsRagDoll>()).OfType<GameAnimalsRagDoll>().ToList();
        var walking = Measure(host, frames);
        // Knocked down as the pet knocks them down: they stop walking and fall limp.
        foreach (var person in people)
        {
            person.StartWalk = false;
            person.Nav!.Enabled = false;
            person.RagDollScript!.RagdollIn();
        }

        foreach (var animal in animals)
        {
            animal.RagdollActivate(true);
        }

        var falling = Measure(host, FallFrames);
        host.Step(SettleFrames);
        var resting = Measure(host, frames);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"physics park people={people.Count} animals={animals.Count} walking_ms_per_step={walking.Ms:F3} falling_ms_per_step={falling.Ms:F3} resting_ms_per_step={resting.Ms:F3} bytes_per_step={Math.Max(walking.Bytes, resting.Bytes):F0}");
    }

    private static (double Ms, double Bytes) Measure(HeadlessHost host, int frames)
    {
        var stats = host.Engine.Physics.Stats;
        stats.Reset();
        host.Step(frames);
        return (stats.StepSeconds * 1000 / stats.Steps, (double)stats.LayerAllocatedBytes / stats.Steps);
    }
}
