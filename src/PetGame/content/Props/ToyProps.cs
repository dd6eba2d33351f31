/*
 * Builds two physics toys by the same path: create the object, set its tag, show a cached mesh,
 * add a collider and then a PhysicsBody. Toys whose colour index wraps to the same value share a
 * mesh, while collider and body are made per toy. Callers pass the point on the ground where the
 * toy stands, not its centre.
 */
using System.Numerics;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>
/// Loose toys the pet's tongue can grab and drag: beach balls (tagged "PushObjectsCircle",
/// grabbed at their centre) and buckets (tagged "PushObjects", grabbed where the tongue touches).
/// Light dynamic bodies that roll and tumble where they are dragged.
/// </summary>
public static class ToyProps
{
    public const string GrabAtContactTag = "PushObjects";
    public const string GrabAtCentreTag = "PushObjectsCircle";

    private const float BallRadius = 0.26f;
    private static readonly PropCache<int, Mesh> Balls = new(BallMesh);
    private static readonly PropCache<int, Mesh> Buckets = new(BucketMesh);

    public static SceneObject Ball(Transform parent, Vector3 position, int colour)
    {
        // The ball's origin is its centre, so it is lifted by one radius to rest on the given
        // point.
        var ball = PropObjects.Create("BeachBall", parent, position + new Vector3(0f, BallRadius, 0f));
        ball.Tag = GrabAtCentreTag;
        // The remainder folds the index into the palette's length, so the cache holds one mesh per
        // bright colour however large the number passed in.
        PropObjects.Show(ball, Balls.Get(colour % PropColors.Bright.Length), isStatic: false);
        ball.AddComponent<SphereCollider>().Radius = BallRadius;
        var body = ball.AddComponent<PhysicsBody>();
        body.Mass = 0.4f;
        body.Drag = 0.3f;
        body.AngularDrag = 0.6f;
        return ball;
    }

    public static SceneObject Bucket(Transform parent, Vector3 position, int colour)
    {
        var bucket = PropObjects.Create("Bucket", parent, position);
        bucket.Tag = GrabAtContactTag;
        PropObjects.Show(bucket, Buckets.Get(colour % PropColors.Bright.Length), isStatic: false);
        // The box is 0.36 high and centred at 0.18, so it starts at the bucket's origin on the
        // ground; the handle bar at 0.5 stays outside it.
        PropObjects.Solid(bucket, new Vector3(0.34f, 0.36f, 0.34f), new Vector3(0f, 0.18f, 0f));
        var body = bucket.AddComponent<PhysicsBody>();
        body.Mass = 0.8f;
        return bucket;
    }

    /// <summary>Panels of two bright colours round a white pole cap.</summary>
    private static Mesh BallMesh(int colour)
    {
        var mesh = new PropMesh().Ball(BallRadius, Vector3.Zero, PropColors.White, null, 8, 5);
        for (var k = 0; k < 3; k++)
        {
            var yaw = k * 60f;
            // A slab runs through the centre and shows on both sides, so three at 0, 60 and 120
            // degrees make six panels. Its width of 2.02 radii (about 0.525) just exceeds the
            // ball's diameter of 0.52, which keeps it from being hidden inside the white sphere.
            mesh.Add(MeshFactory.Box(new Vector3(BallRadius * 2.02f, BallRadius * 1.9f, 0.12f)), Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f), PropColors.BrightAt(colour + k));
        }

        return mesh.Ball(BallRadius * 0.3f, new Vector3(0f, BallRadius * 0.93f, 0f), PropColors.Yellow, new Vector3(1f, 0.3f, 1f), 6, 2).Build("beach ball");
    }

    private static Mesh BucketMesh(int colour) => new PropMesh()
        .Cone(0.2f, 0.7f, new Vector3(0f, 0.2f, 0f), PropColors.BrightAt(colour), 8)
        .Cylinder(0.155f, 0.04f, new Vector3(0f, 0.36f, 0f), PropColors.DarkMetal, 8)
        .Cylinder(0.17f, 0.03f, new Vector3(0f, 0.37f, 0f), PropColors.BrightAt(colour + 2), 8)
        .Box(new Vector3(0.34f, 0.02f, 0.02f), new Vector3(0f, 0.5f, 0f), PropColors.DarkMetal)
        .Build("bucket");
}
