/*
 * Checks when a drawn shadow map can be kept: two equal ShadowCasterSignature values mean the old
 * map still holds, and unequal ones ask for a new map. Each test builds two frames that differ in
 * one input, takes a signature of each and compares them. Frame supplies the common scene of one
 * ground plane that casts no shadow and two cubes that do. The optional statics and reach
 * arguments narrow down which casters count.
 */
using System.Numerics;
using PetGame.Platform.Rendering;

namespace PetGame.Tests.Rendering;

public class ShadowCasterSignatureTests
{
    /// <summary>
    /// Shared by the frames on purpose: a swapped mesh changes the signature even when its size is
    /// the same, so building a new cube per frame would break the equality tests.
    /// </summary>
    private static readonly Mesh Cube = MeshFactory.Box(1f, 1f, 1f);
    private static readonly Mesh Ground = MeshFactory.Plane(20f, 20f);
    private static readonly Material Paint = new(Rgba.White);
    private static readonly Matrix4x4 Sun = ShadowFrustum.ViewProjection(SunLight.Default.Direction, Vector3.Zero, 15f, 1024);

    /// <summary>
    /// Each parameter changes one thing and its default leaves the scene as it was. A null petMesh
    /// means the shared Cube. The ground never casts, so groundY changes only a receiver.
    /// </summary>
    private static RenderFrame Frame(float petX = 0f, float groundY = 0f, bool extraCaster = false, Mesh? petMesh = null)
    {
        var frame = new RenderFrame();
        frame.Add(Ground, Paint, Matrix4x4.CreateTranslation(0f, groundY, 0f), castsShadows: false);
        frame.Add(Cube, Paint, Matrix4x4.CreateTranslation(3f, 0.5f, 1f));
        frame.Add(petMesh ?? Cube, Paint, Matrix4x4.CreateTranslation(petX, 0.5f, 0f));
        if (extraCaster)
        {
            frame.Add(Cube, Paint, Matrix4x4.CreateTranslation(-3f, 0.5f, 0f));
        }

        frame.Finish();
        return frame;
    }

    [Fact]
    public void Of_SameCastersAndSun_MatchesFrameToFrame()
    {
        Assert.Equal(ShadowCasterSignature.Of(Frame(), Sun), ShadowCasterSignature.Of(Frame(), Sun));
    }

    [Fact]
    public void Of_ReceiverOnlyChange_KeepsTheMap()
    {
        Assert.Equal(ShadowCasterSignature.Of(Frame(), Sun), ShadowCasterSignature.Of(Frame(groundY: 0.2f), Sun));
    }

    [Fact]
    public void Of_StaticAndMovingMaps_EachSeeOnlyTheirOwnCasters()
    {
        RenderFrame With(float staticX, float petX = 0f)
        {
            var frame = Frame(petX);
            frame.Add(Cube, Paint, Matrix4x4.CreateTranslation(staticX, 0.5f, 4f), isStatic: true);
            // Frame has already finished the frame once, so it is finished again after the static
            // cube is added.
            frame.Finish();
            return frame;
        }

        // Scenery that changes asks for a new static map but not a new moving one, and the other way round.
        Assert.Equal(ShadowCasterSignature.Of(With(0f), Sun), ShadowCasterSignature.Of(With(1f), Sun));
        Assert.NotEqual(ShadowCasterSignature.Of(With(0f), Sun, statics: true), ShadowCasterSignature.Of(With(1f), Sun, statics: true));
        // The pet moves from x = 0 to x = 2 while the static cube stays, so the static signature
        // must not change.
        Assert.Equal(ShadowCasterSignature.Of(With(0f), Sun, statics: true), ShadowCasterSignature.Of(With(0f, petX: 2f), Sun, statics: true));
    }

    [Fact]
    public void Of_CasterWhoseShadowCannotReachTheView_MovesWithoutAskingForANewMap()
    {
        // The eye looks along +Z from behind the pet; the cube at x = 3 moves behind the eye, out of reach.
        var eye = CameraView.LookingAt(new Vector3(0f, 2f, -6f), new Vector3(0f, 0f, 4f));
        var reach = new ShadowReach(new Frustum(eye.View * eye.ProjectionFor(16f / 9f)), SunLight.Default.Direction, floorY: 0f, maxLength: 120f);
        RenderFrame With(float cubeZ, float petX = 0f)
        {
            var frame = new RenderFrame();
            frame.Add(Cube, Paint, Matrix4x4.CreateTranslation(3f, 0.5f, cubeZ));
            frame.Add(Cube, Paint, Matrix4x4.CreateTranslation(petX, 0.5f, 0f));
            frame.Finish();
            return frame;
        }

        Assert.Equal(ShadowCasterSignature.Of(With(-20f), Sun, reach: reach), ShadowCasterSignature.Of(With(-21f), Sun, reach: reach));
        // The pet stays in front of the eye, so half a unit of movement must show. This also
        // proves that passing a reach does not simply drop all casters.
        Assert.NotEqual(ShadowCasterSignature.Of(With(-20f), Sun, reach: reach), ShadowCasterSignature.Of(With(-20f, petX: 0.5f), Sun, reach: reach));
        // Moving the cube from z = -20 to z = 1 brings it into reach, which must count as a change
        // although it was ignored before.
        Assert.NotEqual(ShadowCasterSignature.Of(With(-20f), Sun, reach: reach), ShadowCasterSignature.Of(With(1f), Sun, reach: reach));
    }

    /// <summary>
    /// These texts must match the arms of the switch below. A misspelled one would fall to the
    /// default arm and test the moved sun view instead.
    /// </summary>
    public static TheoryData<string> Changes => ["caster moved a millimetre", "caster added", "caster mesh swapped", "sun view moved"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Of_AnythingTheMapShows_Changed_AsksForANewMap(string change)
    {
        var before = ShadowCasterSignature.Of(Frame(), Sun);

        // The swapped mesh is a separate box with the same dimensions as Cube, so comparing sizes
        // or positions alone would miss it.
        var after = change switch
        {
            "caster moved a millimetre" => ShadowCasterSignature.Of(Frame(petX: 0.001f), Sun),
            "caster added" => ShadowCasterSignature.Of(Frame(extraCaster: true), Sun),
            "caster mesh swapped" => ShadowCasterSignature.Of(Frame(petMesh: MeshFactory.Box(1f, 1f, 1f)), Sun),
            _ => ShadowCasterSignature.Of(Frame(), ShadowFrustum.ViewProjection(SunLight.Default.Direction, new Vector3(5f, 0f, 0f), 15f, 1024)),
        };

        Assert.NotEqual(before, after);
    }
}
