/*
 * Sets up a loaded level and builds the two kinds of breakable prop at one fixed spot, so that
 * tests can strike them and count the results. Single hides its fragments behind an intact model,
 * while Multi shows them from the start, frozen as kinematic bodies. Both builders set the prop's
 * fields and then step the host once, so a prop has been through a frame before Hit sends a
 * collider into its trigger. Sounds and coins are counted for the whole scene, so a test with
 * several props would see their sums.
 */
using System.Numerics;
using PetGame.Platform.Audio;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.Tests.Level;
using PetGame.World;

namespace PetGame.Tests.World;

/// <summary>
/// A play scene (score hub, wallet, objectives hub of level 0) with breakable props built in
/// one line, and blows delivered as the pet delivers them: a tagged collider entering the prop's trigger.
/// </summary>
public sealed class PropFixture : IDisposable
{
    public static readonly Vector3 PropAt = new(0, 0.5f, 10);

    /// <summary>
    /// The fixed seed keeps random choices repeatable between runs. The scene is loaded and stepped
    /// once before any prop is built in it.
    /// </summary>
    public PropFixture()
    {
        Fixture = new LevelFixture(seed: 3).LaterPlay();
        Scene = Fixture.Load();
        Fixture.Host.Step();
    }

    public LevelFixture Fixture { get; }

    public LevelScene Scene { get; }

    /// <summary>
    /// BreakSounds looks plays up by the name "break", so the two strings must stay equal.
    /// </summary>
    public AudioClip BreakSound { get; } = new("break", [0f]);

    public int BreakSounds => Fixture.Host.Engine.Audio.Silent!.PlayCount("break");

    /// <summary>Live coin copies thrown so far (the wallet's template excluded).</summary>
    public List<PhysicsBody> Coins =>
        [.. Fixture.Host.Scene.AllObjects().Where(o => o.Name == "Coin" && o.IsAlive && o != Scene.Wallet.CoinObject!.SceneObject)
            .Select(o => o.GetComponent<PhysicsBody>()!)];

    public QZ_ObjectInteractionBehav Single(int pieces, int stateOfBreak = 0, int coins = 1)
    {
        var prop = Prop("Vase");
        var model = new SceneObject("IntactModel", prop.Transform);
        var bodies = Fragments(prop, pieces, kinematic: false);
        // Fragments start switched off, so finding them active later is proof of a break.
        foreach (var body in bodies)
        {
            body.SceneObject.SetActive(false);
        }

        var breakable = prop.AddComponent<QZ_ObjectInteractionBehav>();
        breakable.UnBreakableObject = model;
        breakable.Pieces = [.. bodies];
        // Names the box that Prop adds, so a break switches off that solid collider and not the
        // trigger sphere.
        breakable.colliderTypeObj = QZ_ObjectInteractionBehav.ColliderTypeObj.Box;
        breakable.min_force = 200;
        breakable.max_force = 300;
        breakable.StateOfBreak = stateOfBreak;
        breakable.NumberOfCoinsOnBreak = coins;
        breakable.BreakSound = BreakSound;
        breakable.ActivateObjects = [Switched("Confetti")];
        Fixture.Host.Step();
        return breakable;
    }

    public QZ_MultiObjectInteractionBehav Multi(int pieces, int stateOfBreak = 0, bool playerCheck = true, bool colliders = true, int coins = 1)
    {
        var prop = Prop("Shelf");
        var bodies = Fragments(prop, pieces, kinematic: true);
        var breakable = prop.AddComponent<QZ_MultiObjectInteractionBehav>();
        breakable.Pieces = [.. bodies];
        // With colliders false the list is empty and the loop below disables nothing, so the
        // fragments keep their box colliders enabled. Otherwise MC[k] belongs to Pieces[k],
        // because both come from the same list in the same order.
        breakable.MC = colliders ? [.. bodies.Select(b => b.SceneObject.GetComponent<BoxCollider>()!)] : [];
        foreach (var collider in breakable.MC)
        {
            collider.Enabled = false;
        }

        breakable.colliderTypeObj = QZ_MultiObjectInteractionBehav.ColliderTypeObj.Box;
        breakable.min_force = 200;
        breakable.max_force = 300;
        breakable.StateOfBreak = stateOfBreak;
        breakable.PlayerCheck = playerCheck;
        breakable.NumberOfCoinsOnBreak = coins;
        breakable.BreakSound = BreakSound;
        breakable.ActivateObjects = [Switched("Dust")];
        Fixture.Host.Step();
        return breakable;
    }

    /// <summary>A collider tagged <paramref name="tag"/> enters the prop's trigger for two frames, then goes.</summary>
    public void Hit(string tag)
    {
        var hitter = new SceneObject("Hitter") { Tag = tag };
        // The hitter sits 0.9 from the prop's centre, well inside the reach of 1.4 given by the
        // trigger radius 1.2 plus its own 0.2. Gravity is off so that it does not fall away.
        hitter.Transform.Position = PropAt + new Vector3(0.9f, 0, 0);
        hitter.AddComponent<SphereCollider>().Radius = 0.2f;
        hitter.AddComponent<PhysicsBody>().UseGravity = false;
        // These frames count as game time, so a test's later waits start slightly after the blow
        // and not exactly at it.
        Fixture.Host.Step(2);
        SceneObject.Destroy(hitter);
    }

    public void Seconds(float seconds) => Fixture.Seconds(seconds, 0.05f);

    public void Dispose() => Fixture.Dispose();

    /// <summary>
    /// Gives the prop a solid box and a larger trigger sphere around it. The body is kinematic, so
    /// a test can tell a prop knocked loose by that flag turning false.
    /// </summary>
    private static SceneObject Prop(string name)
    {
        var prop = new SceneObject(name);
        prop.Transform.Position = PropAt;
        prop.AddComponent<BoxCollider>();
        var trigger = prop.AddComponent<SphereCollider>();
        trigger.Radius = 1.2f;
        trigger.IsTrigger = true;
        prop.AddComponent<PhysicsBody>().IsKinematic = true;
        return prop;
    }

    private static List<PhysicsBody> Fragments(SceneObject prop, int count, bool kinematic)
    {
        var bodies = new List<PhysicsBody>();
        for (var k = 0; k < count; k++)
        {
            var piece = new SceneObject("Piece" + k, prop.Transform);
            // Lays pieces out in rows of five, 0.4 apart, centred on the prop. Piece 7 gets x =
            // 0.4 * 2 - 0.8 = 0 and y = 0.4 * 1 = 0.4. With a size of 0.2, neighbours do not
            // touch.
            piece.Transform.LocalPosition = new Vector3((0.4f * (k % 5)) - 0.8f, 0.4f * (k / 5), 0);
            piece.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
            var body = piece.AddComponent<PhysicsBody>();
            body.IsKinematic = kinematic;
            // Kinematic fragments also start without gravity, so a test can check that release
            // turns it on.
            body.UseGravity = !kinematic;
            bodies.Add(body);
        }

        return bodies;
    }

    /// <summary>
    /// Starts inactive, so that ActiveSelf turning true shows the prop switched it on.
    /// </summary>
    private static SceneObject Switched(string name)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        return o;
    }
}
