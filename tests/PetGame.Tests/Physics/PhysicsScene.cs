/*
 * Gives each physics test a headless host with an empty scene, and builds objects straight into
 * it. A test creates one, adds shapes, advances time through Seconds or Host.Step, and disposes it
 * to release the host.
 */
using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Physics;

/// <summary>One-line builders for physics tests: a floor, boxes, balls, and a way to step seconds.</summary>
public sealed class PhysicsScene : IDisposable
{
    /// <summary>
    /// Property initialisers run before the constructor body, so Host already exists here.
    /// </summary>
    public PhysicsScene() => Host.BuildScene(_ => { });

    public HeadlessHost Host { get; } = HeadlessHost.Create();

    public PhysicsWorld World => Host.Engine.Physics;

    /// <summary>A static 40 m x 1 m x 40 m slab whose top is at y = <paramref name="top"/>.</summary>
    public BoxCollider Floor(float top = 0f) => StaticBox("Floor", new Vector3(0, top - 0.5f, 0), new Vector3(40, 1, 40));

    /// <summary>
    /// No PhysicsBody is added, which is what keeps the box static; Box and Ball add one.
    /// </summary>
    public BoxCollider StaticBox(string name, Vector3 centre, Vector3 size)
    {
        var floor = new SceneObject(name);
        floor.Transform.Position = centre;
        var box = floor.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public PhysicsBody Box(string name, Vector3 centre, Vector3 size, float mass = 1f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>().Size = size;
        var body = o.AddComponent<PhysicsBody>();
        body.Mass = mass;
        return body;
    }

    public PhysicsBody Ball(string name, Vector3 centre, float radius = 0.5f, float mass = 1f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = centre;
        o.AddComponent<SphereCollider>().Radius = radius;
        var body = o.AddComponent<PhysicsBody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>
    /// Counts 60 steps to the second and rounds to whole steps, so 0.5 s is 30 steps.
    /// </summary>
    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds * 60f));

    public void Dispose() => Host.Dispose();
}
