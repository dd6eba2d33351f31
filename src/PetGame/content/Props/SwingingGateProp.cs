/*
 * Builds a gate and its two posts as one mesh, cached per paint colour, and stands it in the scene
 * as a static object with a single solid box. Nothing here moves the gate; the tag set in Build is
 * what marks it as an obstacle that hits back.
 */
using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A five-bar gate hung between two posts ("ObjectHitBack"): run into it hard and it knocks the pet down.</summary>
public static class SwingingGateProp
{
    private const float Width = 2.4f;

    private static readonly PropCache<Rgba, Mesh> Gates = new(paint =>
    {
        var mesh = new PropMesh()
            .Box(new Vector3(0.18f, 1.5f, 0.18f), new Vector3(-Width / 2f - 0.1f, 0.75f, 0f), PropColors.DarkWood)
            .Box(new Vector3(0.18f, 1.5f, 0.18f), new Vector3(Width / 2f + 0.1f, 0.75f, 0f), PropColors.DarkWood);
        // Bars sit 0.22 m apart from 0.3 to 1.18 m. The middle one, at 0.74 m, gives the height on
        // which the brace and end uprights are centred.
        for (var k = 0; k < 5; k++)
        {
            mesh.Box(new Vector3(Width, 0.08f, 0.06f), new Vector3(0f, 0.3f + (k * 0.22f), 0f), paint);
        }

        return mesh
            .TiltedBox(new Vector3(0.07f, 1.3f, 0.06f), new Vector3(0f, 0.74f, 0f), paint, 0f, 0f, 58f)
            .Box(new Vector3(0.08f, 1f, 0.07f), new Vector3(-Width / 2f + 0.05f, 0.74f, 0f), paint)
            .Box(new Vector3(0.08f, 1f, 0.07f), new Vector3(Width / 2f - 0.05f, 0.74f, 0f), paint)
            .Build("farm gate");
    });

    public static SceneObject Build(Transform root, Vector3 at, float yaw, Rgba paint)
    {
        // The extra 0.4 m takes the box to 1.4 m each side, just past the posts' outer faces at
        // 1.39 m.
        var gate = PropObjects.Standing("SwingingGate", root, at, yaw, Gates.Get(paint), new Vector3(Width + 0.4f, 1.5f, 0.3f));
        gate.Tag = DogCollisionDetectionScript.HitBackTag;
        return gate;
    }
}
