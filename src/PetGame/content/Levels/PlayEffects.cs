/*
 * Builds small looping visual effects and hangs each under an owner's transform, switched off
 * until some caller activates it. Each public method picks a mesh, a material and motion numbers
 * and passes them to Effect, which creates the object and attaches the flicker that moves it;
 * Flames then adds a looping sound. Meshes are built on first use and afterwards shared by every
 * effect of that kind, as are the two materials, so changing one at run time would alter all its
 * users. Most meshes come from Ring, which repeats one piece around a circle.
 */
using System.Numerics;
using PetGame.Content.Props;
using PetGame.Content.Sounds;
using PetGame.Platform.Audio;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Content.Levels;

/// <summary>
/// The pet's and the hazards' effects, built from glowing primitives: flames, dizzy stars,
/// sparks, a rising ring of hearts, grey puffs of exhaustion and a red warning glow. Each is a
/// switched-off object under its owner, with an <see cref="EffectFlicker"/> that keeps it moving.
/// </summary>
public static class PlayEffects
{
    private static readonly Material Glow = new(Rgba.White, Rgba.FromHex("#7A4A10"), "effect glow");
    private static readonly Material Soft = new(Rgba.White, Rgba.FromHex("#303030"), "effect soft");

    /// <summary>
    /// Four cones of different height and colour, three of them set off the centre line, so that
    /// the slow spin shows as a changing outline.
    /// </summary>
    private static readonly Lazy<Mesh> FlameMesh = new(() => new PropMesh()
        .Cone(0.22f, 0.55f, new Vector3(0f, 0.28f, 0f), Rgba.FromHex("#FF6A1F"), 7)
        .Cone(0.15f, 0.45f, new Vector3(0.1f, 0.26f, 0.06f), Rgba.FromHex("#FFB347"), 6)
        .Cone(0.12f, 0.4f, new Vector3(-0.09f, 0.22f, -0.05f), Rgba.FromHex("#FFD84D"), 6)
        .Cone(0.08f, 0.3f, new Vector3(0f, 0.3f, -0.1f), Rgba.FromHex("#FFF2A6"), 5)
        .Build("flames"));

    /// <summary>
    /// Two boxes share each point and differ by a 45 degree turn, so their corners overlap into a
    /// star.
    /// </summary>
    private static readonly Lazy<Mesh> StarsMesh = new(() => Ring(5, 0.32f, (mesh, at) => mesh
        .Box(new Vector3(0.1f, 0.1f, 0.03f), at, Rgba.FromHex("#FFD84D"), 45f)
        .Box(new Vector3(0.1f, 0.1f, 0.03f), at, Rgba.FromHex("#FFE680"))).Build("dizzy stars"));

    /// <summary>
    /// Height and tilt follow the place on the ring, which scatters the pieces: the first, at X
    /// 0.35, is lifted 0.38, while the fourth, at X about -0.32, drops to about -0.15.
    /// </summary>
    private static readonly Lazy<Mesh> SparksMesh = new(() => Ring(7, 0.35f, (mesh, at) => mesh
        .Box(new Vector3(0.05f, 0.18f, 0.05f), at + new Vector3(0f, (at.X * 0.8f) + 0.1f, 0f), Rgba.FromHex("#BFF3FF"), at.Z * 90f)).Build("sparks"));

    private static readonly Lazy<Mesh> HeartsMesh = new(() => Ring(4, 0.4f, (mesh, at) => mesh
        .Ball(0.07f, at + new Vector3(-0.04f, 0.05f, 0f), Rgba.FromHex("#FF6F91"))
        .Ball(0.07f, at + new Vector3(0.04f, 0.05f, 0f), Rgba.FromHex("#FF6F91"))
        .Cone(0.09f, 0.12f, at + new Vector3(0f, -0.02f, 0f), Rgba.FromHex("#FF6F91"), 6)).Build("hearts"));

    private static readonly Lazy<Mesh> PuffsMesh = new(() => Ring(4, 0.3f, (mesh, at) => mesh
        .Ball(0.1f, at, Rgba.FromHex("#B8B4C0"))).Build("puffs"));

    /// <summary>Little biscuits circling the head: the pet is hungry (a bar with a knob at each corner, as the HUD draws one).</summary>
    private static readonly Lazy<Mesh> HungerMesh = new(() => Ring(4, 0.32f, (mesh, at) => mesh
        .Box(new Vector3(0.16f, 0.045f, 0.045f), at, UiPalette.Biscuit)
        .Ball(0.035f, at + new Vector3(-0.085f, 0f, 0.025f), UiPalette.Biscuit, null, 5, 3)
        .Ball(0.035f, at + new Vector3(-0.085f, 0f, -0.025f), UiPalette.Biscuit, null, 5, 3)
        .Ball(0.035f, at + new Vector3(0.085f, 0f, 0.025f), UiPalette.Biscuit, null, 5, 3)
        .Ball(0.035f, at + new Vector3(0.085f, 0f, -0.025f), UiPalette.Biscuit, null, 5, 3)).Build("hunger biscuits"));

    private static readonly Lazy<Mesh> WarningMesh = new(() => new PropMesh()
        .Cylinder(0.45f, 0.02f, Vector3.Zero, Rgba.FromHex("#FF5A5F"), 10)
        .Build("warning ring"));

    /// <summary>Flames that crackle while they are shown.</summary>
    public static SceneObject Flames(Transform owner, Vector3 at, float size = 1f)
    {
        var flames = Effect("Flames", owner, at, FlameMesh.Value, Glow, size, 40f, 7f, 0.2f);
        // Added after Effect has switched the object off, so the clip, loop and volume are set
        // before the flames are first shown.
        var crackle = flames.AddComponent<AudioSource>();
        crackle.Clip = PlaySounds.FireCrackle;
        crackle.Loop = true;
        crackle.Volume = 0.6f;
        crackle.PlayOnStart = true;
        return flames;
    }

    /// <summary>
    /// The object is named HitStars, unlike the method, so a search by name must use that.
    /// </summary>
    public static SceneObject DizzyStars(Transform owner, Vector3 at) => Effect("HitStars", owner, at, StarsMesh.Value, Glow, 1f, 240f, 2f, 0.05f);

    public static SceneObject Sparks(Transform owner, Vector3 at, float size = 1f) => Effect("Sparks", owner, at, SparksMesh.Value, Glow, size, 400f, 11f, 0.3f);

    public static SceneObject Hearts(Transform owner, Vector3 at) => Effect("Hearts", owner, at, HeartsMesh.Value, Glow, 1f, 120f, 3f, 0.1f);

    public static SceneObject Puffs(Transform owner, Vector3 at) => Effect("TiredPuffs", owner, at, PuffsMesh.Value, Soft, 1f, 60f, 1.5f, 0.2f);

    public static SceneObject HungerBiscuits(Transform owner, Vector3 at) => Effect("HungerBiscuits", owner, at, HungerMesh.Value, Soft, 1f, 60f, 1.5f, 0.2f);

    /// <summary>
    /// Spin is 0, leaving the wobble as the only motion of this flat disc.
    /// </summary>
    public static SceneObject Warning(Transform owner, Vector3 at) => Effect("LowEnergyGlow", owner, at, WarningMesh.Value, Glow, 1f, 0f, 2.5f, 0.25f);

    /// <summary>
    /// Spaces the pieces evenly in the horizontal plane, starting on the X axis: count 4 and radius
    /// 0.4 give (0.4, 0, 0), then (0, 0, 0.4), and so on. A count of 0 returns an empty builder.
    /// </summary>
    private static PropMesh Ring(int count, float radius, Func<PropMesh, Vector3, PropMesh> piece)
    {
        var mesh = new PropMesh();
        for (var i = 0; i < count; i++)
        {
            var angle = i * MathF.Tau / count;
            // The piece's return value replaces the builder, so it must hand back the one it was
            // given or the earlier pieces are lost.
            mesh = piece(mesh, new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius));
        }

        return mesh;
    }

    /// <summary>
    /// The last four numbers are passed by position and share a type, so a swapped pair compiles
    /// silently: scale, spin speed, wobble rate, wobble amount.
    /// </summary>
    private static SceneObject Effect(string name, Transform owner, Vector3 at, Mesh mesh, Material material, float size, float spin, float rate, float amount)
    {
        var effect = new SceneObject(name, owner);
        // Local to the owner, so the effect follows it as it moves.
        effect.Transform.LocalPosition = at;
        effect.Transform.LocalScale = new Vector3(size);
        PropObjects.Show(effect, mesh, material, isStatic: false, castShadows: false);
        var flicker = effect.AddComponent<EffectFlicker>();
        flicker.SpinSpeed = spin;
        flicker.WobbleRate = rate;
        flicker.WobbleAmount = amount;
        effect.SetActive(false);
        return effect;
    }
}
