/*
 * Turns a look into one finished mesh per bone, sized from the build's measurements and coloured
 * from the look. HumanFigureBuilder calls For once per figure, which goes through the ByLook cache
 * to the private constructor, and then asks ForBone for each bone as it lays out the skeleton. The
 * constructor bakes the trunk and limbs itself and leaves the head to Head, which passes its
 * half-built mesh on to Hair before it is baked. Offsets here rely on the bone positions set in
 * HumanFigureBuilder.Skeleton, so the two must change together.
 */
using System.Numerics;
using PetGame.Content.Props;
using PetGame.Platform.Rendering;

namespace PetGame.World;

/// <summary>
/// The meshes of one look, one per bone, each in its bone's own space (metres, +Y up, +Z the way
/// the person faces). Built once per look and shared by every figure that wears it; low-poly
/// (six-sided limbs, an eight-sided head) so that a crowd stays cheap to draw.
/// </summary>
public sealed class HumanMeshes
{
    private const int LimbSides = 6;
    private static readonly PropCache<HumanLook, HumanMeshes> ByLook = new(look => new HumanMeshes(look));
    private static readonly Rgba EyeColor = Rgba.FromHex("#2A2226");
    private static readonly Rgba MouthColor = Rgba.FromHex("#B04A4A");
    private static readonly Rgba FrameColor = Rgba.FromHex("#30303A");

    /// <summary>
    /// Filled by the constructor and only read afterwards.
    /// </summary>
    private readonly Dictionary<string, Mesh> byBone = [];

    private HumanMeshes(HumanLook look)
    {
        var b = look.Build;
        var r = b.LimbRadius;
        var hips = new PropMesh().Box(new Vector3(2f * b.TrunkHalfWidth, 0.2f * b.Height, b.TrunkDepth), new Vector3(0f, 0.02f, 0f), look.Trousers);
        if (look.Skirt)
        {
            // The skirt takes the trousers colour, as a look has no separate colour for it.
            hips.Cone(b.TrunkHalfWidth * 1.6f, 0.36f * b.Height, new Vector3(0f, -0.1f * b.Height, 0f), look.Trousers, 8);
        }

        byBone[HumanBones.Hips] = hips.Build(look.Name + " hips");
        byBone[HumanBones.Spine] = new PropMesh()
            .Box(new Vector3(1.9f * b.TrunkHalfWidth, b.Spine + 0.02f, b.TrunkDepth * 0.95f), new Vector3(0f, b.Spine / 2f, 0f), look.Shirt)
            .Build(look.Name + " belly");
        // The two balls sit exactly where Skeleton puts the upper arm bones, covering the joint as
        // the arm swings. With r = 0.05 the joint is 0.045 m below the top of the chest and the
        // ball's radius is 0.0725 m.
        byBone[HumanBones.Chest] = new PropMesh()
            .Box(new Vector3(2.1f * b.TrunkHalfWidth, b.Chest, b.TrunkDepth), new Vector3(0f, b.Chest / 2f, 0f), look.Shirt)
            .Ball(r * 1.45f, new Vector3(b.ShoulderHalf, b.Chest - (r * 0.9f), 0f), look.Shirt, null, 6, 3)
            .Ball(r * 1.45f, new Vector3(-b.ShoulderHalf, b.Chest - (r * 0.9f), 0f), look.Shirt, null, 6, 3)
            .Build(look.Name + " chest");
        // The extra 0.03 m sinks the neck 0.015 m into both chest and head, so no gap opens when
        // they tilt. OwnerWardrobe sizes its collars from the same 0.05 factor.
        byBone[HumanBones.Neck] = new PropMesh().Cylinder(0.05f * b.Height, b.Neck + 0.03f, new Vector3(0f, b.Neck / 2f, 0f), look.Skin, LimbSides).Build(look.Name + " neck");
        byBone[HumanBones.Head] = Head(look).Build(look.Name + " head");

        // Limbs hang down from their bone: centred half a length below it, the cylinder ends where
        // Skeleton places the next bone.
        var upperArm = new PropMesh().Cylinder(r, b.UpperArm, new Vector3(0f, -b.UpperArm / 2f, 0f), look.Shirt, LimbSides).Build(look.Name + " upper arm");
        // The hand's centre is 0.6r past the wrist and its radius 1.15r, so it overlaps the
        // forearm by 0.55r.
        var lowerArm = new PropMesh()
            .Cylinder(r * 0.85f, b.LowerArm, new Vector3(0f, -b.LowerArm / 2f, 0f), look.ShortSleeves ? look.Skin : look.Shirt, LimbSides)
            .Ball(r * 1.15f, new Vector3(0f, -b.LowerArm - (r * 0.6f), 0f), look.Skin, null, 6, 3)
            .Build(look.Name + " lower arm");
        // Only a skirt bares the thigh; shorts keep it in the trousers colour and bare just the
        // shin.
        var upperLeg = new PropMesh().Cylinder(r * 1.4f, b.UpperLeg, new Vector3(0f, -b.UpperLeg / 2f, 0f), look.Skirt ? look.Skin : look.Trousers, LimbSides).Build(look.Name + " thigh");
        // The shoe is shifted forward to make a toe: 0.26 of the height long and centred 0.05
        // ahead, it reaches 0.18 in front of the ankle and 0.08 behind.
        var lowerLeg = new PropMesh()
            .Cylinder(r * 1.1f, b.LowerLeg, new Vector3(0f, -b.LowerLeg / 2f, 0f), look.Shorts || look.Skirt ? look.Skin : look.Trousers, LimbSides)
            .Box(new Vector3(r * 2.5f, b.Foot + 0.02f, 0.26f * b.Height), new Vector3(0f, -b.LowerLeg - (b.Foot / 2f), 0.05f * b.Height), look.Shoes)
            .Build(look.Name + " shin");
        // Both sides use the same mesh object, which works because each limb shape is symmetrical
        // about its bone's X = 0 plane.
        byBone[HumanBones.UpperArmL] = byBone[HumanBones.UpperArmR] = upperArm;
        byBone[HumanBones.LowerArmL] = byBone[HumanBones.LowerArmR] = lowerArm;
        byBone[HumanBones.UpperLegL] = byBone[HumanBones.UpperLegR] = upperLeg;
        byBone[HumanBones.LowerLegL] = byBone[HumanBones.LowerLegR] = lowerLeg;
    }

    public static HumanMeshes For(HumanLook look) => ByLook.Get(look);

    /// <summary>Bakes the meshes of these looks ahead of building their figures, in parallel.</summary>
    public static void Prepare(IEnumerable<HumanLook> looks) => Parallel.ForEach(looks, look => For(look));

    /// <summary>
    /// Throws KeyNotFoundException for a name the constructor did not fill, so a bone added to
    /// Skeleton needs an entry there too.
    /// </summary>
    public Mesh ForBone(string bone) => byBone[bone];

    /// <summary>The head ball with its face and ears, then the hair of the look.</summary>
    private static PropMesh Head(HumanLook look)
    {
        // Face and hair are measured in head radii, so they scale with the build. The centre lies
        // one radius up, which rests the bottom of the ball on the head bone.
        var h = look.Build.HeadRadius;
        var centre = new Vector3(0f, h, 0f);
        var mesh = new PropMesh()
            .Ball(h, centre, look.Skin, new Vector3(0.92f, 1f, 0.95f), 8, 5)
            .Ball(h * 0.22f, centre + new Vector3(0.9f * h, 0f, 0f), look.Skin, null, 5, 3)
            .Ball(h * 0.22f, centre + new Vector3(-0.9f * h, 0f, 0f), look.Skin, null, 5, 3)
            .Box(new Vector3(0.17f * h, 0.22f * h, 0.1f * h), centre + new Vector3(0.36f * h, 0.12f * h, 0.86f * h), EyeColor)
            .Box(new Vector3(0.17f * h, 0.22f * h, 0.1f * h), centre + new Vector3(-0.36f * h, 0.12f * h, 0.86f * h), EyeColor)
            .Ball(h * 0.16f, centre + new Vector3(0f, -0.08f * h, 0.94f * h), look.Skin, null, 5, 3)
            .Box(new Vector3(0.36f * h, 0.08f * h, 0.1f * h), centre + new Vector3(0f, -0.42f * h, 0.8f * h), MouthColor);
        if (look.Glasses)
        {
            // The lenses share the eyes' X and Y, and their front at 0.955h lies ahead of the
            // eyes' 0.91h. OwnerWardrobe places worn glasses at the same height, 1.12 radii above
            // the bone.
            mesh.Box(new Vector3(0.34f * h, 0.3f * h, 0.05f * h), centre + new Vector3(0.36f * h, 0.12f * h, 0.93f * h), FrameColor)
                .Box(new Vector3(0.34f * h, 0.3f * h, 0.05f * h), centre + new Vector3(-0.36f * h, 0.12f * h, 0.93f * h), FrameColor)
                .Box(new Vector3(1.8f * h, 0.06f * h, 0.05f * h), centre + new Vector3(0f, 0.2f * h, 0.9f * h), FrameColor);
        }

        if (look.Beard)
        {
            // The beard uses the hair colour, so that colour matters even for a bald look.
            mesh.Ball(h * 0.62f, centre + new Vector3(0f, -0.5f * h, 0.5f * h), look.Hair, new Vector3(1.2f, 0.8f, 0.8f), 6, 3);
        }

        return Hair(mesh, look.HairStyle, look.Hair, centre, h);
    }

    /// <summary>
    /// Adds to the mesh it is given and returns that same mesh; bald adds nothing.
    /// </summary>
    private static PropMesh Hair(PropMesh mesh, HairStyle style, Rgba hair, Vector3 centre, float h)
    {
        // Every style but bald and the cap starts from a close crop over the crown and the back.
        if (style is not (HairStyle.Bald or HairStyle.Cap))
        {
            // Shifted up and back to leave the face clear: the crop's front reaches about 0.93h,
            // behind the head's 0.95h.
            mesh.Ball(h * 1.05f, centre + new Vector3(0f, 0.12f * h, -0.1f * h), hair, new Vector3(0.96f, 0.82f, 0.98f), 8, 4);
        }

        // Short has no case because the crop alone is its whole shape.
        switch (style)
        {
            case HairStyle.Long:
                mesh.Box(new Vector3(1.75f * h, 1.5f * h, 0.55f * h), centre + new Vector3(0f, -0.35f * h, -0.62f * h), hair);
                break;
            case HairStyle.Bun:
                mesh.Ball(h * 0.42f, centre + new Vector3(0f, 0.95f * h, -0.45f * h), hair, null, 6, 3);
                break;
            case HairStyle.Ponytail:
                mesh.Ball(h * 0.36f, centre + new Vector3(0f, 0.2f * h, -1.1f * h), hair, new Vector3(0.8f, 1.6f, 0.8f), 6, 3);
                break;
            case HairStyle.Curly:
                for (var k = 0; k < 7; k++)
                {
                    // Seven balls ring the crown about 51 degrees apart, starting at the front: k
                    // = 0 gives X = 0 and Z = 0.5h.
                    var angle = k * MathF.Tau / 7f;
                    var at = new Vector3(MathF.Sin(angle) * 0.72f * h, 0.62f * h, (MathF.Cos(angle) * 0.62f * h) - (0.12f * h));
                    mesh.Ball(h * 0.42f, centre + at, hair, null, 5, 3);
                }

                break;
            case HairStyle.Cap:
                // The cap is drawn in the hair colour; its peak runs from 0.6h to 1.3h forward,
                // 0.35h beyond the face.
                mesh.Ball(h * 1.04f, centre + new Vector3(0f, 0.3f * h, 0f), hair, new Vector3(1f, 0.62f, 1f), 8, 3)
                    .Box(new Vector3(1.3f * h, 0.08f * h, 0.7f * h), centre + new Vector3(0f, 0.42f * h, 0.95f * h), hair);
                break;
            case HairStyle.Spiky:
                for (var k = -2; k <= 2; k++)
                {
                    // Five spikes cross the head from X = -0.6h to 0.6h, the outer ones set back
                    // by up to 0.1h to follow its curve.
                    mesh.Cone(0.2f * h, 0.55f * h, centre + new Vector3(k * 0.3f * h, 0.98f * h, -0.05f * h * MathF.Abs(k)), hair, 5);
                }

                break;
        }

        return mesh;
    }
}
