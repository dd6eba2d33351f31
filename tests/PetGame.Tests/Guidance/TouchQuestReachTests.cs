using System.Numerics;
using PetGame.Guidance;
using PetGame.Level;
using PetGame.Platform.Hosting;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.Tests.Testing;

namespace PetGame.Tests.Guidance;

/// <summary>
/// Every quest that asks the pet to visit, sniff or touch something can be done by walking up to
/// it: in every play scene, level and free roam, a body of the pet's size standing against the
/// thing on the ground, on the first open side found, scores it.
/// </summary>
public sealed class TouchQuestReachTests
{
    /// <summary>Things tried per quest: enough to catch a kind of thing that cannot be reached.</summary>
    private const int ThingsPerQuest = 4;

    public static TheoryData<int, int> Plays() => PlayStart.EveryPlay();

    [Theory]
    [MemberData(nameof(Plays))]
    public void TouchQuest_PetStandingAgainstItsThing_ScoresIt(int scene, int level)
    {
        using var host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 7 });
        var manager = PlayStart.Play(host, scene, level);

        // The pet stays out of it, so that only the stand-in touches the things.
        GameManagerScript.Live!.GetPlayerDogSelected()!.SceneObject.SetActive(false);
        var sources = host.Scene.AllObjects()
            .SelectMany(o => o.GetComponents<LevelQuestTouchBehaviour>())
            .Where(s => s.LQMReference == manager)
            .GroupBy(s => s.QuestID)
            .SelectMany(g => g.Take(ThingsPerQuest))
            .ToList();
        var hub = ItemInteractManager.Live!;
        foreach (var source in sources)
        {
            var thing = source.SceneObject;
            var stand = StandAgainst(thing);
            Assert.True(stand is not null, $"no open side to walk up to {thing.Name} at {thing.Transform.Position}");
            var before = hub.Score;
            var body = new SceneObject("Stand-in") { Tag = "Player" };
            body.Transform.Position = stand!.Value;
            var capsule = body.AddComponent<CapsuleCollider>();
            (capsule.Radius, capsule.Height, capsule.Center) = (PetRadius, 0.72f, new Vector3(0f, 0.36f, 0f));
            body.AddComponent<PhysicsBody>().IsKinematic = true;
            host.Step(3);
            SceneObject.Destroy(body);
            host.Step();

            Assert.True(hub.Score > before, $"standing against {thing.Name} ({source.QuestID}) at {stand} did not score it");
        }
    }

    private const float PetRadius = 0.25f;

    /// <summary>
    /// Where the pet stands when it walks up to <paramref name="thing"/> at body height from one
    /// of eight sides: a ray from a few metres out towards its middle meets the thing itself first
    /// (things in a room stand near its walls, so the rays start from near to far).
    /// </summary>
    private static Vector3? StandAgainst(SceneObject thing)
    {
        var middle = thing.Transform.Position + new Vector3(0f, 0.3f, 0f);
        foreach (var (side, reach) in from reach in new[] { 2.5f, 4f, 8f } from side in Enumerable.Range(0, 8) select (side, reach))
        {
            var angle = side * MathF.Tau / 8f;
            var inward = -new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            var from = middle - (inward * reach);
            if (PetGame.Platform.Physics.Physics.Raycast(from, inward, reach, out var hit) && (hit.Collider.Transform == thing.Transform || hit.Collider.Transform.IsChildOf(thing.Transform)))
            {
                var at = hit.Point - (inward * (PetRadius + 0.02f));
                return at with { Y = thing.Transform.Position.Y + 0.02f };
            }
        }

        return null;
    }
}
