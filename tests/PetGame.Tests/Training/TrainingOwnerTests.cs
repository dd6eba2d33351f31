/*
 * Checks that an owner's gesture raises its own animator bool together with the shared behaviour
 * switch, and drops both once its time has run. The constructor builds a bare scene object
 * carrying only an Animator and the handler, then steps one frame, and each test calls button
 * methods on that handler and steps the host. Time is counted in frames, 60 to a second at normal
 * time scale.
 */
using PetGame.Platform.Animation;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Training;

namespace PetGame.Tests.Training;

public sealed class TrainingOwnerTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private TrainingCharacterAnimHandler owner = null!;
    private Animator animator = null!;

    public TrainingOwnerTests()
    {
        host.BuildScene(_ =>
        {
            var body = new SceneObject("Owner");
            animator = body.AddComponent<Animator>();
            owner = body.AddComponent<TrainingCharacterAnimHandler>();
        });
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private bool Switch => animator.GetBool(TrainingCharacterAnimHandler.BehaviourSwitch);

    /// <summary>
    /// Yelling is started by the scared button, so parameter and method names differ there. Names
    /// not listed fall through to Petting2.
    /// </summary>
    private static Action<TrainingCharacterAnimHandler> Gesture(string operation) => operation switch
    {
        "Waving" => o => o.WavingButtonCheck(),
        "Throw" => o => o.ThrowButtonCheck(),
        "Surprised" => o => o.SurprisedButtonCheck(),
        "Yelling" => o => o.ScaredButtonCheck(),
        "Pointing Forward" => o => o.PointingForwardButtonCheck(),
        "Petting1" => o => o.Petting1ButtonCheck(),
        _ => o => o.Petting2ButtonCheck(),
    };

    [Theory]
    [InlineData("Waving", 4.5f)]
    [InlineData("Throw", 4.5f)]
    [InlineData("Surprised", 2.5f)]
    [InlineData("Yelling", 3f)]
    [InlineData("Pointing Forward", 4f)]
    [InlineData("Petting1", 1f)]
    [InlineData("Petting2", 5f)]
    public void Gesture_ClearsTheIdleBehavioursAndSwitchesItselfOffAfterItsTime(string parameter, float seconds)
    {
        foreach (var idle in TrainingCharacterAnimHandler.IdleBehaviours)
        {
            animator.SetBool(idle, true);
        }

        Gesture(parameter)(owner);
        Assert.True(animator.GetBool(parameter) && Switch);
        Assert.All(TrainingCharacterAnimHandler.IdleBehaviours.Where(b => b != parameter), b => Assert.False(animator.GetBool(b)));

        // Brackets the end within two frames either side: Waving at 4.5 s is 270 frames, so it
        // must still hold at 268 and be gone at 272.
        host.Step((int)(seconds * 60f) - 2);
        Assert.True(animator.GetBool(parameter) && Switch, "the gesture ended early");
        host.Step(4);

        Assert.False(animator.GetBool(parameter) || Switch);
    }

    [Fact]
    public void Gesture_StartedWhileAnotherRuns_KeepsItsBoolWhenTheEarlierEndSwitchesBehaviourOff()
    {
        // A roll over points forward for 4 s; the buttons open at 2.5 s and a jump is surprised.
        owner.PointingForwardButtonCheck();
        host.Step(150);
        owner.SurprisedButtonCheck();
        // Pointing started 150 + 95 = 245 frames ago, past its 240, while Surprised has run 95 of
        // its 150. The switch is shared, so the earlier end turns it off under the later gesture.
        host.Step(95);

        Assert.False(animator.GetBool("Pointing Forward"));
        Assert.False(Switch);
        Assert.True(animator.GetBool("Surprised"));
    }

    [Fact]
    public void TimeScaleZero_TheGestureDoesNotEnd()
    {
        owner.WavingButtonCheck();
        host.Engine.Time.TimeScale = 0f;

        // 600 frames would be 10 s at normal scale, more than twice the 4.5 s a wave lasts.
        host.Step(600);

        Assert.True(animator.GetBool("Waving") && Switch);
    }
}
