using System.Numerics;
using PetGame.Content.Sets;
using PetGame.Pet;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Menu;

/// <summary>
/// The set a pet's portrait is taken on: the pet standing at the origin in its rest pose, the
/// menu room's light on its face, and a camera on its head and shoulders from a three-quarter
/// front view, with no sky behind so the picture's background stays clear. Build it into a scene
/// of its own.
/// </summary>
public static class PetPortraitStudio
{
    /// <summary>Narrow, like a portrait lens, so the big head is not bulged by perspective.</summary>
    public const float FieldOfView = 30f;

    /// <summary>How far round from straight ahead the camera stands, in degrees.</summary>
    public const float TurnDegrees = 30f;

    /// <summary>The picture is this many times as tall as the head with its ears.</summary>
    private const float FramedHeads = 1.25f;

    /// <summary>The head sits this share of its height above the picture's middle, leaving the lower part to the shoulders.</summary>
    private const float HeadRaise = 0.06f;

    public static Camera Build(int petIndex)
    {
        var pet = PetModelBuilder.Build(petIndex, Vector3.Zero);

        // Turned to face the sun, as the menu pet stands.
        pet.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);

        // The tongue is stretched to its mouth only while the pet plays: in the still pose it stays in.
        pet.Transform.FindDeep(PetBones.Tongue)!.SceneObject.SetActive(false);
        pet.Transform.FindDeep(PetBones.TongueTip)!.SceneObject.SetActive(false);

        var head = pet.Transform.FindDeep(PetBones.Head)!;
        var ahead = pet.Transform.FindDeep(PetBones.Nose)!.Position - head.Position;
        var facing = Vector3.Normalize(new Vector3(ahead.X, 0f, ahead.Z));
        var aside = Vector3.Cross(Vector3.UnitY, facing);
        var turn = TurnDegrees * MathF.PI / 180f;

        var box = HeadBox(head);
        var target = box.Center - new Vector3(0f, HeadRaise * box.Size.Y, 0f);
        var distance = FramedHeads * box.Size.Y / (2f * MathF.Tan(FieldOfView * MathF.PI / 360f));
        var towardEye = Vector3.Normalize((facing * MathF.Cos(turn)) + (aside * MathF.Sin(turn)) + new Vector3(0f, 0.3f, 0f));
        var camera = SetPieces.LightAndCamera(RenderLook.Indoor, target + (towardEye * distance), target, FieldOfView);
        camera.DrawSky = false;
        camera.BackgroundColor = new Rgba(0f, 0f, 0f, 0f);
        return camera;
    }

    /// <summary>The world box around the head and what it carries (ears, eyes, nose).</summary>
    private static BoundingBox HeadBox(Transform head)
    {
        BoundingBox? all = null;
        foreach (var renderer in head.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh)
            {
                continue;
            }

            var box = mesh.Bounds.Transformed(renderer.Transform.LocalToWorld);
            all = all is { } sofar ? new BoundingBox(Vector3.Min(sofar.Min, box.Min), Vector3.Max(sofar.Max, box.Max)) : box;
        }

        return all!.Value;
    }
}
