/*
 * Drives triggers and solids into, out of and past each other and counts the begin reports that
 * recorder components receive. The small tests place shapes with known gaps, step the scene and
 * compare the log before and after one change. The crowd test instead compares reports with sphere
 * distances after each step, with Stir moving things beforehand and StepLog passing reports back.
 * Changes to transforms are made between steps and take effect in the reports of the next step, so
 * the order of move, step and assert matters throughout.
 */
using System.Numerics;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Physics;

/// <summary>
/// Trigger reports while most things rest: a body that stops inside or leaves a trigger, a
/// trigger that moves (by itself, through its parent, by a new parent), bodies switched on
/// inside one, the order of one step's reports, and a seeded crowd checked against the
/// distances of its spheres step by step.
/// </summary>
public sealed class TriggerTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The size is the full edge length, so the default zone reaches 1 m from its centre along each
    /// axis.
    /// </summary>
    private BoxCollider Zone(string name, Vector3 centre, float size = 2f)
    {
        var zone = scene.StaticBox(name, centre, new Vector3(size));
        zone.IsTrigger = true;
        return zone;
    }

    [Theory]
    [InlineData("dynamic box falls asleep inside")]
    [InlineData("kinematic box stops inside")]
    public void SolidThatStopsInside_ReportsOnce_AndAgainOnlyAfterLeavingAndComingBack(string how)
    {
        scene.Floor();
        var zone = Zone("Zone", new Vector3(0, 1, 0));
        var log = zone.SceneObject.AddComponent<ContactRecorder>();
        var box = scene.Box("Box", new Vector3(-3, 0.5f, 0), new Vector3(0.5f));
        if (how.StartsWith("kinematic", StringComparison.Ordinal))
        {
            box.IsKinematic = true;
            // Thirty moves of 0.1 m take the centre from x = -3 to 0. The front face, 0.25 m
            // ahead, passes the zone's side at x = -1 on the 18th move, and the box then stops in
            // the middle.
            for (var i = 0; i < 30; i++)
            {
                box.Transform.Position += new Vector3(0.1f, 0, 0);
                scene.Host.Step();
            }
        }
        else
        {
            // The box's underside starts at 2.25, above the zone's top at 2, so it enters by
            // falling and comes to rest on the floor inside the zone.
            box.Transform.Position = new Vector3(0, 2.5f, 0);
            scene.Host.Step();
        }

        scene.Seconds(3);
        // Resting, and for the dynamic box falling asleep, must not count as leaving and entering
        // again.
        Assert.Single(log.Triggers);
        Assert.True(how.StartsWith("kinematic", StringComparison.Ordinal) || box.IsSleeping, "the box should have fallen asleep in the zone");

        box.Transform.Position = new Vector3(6, 0.3f, 0);
        scene.Seconds(0.5f);
        // Leaving adds nothing to this log, so the count stays at one until the box returns.
        Assert.Single(log.Triggers);

        box.Transform.Position = new Vector3(0, 0.3f, 0);
        scene.Seconds(0.5f);
        Assert.Equal(2, log.Triggers.Count);
    }

    [Theory]
    [InlineData("static trigger moved")]
    [InlineData("kinematic trigger moved")]
    [InlineData("trigger's parent moved")]
    [InlineData("trigger moved to another parent")]
    public void TriggerThatMovesOverASleepingBody_ReportsIt_AndAgainAfterMovingOffAndBack(string how)
    {
        scene.Floor();
        // Half the box's height is 0.25, so it starts in contact with the floor and can fall
        // asleep without a drop.
        var box = scene.Box("Box", new Vector3(0, 0.25f, 0), new Vector3(0.5f));
        var boxLog = box.SceneObject.AddComponent<ContactRecorder>();
        scene.Seconds(2);
        // Precondition for the rest of the test: an awake body could be found by its own movement
        // rather than by the trigger's.
        Assert.True(box.IsSleeping);

        var away = new SceneObject("Away");
        away.Transform.Position = new Vector3(8, 0, 0);
        var here = new SceneObject("Here");
        here.Transform.Position = new Vector3(0, 0, 0);
        var sensor = new SceneObject("Sensor", how.Contains("parent", StringComparison.Ordinal) ? away.Transform : null);
        // Set after parenting, so under Away at x = 8 the local offset becomes (0, 0.5, 0), the
        // same offset the re-parenting case uses below.
        sensor.Transform.Position = new Vector3(8, 0.5f, 0);
        var sphere = sensor.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        if (how.StartsWith("kinematic", StringComparison.Ordinal))
        {
            sensor.AddComponent<PhysicsBody>().IsKinematic = true;
        }

        // Takes the sensor to (0, 0.5, 0) or (8, 0.5, 0) in the world by the route under test. In
        // the first case the sensor's own transform is never written, so the move has to be
        // noticed through its parent.
        void Place(bool over)
        {
            switch (how)
            {
                case "trigger's parent moved":
                    away.Transform.Position = over ? Vector3.Zero : new Vector3(8, 0, 0);
                    break;
                case "trigger moved to another parent":
                    // The world pose is not kept, so the sensor jumps with its new parent; the
                    // local position is then set so that both parents give the same height.
                    sensor.Transform.SetParent(over ? here.Transform : away.Transform, keepWorldPose: false);
                    sensor.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
                    break;
                default:
                    sensor.Transform.Position = over ? new Vector3(0, 0.5f, 0) : new Vector3(8, 0.5f, 0);
                    break;
            }
        }

        scene.Seconds(0.5f);
        Assert.Empty(boxLog.Triggers);

        Place(over: true);
        scene.Seconds(0.5f);
        Assert.Single(boxLog.Triggers);
        // The recorder sits on the solid, so this also shows that the solid's side is told and
        // receives the trigger's collider.
        Assert.Same(sphere, boxLog.Triggers[0]);

        Place(over: false);
        scene.Seconds(0.5f);
        Place(over: true);
        scene.Seconds(0.5f);
        Assert.Equal(2, boxLog.Triggers.Count);
        Assert.True(box.IsSleeping, "a trigger pushes nothing, so the box sleeps on");
    }

    [Theory]
    [InlineData("object switched on")]
    [InlineData("collider enabled")]
    [InlineData("copy made in place")]
    public void RestingSolidThatJoinsInsideARestingTrigger_IsReported(string how)
    {
        var zone = Zone("Zone", Vector3.Zero);
        var log = zone.SceneObject.AddComponent<ContactRecorder>();
        var prop = scene.Box("Prop", Vector3.Zero, new Vector3(0.5f));
        // A kinematic prop is not pulled down by gravity, so both shapes stay at the origin and
        // the report cannot come from movement.
        prop.IsKinematic = true;
        var collider = prop.SceneObject.GetComponent<BoxCollider>()!;
        scene.Seconds(0.5f);
        // The prop's first entry is the baseline; the join below has to add exactly one more.
        Assert.Single(log.Triggers);

        // The copy case has nothing to take away: the prop stays inside, and the copy is the
        // newcomer that causes the second report.
        Action leave = how switch
        {
            "object switched on" => () => prop.SceneObject.SetActive(false),
            "collider enabled" => () => collider.Enabled = false,
            _ => () => { },
        };
        Action join = how switch
        {
            "object switched on" => () => prop.SceneObject.SetActive(true),
            "collider enabled" => () => collider.Enabled = true,
            _ => () => SceneObject.Instantiate(prop.SceneObject),
        };

        leave();
        // Steps must run while the prop is out, so that its return counts as a new entry.
        scene.Seconds(0.5f);
        join();
        scene.Seconds(0.5f);

        Assert.Equal(2, log.Triggers.Count);
    }

    /// <summary>
    /// A slowly moving solid keeps the triggers it found around it for a while: one that comes just
    /// ahead of it meanwhile must be met in the step the solid enters it.
    /// </summary>
    [Theory]
    [InlineData("trigger moved into its path")]
    [InlineData("trigger switched on in its path")]
    public void SlowSolid_MeetsATriggerThatCameIntoItsPathAfterItLookedAround(string how)
    {
        var moved = how.Contains("moved", StringComparison.Ordinal);
        var ahead = new Vector3(-0.48f, 0.5f, 0); // a 1 m zone whose near side stands 2 cm ahead of the box
        // The zone either starts active but far off at x = 30, or in its final place but switched
        // off. Either way the box finds nothing near it during its approach.
        var zone = Zone("Zone", moved ? new Vector3(30, 0.5f, 0) : ahead, 1f);
        var log = zone.SceneObject.AddComponent<ContactRecorder>();
        zone.SceneObject.SetActive(moved);
        var box = scene.Box("Box", new Vector3(-1.5f, 0.5f, 0), new Vector3(0.5f));
        box.IsKinematic = true;
        // Five moves of 0.05 m bring the centre from -1.5 to -1.25, which puts the front face at
        // -1.0, 2 cm short of the zone's final near side at -0.98.
        for (var i = 0; i < 5; i++)
        {
            box.Transform.Position += new Vector3(0.05f, 0, 0);
            scene.Host.Step();
        }

        // Both lines run in both cases; the one that matches the current state changes nothing.
        zone.Transform.Position = ahead;
        zone.SceneObject.SetActive(true);
        scene.Host.Step();
        // The zone has arrived but the 2 cm gap is still open, so being near must not be reported
        // as touching.
        Assert.Empty(log.Triggers);

        // The front face moves to -0.95, 3 cm into the zone, and the report is due in this very
        // step.
        box.Transform.Position += new Vector3(0.05f, 0, 0);
        scene.Host.Step();

        Assert.Single(log.Triggers);
    }

    [Fact]
    public void SlowSolid_IntoMoreSmallTriggersThanItKeepsAround_MeetsThemAllInTheSameStep()
    {
        // Twelve 10 cm zones just ahead of the box's front face, 2 cm off it.
        var logs = new List<ContactRecorder>();
        // Four heights by three depths give the twelve zones. They span y 0.3 to 0.7 and z -0.2 to
        // 0.2, within the box's face of 0.25 to 0.75 and -0.25 to 0.25, so a straight push meets
        // them all together.
        foreach (var y in new[] { 0.35f, 0.45f, 0.55f, 0.65f })
        {
            foreach (var z in new[] { -0.15f, 0f, 0.15f })
            {
                logs.Add(Zone($"Zone {y} {z}", new Vector3(0.32f, y, z), 0.1f).SceneObject.AddComponent<ContactRecorder>());
            }
        }

        var box = scene.Box("Box", new Vector3(0, 0.5f, 0), new Vector3(0.5f));
        box.IsKinematic = true;
        scene.Host.Step();
        // The face goes from 0.25 to 0.26 while the zones begin at 0.27, leaving 1 cm.
        box.Transform.Position += new Vector3(0.01f, 0, 0); // it looks around, touching none yet
        scene.Host.Step();
        Assert.All(logs, log => Assert.Empty(log.Triggers));

        // The face reaches 0.31, 4 cm into the zones. With a single step before the assert, a zone
        // met one step late fails the test.
        box.Transform.Position += new Vector3(0.05f, 0, 0);
        scene.Host.Step();

        Assert.All(logs, log => Assert.Single(log.Triggers));
    }

    [Fact]
    public void OneStepEnteringSeveralTriggers_ReportsThemInTheOrderTheyJoined()
    {
        var order = new List<string>();
        foreach (var name in new[] { "First", "Second", "Third" })
        {
            // All three zones share one place, so distance cannot decide the order and creation
            // order is what remains.
            var zone = Zone(name, Vector3.Zero);
            zone.SceneObject.AddComponent<OrderLog>().Into = order;
        }

        var box = scene.Box("Box", new Vector3(10, 0, 0), new Vector3(0.5f));
        box.IsKinematic = true;
        scene.Seconds(0.5f);
        Assert.Empty(order);

        box.Transform.Position = Vector3.Zero;
        // Exactly one step, so the three reports belong to the same step and their sequence is the
        // step's own ordering.
        scene.Host.Step();

        Assert.Equal(["First", "Second", "Third"], order);
    }

    /// <summary>
    /// Sphere triggers and sphere solids of every kind, moving in bursts, resting, falling asleep,
    /// jumping, carried by a parent. After every step each pair is clearly inside (distance under
    /// the sum of radii by a margin), clearly outside, or on the edge; a pair clearly inside must
    /// have been reported since it was last clearly outside, and a pair never reported again while
    /// it stays clearly inside.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void SeededCrowd_ReportsEveryEntryAndNoneTwice(int seed)
    {
        // Within 2 cm of touching, rounding may tip the answer either way, so the checks below
        // demand no report there and accept one.
        const float Margin = 0.02f;
        const int Steps = 900;
        // There is no floor here; without gravity the dynamic solids stay among the triggers
        // instead of falling away.
        scene.World.Gravity = Vector3.Zero;
        // The seed fixes the whole run, setup and stirring alike. Adding, removing or reordering a
        // draw changes everything after it.
        var random = new Random(seed);
        Vector3 Anywhere() => new(random.NextSingle() * 8 - 4, random.NextSingle() * 8 - 4, random.NextSingle() * 8 - 4);

        var rig = new SceneObject("Rig");
        var triggers = new List<(SceneObject Object, float Radius, string Kind)>();
        string[] triggerKinds = ["static", "static", "kinematic", "kinematic", "child", "child"];
        // The Record callbacks capture this variable and the main loop counts with it, so a report
        // carries the step it arrived in.
        var step = 0;
        var reports = new List<(int Step, SceneObject Trigger, SceneObject Solid)>();
        foreach (var kind in triggerKinds)
        {
            // Children of the rig get no moves of their own; they travel when Stir drifts the rig.
            var o = new SceneObject("Trigger" + triggers.Count, kind == "child" ? rig.Transform : null);
            o.Transform.Position = Anywhere();
            var sphere = o.AddComponent<SphereCollider>();
            sphere.Radius = 1f + random.NextSingle();
            sphere.IsTrigger = true;
            if (kind == "kinematic")
            {
                o.AddComponent<PhysicsBody>().IsKinematic = true;
            }

            o.AddComponent<StepLog>().Record = other => reports.Add((step, o, other.SceneObject));
            triggers.Add((o, sphere.Radius, kind));
        }

        var solids = new List<(SceneObject Object, float Radius, string Kind)>();
        string[] solidKinds = ["dynamic", "dynamic", "dynamic", "dynamic", "kinematic", "kinematic", "kinematic", "kinematic", "static", "static"];
        foreach (var kind in solidKinds)
        {
            var o = new SceneObject("Solid" + solids.Count);
            o.Transform.Position = Anywhere();
            var sphere = o.AddComponent<SphereCollider>();
            sphere.Radius = 0.3f + random.NextSingle() * 0.5f;
            if (kind != "static")
            {
                var body = o.AddComponent<PhysicsBody>();
                body.IsKinematic = kind == "kinematic";
                // Drag slows a kicked dynamic solid down again, so the crowd also contains bodies
                // coming to rest.
                body.Drag = 2f;
            }

            solids.Add((o, sphere.Radius, kind));
        }

        // Movement per step for objects in a burst; a missing or zero entry means at rest.
        var drift = new Dictionary<SceneObject, Vector3>();
        var lastClear = new Dictionary<(int, int), bool>(); // true: clearly inside; missing: clearly outside so far
        var reportedSinceOut = new HashSet<(int, int)>();
        // Pairs seen on the edge since they were last clearly in or out. Such a pair may have left
        // and come back within the margin, so a second report is allowed.
        var edgeSinceClear = new HashSet<(int, int)>();
        for (step = 0; step < Steps; step++)
        {
            // Everything moves before the step, and the distances are read after it, so they
            // include what the solver did to dynamic solids.
            Stir(random, triggers, solids, rig, drift, Anywhere);
            var before = reports.Count;
            scene.Host.Step();
            // Keeps the reports added by this step and turns their objects into index pairs that
            // can be matched with the keys below.
            var now = reports.Skip(before).Select(r => (triggers.FindIndex(t => t.Object == r.Trigger), solids.FindIndex(s => s.Object == r.Solid))).ToList();
            for (var t = 0; t < triggers.Count; t++)
            {
                for (var s = 0; s < solids.Count; s++)
                {
                    // Static and child triggers have no body, nor does a static solid, so these
                    // pairs must stay silent however deeply they overlap.
                    if (triggers[t].Kind != "kinematic" && solids[s].Kind == "static")
                    {
                        Assert.DoesNotContain((t, s), now); // two static sides never count
                        continue;
                    }

                    var key = (t, s);
                    // Negative when the spheres overlap: centres 1.5 m apart with radii 1.2 and
                    // 0.5 give -0.2.
                    var gap = Vector3.Distance(triggers[t].Object.Transform.Position, solids[s].Object.Transform.Position) - triggers[t].Radius - solids[s].Radius;
                    var reported = now.Count(p => p == key);
                    Assert.True(reported <= 1, $"step {step}: {key} reported {reported} times");
                    if (reported == 1)
                    {
                        Assert.True(gap < Margin, $"step {step}: {key} reported {gap:F3} m apart");
                        // This reads the state left by earlier steps, so it must come before the
                        // updates below. A pair without an entry counts as not inside.
                        Assert.True(!lastClear.GetValueOrDefault(key) || edgeSinceClear.Contains(key), $"step {step}: {key} reported again while it stayed inside");
                        reportedSinceOut.Add(key);
                    }

                    // A clear exit wipes the pair's history, so the next entry must be reported
                    // afresh.
                    if (gap > Margin)
                    {
                        lastClear[key] = false;
                        reportedSinceOut.Remove(key);
                        edgeSinceClear.Remove(key);
                    }
                    else if (gap < -Margin)
                    {
                        // This step's own report was added above, so one that arrives in the step
                        // of entry satisfies the check.
                        Assert.True(reportedSinceOut.Contains(key), $"step {step}: {key} is inside ({gap:F3} m) and was never reported since it was outside");
                        lastClear[key] = true;
                        edgeSinceClear.Remove(key);
                    }
                    else
                    {
                        edgeSinceClear.Add(key);
                    }
                }
            }
        }

        // Guards against a run that passes because hardly any pair ever touched.
        Assert.True(reports.Count > 20, $"only {reports.Count} reports: the crowd hardly met");
    }

    /// <summary>Moves things about between steps: bursts of drift, stops, jumps and kicks.</summary>
    private static void Stir(
        Random random,
        List<(SceneObject Object, float Radius, string Kind)> triggers,
        List<(SceneObject Object, float Radius, string Kind)> solids,
        SceneObject rig,
        Dictionary<SceneObject, Vector3> drift,
        Func<Vector3> anywhere)
    {
        // Each call has a 2% chance of switching between moving and resting, so bursts and rests
        // last 50 steps on average.
        void Drift(SceneObject o)
        {
            if (random.NextSingle() < 0.02f)
            {
                // Start or stop a burst; a stopped one rests until the next start.
                drift[o] = drift.GetValueOrDefault(o) == Vector3.Zero ? (anywhere() - o.Transform.Position) / 120f : Vector3.Zero;
            }

            // A resting object's transform is not written at all, so it is truly still and not
            // just set to the same place.
            if (drift.GetValueOrDefault(o) is var d && d != Vector3.Zero)
            {
                o.Transform.Position += d;
            }
        }

        foreach (var (o, _, kind) in triggers)
        {
            if (kind == "kinematic")
            {
                Drift(o);
            }
            else if (kind == "static" && random.NextSingle() < 0.01f)
            {
                o.Transform.Position = anywhere();
            }
        }

        Drift(rig);
        foreach (var (o, _, kind) in solids)
        {
            switch (kind)
            {
                case "kinematic":
                    Drift(o);
                    break;
                case "static" when random.NextSingle() < 0.005f:
                    o.Transform.Position = anywhere();
                    break;
                case "dynamic" when random.NextSingle() < 0.004f:
                    // Dynamic solids are given a velocity rather than a position, so they travel
                    // through the simulation and can collide on the way.
                    o.GetComponent<PhysicsBody>()!.Velocity = (anywhere() - o.Transform.Position) * 0.5f;
                    break;
            }
        }
    }

    /// <summary>Hands each trigger report on to the test.</summary>
    private sealed class StepLog : Component
    {
        /// <summary>
        /// Does nothing until the test assigns its own callback, so a report before that is
        /// harmless.
        /// </summary>
        public Action<Collider> Record = _ => { };

        protected override void OnTriggerBegin(Collider other) => Record(other);
    }

    /// <summary>Writes its object's name into a list shared by several objects when a trigger reports.</summary>
    private sealed class OrderLog : Component
    {
        /// <summary>
        /// The test replaces this list with one shared by all zones, which is what makes their
        /// relative order visible.
        /// </summary>
        public List<string> Into = [];

        protected override void OnTriggerBegin(Collider other) => Into.Add(SceneObject.Name);
    }
}
