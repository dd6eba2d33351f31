/*
 * Exercises the engine's tween runner on a box built afresh for each test: timing, completion,
 * replacement, cancelling, delay and easing ends. A test starts a tween through Tweens, steps the
 * host at 60 frames a second, and reads the value back from the transform, graphic or group. The
 * handle that a start call returns sets options such as delay or ease, and can later cancel the
 * tween.
 */
using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Tweens;
using PetGame.Platform.Ui;

using PetGame.Platform.Rendering;

namespace PetGame.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private SceneObject box = null!;

    public TweenTests() => host.BuildScene(_ => box = new SceneObject("Box"));

    public void Dispose() => host.Dispose();

    private TweenRunner Tweens => host.Engine.Tweens;

    [Fact]
    public void Move_ReachesTargetAtDurationAndCallsCompletionOnce()
    {
        var completions = 0;
        Tweens.Move(box.Transform, new Vector3(6f, 0f, 0f), 1f).OnComplete(() => completions++);

        // Half of the 60 frames, so a move from 0 to 6 stands at 3.
        host.Step(30);
        Assert.Equal(3f, box.Transform.Position.X, 3);
        Assert.Equal(0, completions);
        host.Step(30);
        // Compared without a tolerance: the last frame has to land on the target itself, not
        // merely near it.
        Assert.Equal(6f, box.Transform.Position.X);
        Assert.Equal(1, completions);
        host.Step(10);
        Assert.Equal(1, completions);
        Assert.Equal(0, Tweens.RunningCount);
    }

    /// <summary>
    /// The scale runs from 1 to 11, so expected is the growth after 60 frames. At time scale 0.5
    /// only half a second passes and 5 of the 10 are covered.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0f, 10f)]
    [InlineData(false, 0.5f, 5f)]
    public void TimeBase_GameTimeFollowsTimeScaleRealTimeDoesNot(bool realTime, float timeScale, float expected)
    {
        host.Engine.Time.TimeScale = timeScale;
        Tweens.Scale(box.Transform, 11f, 1f).SetRealTime(realTime);
        host.Step(60);
        Assert.Equal(1f + expected, box.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Rotate_TakesTheShortWayAcrossTheWrap()
    {
        box.Transform.Euler = new Vector3(0f, 170f, 0f);
        Tweens.Rotate(box.Transform, new Vector3(0f, -170f, 0f), 1f);
        host.Step(30);

        // Halfway between 170 and -170 the short way is 180, not 0.
        var forward = box.Transform.Forward;
        // Facing 180 degrees gives a forward Z of -1. The long way round would pass through 0 and
        // give +1.
        Assert.Equal(-1f, forward.Z, 3);
        host.Step(30);
        // Makes the result independent of how the angle is reported: both -170 and 190 come out as
        // 190.
        Assert.Equal(190f, (box.Transform.Euler.Y + 360f) % 360f, 2);
    }

    [Fact]
    public void Cancel_StopsWhereItIsWithoutCompletion()
    {
        var completed = false;
        var tween = Tweens.MoveLocal(box.Transform, new Vector3(0f, 10f, 0f), 1f).OnComplete(() => completed = true);
        host.Step(30);
        tween.Cancel();
        host.Step(60);
        Assert.False(completed);
        Assert.False(tween.IsRunning);
        // Thirty of 60 frames were run before the cancel, so the box stays at 5 of 10.
        Assert.Equal(5f, box.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void SecondTweenOfSameKind_ReplacesTheFirst()
    {
        var firstDone = false;
        Tweens.Scale(box.Transform, 0.8f, 0.3f).OnComplete(() => firstDone = true);
        // The first tween needs 18 frames, so it is still running when the second replaces it.
        // Left alone, it would complete well within the next 60.
        host.Step(10);
        Tweens.Scale(box.Transform, 1.3f, 1f);
        host.Step(60);
        Assert.False(firstDone);
        Assert.Equal(1.3f, box.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void StaleHandle_CannotTouchAPooledTween()
    {
        var old = Tweens.Move(box.Transform, Vector3.One, 0.1f);
        // The 0.1 s tween ends after 6 frames, so its slot can be taken by the next Move. The old
        // handle must then have no effect on the new tween.
        host.Step(10);
        var reused = Tweens.Move(box.Transform, new Vector3(2f), 1f);
        old.Cancel();
        Assert.True(reused.IsRunning);
    }

    [Fact]
    public void Fade_ChangesOnlyTheAlphaOfAGraphic()
    {
        Text label = null!;
        host.BuildScene(_ => label = new SceneObject("Label").AddComponent<Text>());
        label.Color = new Rgba(1f, 0.5f, 0.25f, 0f);
        Tweens.Fade(label, 1f, 0.5f).SetEase(Ease.OutQuad);
        host.Step(30);
        // Red, green and blue differ from each other, so a fade that touched any of them would
        // show here.
        Assert.Equal(new Rgba(1f, 0.5f, 0.25f, 1f), label.Color);
    }

    [Fact]
    public void FadeGroup_MovesTheGroupAlphaAndCancelAllStopsIt()
    {
        var group = box.AddComponent<UiGroup>();
        Tweens.Fade(group, 0f, 1f);
        host.Step(30);
        Assert.Equal(0.5f, group.Alpha, 3);
        // Cancelling by scene object also stops a tween whose target is a component on that
        // object.
        Tweens.CancelAll(box);
        host.Step(30);
        Assert.Equal(0.5f, group.Alpha, 3);
    }

    [Fact]
    public void TargetDestroyed_TweenStopsSilently()
    {
        var completed = false;
        Tweens.Move(box.Transform, Vector3.One, 1f).OnComplete(() => completed = true);
        SceneObject.Destroy(box);
        // Ten frames more than the move would have needed, so a completion would have fired by
        // now.
        host.Step(70);
        Assert.False(completed);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void Delay_HoldsTheStartValueThenMoves()
    {
        Tweens.Move(box.Transform, new Vector3(1f, 0f, 0f), 0.5f).SetDelay(0.5f);
        // Uses up the 30 frames of delay; the move itself takes the next 30.
        host.Step(30);
        Assert.Equal(0f, box.Transform.Position.X, 3);
        host.Step(30);
        Assert.Equal(1f, box.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    public void Easing_StartsAtZeroAndEndsAtOne(Ease ease)
    {
        // Only the two ends are fixed. Between them a curve may leave the range from 0 to 1, as
        // OutBack does when it overshoots.
        Assert.Equal(0f, Easing.Apply(ease, 0f), 4);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 4);
    }
}
