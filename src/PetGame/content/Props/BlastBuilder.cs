using System.Numerics;
using PetGame.Content.Sounds;
using PetGame.Platform.Audio;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.World;

namespace PetGame.Content.Props;

/// <summary>
/// The blast a thing leaves when it blows up: a switched-off object under the prop with its
/// <see cref="ExplosionEffect"/>, the look of it (<see cref="BlastCloud"/>) and the bang. The
/// breakable prop switches it on when it breaks.
/// </summary>
public static class BlastBuilder
{
    /// <summary>Reach of a blast, in metres, and the speed it flings the pet with (m/s² over one physics step).</summary>
    public const float Radius = 4.5f;
    public const float Power = 360f;

    private static readonly Material Fire = new(Rgba.White, Rgba.FromHex("#FF9A30"), "blast fire");
    private static readonly Material Smoke = new(Rgba.White, Rgba.FromHex("#202020"), "blast smoke");

    /// <summary>A fireball: a hot yellow core in an orange shell, with flame tongues bursting out all round.</summary>
    private static readonly Lazy<Mesh> FlashMesh = new(() =>
    {
        var mesh = new PropMesh()
            .Ball(0.32f, Vector3.Zero, Rgba.FromHex("#FFF3A0"), null, 8, 5)
            .Ball(0.45f, new Vector3(0.05f, 0.04f, 0f), Rgba.FromHex("#FFA030"), new Vector3(1f, 0.85f, 1f), 8, 4);
        for (var k = 0; k < 10; k++)
        {
            var yaw = k * 36f * MathF.PI / 180f;
            var pitch = ((k % 3) - 1) * 35f * MathF.PI / 180f;
            var direction = new Vector3(MathF.Cos(pitch) * MathF.Sin(yaw), MathF.Sin(pitch) + 0.2f, MathF.Cos(pitch) * MathF.Cos(yaw));
            var turn = Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction) + new Vector3(0f, 1e-4f, 0f)), MathF.Acos(Vector3.Dot(Vector3.UnitY, Vector3.Normalize(direction)))));
            mesh.Add(MeshFactory.Cone(0.14f, 0.5f, 5), turn * Matrix4x4.CreateTranslation(Vector3.Normalize(direction) * 0.45f), k % 2 == 0 ? Rgba.FromHex("#FF6A1F") : Rgba.FromHex("#FFD23F"));
        }

        return mesh.Build("blast flash");
    });

    private static readonly Lazy<Mesh> PuffMesh = new(() => new PropMesh()
        .Ball(0.5f, Vector3.Zero, Rgba.FromHex("#6E6A70"), null, 7, 4)
        .Ball(0.35f, new Vector3(0.3f, 0.2f, 0.1f), Rgba.FromHex("#8C8890"), null, 6, 3)
        .Build("smoke puff"));

    private static readonly Lazy<Mesh> ChunkMesh = new(() => new PropMesh().Box(new Vector3(0.12f, 0.08f, 0.1f), Vector3.Zero, Rgba.FromHex("#3A3436")).Build("blast chunk"));

    /// <summary>Adds the switched-off blast under <paramref name="prop"/> at <paramref name="height"/> metres and returns it.</summary>
    public static SceneObject Build(Transform prop, float height)
    {
        var blast = new SceneObject("Explosion", prop);
        blast.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var effect = blast.AddComponent<ExplosionEffect>();
        effect.radius = Radius;
        effect.power = Power;
        effect.upforce = 1.5f;

        var cloud = blast.AddComponent<BlastCloud>();
        var flash = new SceneObject("Flash", blast.Transform);
        PropObjects.Show(flash, FlashMesh.Value, Fire, isStatic: false, castShadows: false);
        cloud.Flash = flash.Transform;
        for (var k = 0; k < 5; k++)
        {
            var angle = k * MathF.Tau / 5f;
            var puff = new SceneObject("Smoke" + k, blast.Transform);
            puff.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.9f, 0.4f, MathF.Sin(angle) * 0.9f);
            PropObjects.Show(puff, PuffMesh.Value, Smoke, isStatic: false, castShadows: false);
            cloud.Smoke.Add(puff.Transform);
        }

        for (var k = 0; k < 6; k++)
        {
            var chunk = new SceneObject("Debris" + k, blast.Transform) { Tag = PersonBehaviour.HitTag };
            chunk.Transform.LocalPosition = new Vector3(0f, 0.3f + (0.05f * k), 0f);
            PropObjects.Show(chunk, ChunkMesh.Value, isStatic: false);
            chunk.AddComponent<BoxCollider>().Size = new Vector3(0.12f, 0.08f, 0.1f);
            var body = chunk.AddComponent<PhysicsBody>();
            body.Mass = 0.3f;
            cloud.Debris.Add(body);
        }

        var bang = blast.AddComponent<AudioSource>();
        bang.Clip = WorldSounds.Explosion;
        bang.PlayOnStart = true;
        blast.SetActive(false);
        return blast;
    }
}
