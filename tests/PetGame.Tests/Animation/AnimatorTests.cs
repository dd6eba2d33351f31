/*
 * Checks the animator by playing small clips on a model with one bone and reading back the bone's
 * position, the current state and the events received. Each test builds a controller, assigns it
 * to the animator and steps the headless host, whose frames advance the animation. The clips move
 * the bone along x alone, so one number tells which pose, or which mix of poses, was applied.
 * xUnit creates and disposes a fresh host for each test case.
 */
using System.Numerics;
using PetGame.Platform.Animation;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly Animator animator;
    private readonly Transform bone;
    private readonly EventReceiver receiver;

    public AnimatorTests()
    {
        host.BuildScene(_ => { });
        var model = new SceneObject("Model");
        // The name must match the track name in the test clips, which is how a clip finds its
        // bone.
        bone = new SceneObject("Tail", model.Transform).Transform;
        // Sits on the same object as the animator, where the clip events find their methods by
        // name.
        receiver = model.AddComponent<EventReceiver>();
        animator = model.AddComponent<Animator>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>A one-second clip moving the tail from x = <paramref name="from"/> to x = <paramref name="to"/>.</summary>
    private static AnimationClip Slide(string name, float from, float to, bool loop = true)
    {
        // With a length of one second, a time in seconds is also the fraction of the clip played.
        var clip = new AnimationClip(name, loop) { Length = 1f };
        clip.Track("Tail").Position(0f, new Vector3(from, 0, 0)).Position(1f, new Vector3(to, 0, 0));
        return clip;
    }

    /// <summary>
    /// Converts to frames at 60 a second; rounding keeps float error from dropping a frame.
    /// </summary>
    private void Seconds(float seconds) => host.Step((int)MathF.Round(seconds * 60f));

    /// <summary>
    /// Speed times seconds gives the clip time, and each mark passed at 0.5, 1.5, 2.5 counts once.
    /// At speed 2, 1.6 s reaches 3.2 and passes three marks; at speed 0.5, 0.9 s reaches 0.45 and
    /// passes none.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.4f, 0)]
    [InlineData(1f, 0.6f, 1)]
    [InlineData(1f, 1.6f, 2)]
    [InlineData(2f, 0.3f, 1)]  // twice as fast: the mark at 0.5 s comes at 0.25 s
    [InlineData(2f, 1.6f, 3)]
    [InlineData(0.5f, 0.9f, 0)]
    public void LoopingClipEvent_ByPlaybackSpeed_FiresOncePerPassAtItsMark(float speed, float seconds, int expected)
    {
        var clip = Slide("Wag", 0, 1).Event(0.5f, nameof(EventReceiver.Footstep));
        var controller = new AnimatorController();
        controller.State("Wag", clip);
        animator.Controller = controller;
        animator.Speed = speed;

        Seconds(seconds);

        Assert.Equal(expected, receiver.Footsteps);
    }

    [Fact]
    public void NonLoopingClip_EndEvent_FiresOnceAndTheLastPoseHolds()
    {
        var clip = Slide("Jump", 0, 3, loop: false).Event(1f, nameof(EventReceiver.Say), "landed");
        var controller = new AnimatorController();
        controller.State("Jump", clip);
        animator.Controller = controller;

        // Runs two seconds past the end, so a repeated event or a return to the start would show.
        Seconds(3f);

        Assert.Equal(["landed"], receiver.Said);
        Assert.Equal(3f, bone.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void Transitions_ByBoolParameter_EnterAndLeaveTheState()
    {
        var controller = new AnimatorController();
        // A zero-length transition skips the crossfade, so a single step shows the new state with
        // its full pose.
        controller.State("Idle", Slide("Idle", 0, 0)).To("Sad").WhenTrue("sad").Over(0f);
        controller.State("Sad", Slide("Sad", 5, 5)).To("Idle").WhenFalse("sad").Over(0f);
        animator.Controller = controller;
        host.Step();
        Assert.True(animator.IsInState("Idle"));

        animator.SetBool("sad", true);
        host.Step();
        Assert.True(animator.IsInState("Sad"));
        Assert.Equal(5f, bone.LocalPosition.X, 0.001f);

        animator.SetBool("sad", false);
        host.Step();
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Transition_WithExitTime_WaitsForTheClipToEnd()
    {
        var controller = new AnimatorController();
        // The target is named before the next line adds it. The clip is half played at the first
        // check and past its end, at 1.1 s, at the second.
        controller.State("Attack", Slide("Attack", 0, 1, loop: false)).To("Idle").AfterExitTime(1f).Over(0f);
        controller.State("Idle", Slide("Idle", 0, 0));
        animator.Controller = controller;

        Seconds(0.5f);
        Assert.True(animator.IsInState("Attack"));
        Seconds(0.6f);
        Assert.True(animator.IsInState("Idle"));
    }

    /// <summary>
    /// Inputs between two thresholds mix their clips in proportion: 0.25 is halfway from Idle (0)
    /// to Walk (0.5), giving x = 0.5. An input of 3 lies above the last threshold and gives the
    /// pure Run pose.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 1.5f)]
    [InlineData(1f, 2f)]
    [InlineData(3f, 2f)]
    public void LocomotionBlend_ByFloat_MixesIdleWalkAndRun(float input, float expectedX)
    {
        var controller = new AnimatorController();
        controller.BlendState("Move", "InputDog", (0f, Slide("Idle", 0, 0)), (0.5f, Slide("Walk", 1, 1)), (1f, Slide("Run", 2, 2)));
        animator.Controller = controller;
        animator.SetFloat("InputDog", input);

        host.Step();

        Assert.Equal(expectedX, bone.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void Animator_DisabledOrTimeScaleZero_LeavesTheBonesAndEventsAlone()
    {
        var controller = new AnimatorController();
        controller.State("Wag", Slide("Wag", 0, 1).Event(0.5f, nameof(EventReceiver.Footstep)));
        animator.Controller = controller;
        // Stops short of the event mark at 0.5 s, so any footstep counted later would come from
        // time that should not have passed.
        Seconds(0.25f);
        var x = bone.LocalPosition.X;

        animator.Enabled = false;
        Seconds(1f);
        Assert.Equal(x, bone.LocalPosition.X);

        animator.Enabled = true;
        host.Engine.Time.TimeScale = 0f;
        Seconds(1f);
        Assert.Equal(0, receiver.Footsteps);
        // Zero is expected, not the 0.25 already played: enabling the animator again starts its
        // state over, and the zero time scale holds it there.
        Assert.Equal(0f, animator.NormalizedTime, 0.02f);
    }

    [Fact]
    public void Crossfade_HalfWay_BlendsThePoses()
    {
        var controller = new AnimatorController();
        controller.State("A", Slide("A", 0, 0)).To("B").WhenTrue("go").Over(0.5f);
        controller.State("B", Slide("B", 4, 4));
        animator.Controller = controller;
        host.Step();

        animator.SetBool("go", true);
        Seconds(0.25f);

        Assert.True(animator.IsInTransition);
        // Half of the 0.5 s fade from x = 0 to x = 4 gives about 2; the range leaves room for a
        // frame more or less.
        Assert.InRange(bone.LocalPosition.X, 1.5f, 2.5f);
        // Brings the total to 0.75 s, past the end of the fade, so B's pose alone remains.
        Seconds(0.5f);
        Assert.Equal(4f, bone.LocalPosition.X, 0.001f);
    }
}

/// <summary>Operations that clip events call by name.</summary>
public sealed class EventReceiver : Component
{
    public int Footsteps { get; private set; }

    public List<string> Said { get; } = [];

    public void Footstep() => Footsteps++;

    /// <summary>
    /// The text is the argument stored with the clip event, such as "landed".
    /// </summary>
    public void Say(string text) => Said.Add(text);
}
