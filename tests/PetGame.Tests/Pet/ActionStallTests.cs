using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Animation;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Pet;

/// <summary>
/// A press that lands between an action clip's end event and the animator's way out of the
/// action state must not leave the pet in that state for good.
/// </summary>
public sealed class ActionStallTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private Animator anim = null!;
    private DogAnimationHandler actions = null!;

    public ActionStallTests()
    {
        host.BuildScene(_ =>
        {
            var pet = PetModelBuilder.Build(0, Vector3.Zero);
            anim = pet.GetComponent<Animator>()!;
            actions = pet.GetComponent<DogAnimationHandler>()!;
            var touch = pet.AddComponent<DogCollisionDetectionScript>();
            touch.DAH = actions;
            touch.Anim = anim;
        });
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// input: the action's button; state: its animator state; frameSeconds: the frame length;
    /// first: an action pressed the frame before, which the new one waits for (the sad pose
    /// then starts late and races its re-arm).
    /// </summary>
    [Theory]
    [InlineData("Jump", PetAnimations.Jump, 1f / 60f)]
    [InlineData("Attack", PetAnimations.Attack, 1f / 60f)]
    [InlineData("sad", PetAnimations.Sad, 1f / 60f)]
    [InlineData("sad", PetAnimations.Sad, 1f / 60f, DogCollisionDetectionScript.FeedInput)]
    [InlineData("sad", PetAnimations.Sad, 1f / 60f, DogCollisionDetectionScript.InteractionInput)]
    [InlineData(DogCollisionDetectionScript.FeedInput, PetAnimations.Feed, 1f / 60f)]
    [InlineData(DogCollisionDetectionScript.InteractionInput, PetAnimations.Interact, 1f / 60f)]
    public void PressInTheFrameTheActionEnds_ThePetStillLeavesTheState(string input, string state, float frameSeconds, string? first = null)
    {
        if (first is not null)
        {
            Press(first, frameSeconds);
        }

        Press(input, frameSeconds);
        for (var i = 0; i < 120 && !anim.IsInState(state); i++)
        {
            host.Step(1, frameSeconds);
        }

        Assert.True(anim.IsInState(state), "the press did not start " + state);

        // Step to the first frame in which the action would take a press again while its
        // state is still the animator's, and press exactly then.
        var frames = 0;
        while (anim.IsInState(state) && !Ready(input) && frames++ < 600)
        {
            host.Step(1, frameSeconds);
        }

        if (anim.IsInState(state))
        {
            host.Input.Tap(input);
            host.Step(1, frameSeconds);
        }

        host.Step((int)(4f / frameSeconds), frameSeconds);
        Assert.False(anim.IsInState(state), state + " never ended");
        Assert.True(Ready(input), "the action cannot be taken again");

        Press(input, frameSeconds);
        Assert.True(anim.IsInState(state), "a later press did not start " + state + " again");
    }

    private void Press(string input, float frameSeconds)
    {
        host.Input.Tap(input);
        host.Step(2, frameSeconds);
    }

    // Whether the action's clip has ended and its own guard would take a press now.
    private bool Ready(string input) => input switch
    {
        "Jump" => actions.Jump,
        "Attack" => actions.Attack,
        "sad" => actions.SadCheck && !anim.GetBool("sad"),
        DogCollisionDetectionScript.FeedInput => !anim.GetBool("feed"),
        _ => !anim.GetBool("interact"),
    };
}
