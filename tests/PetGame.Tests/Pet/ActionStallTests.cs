using System.Numerics;
using PetGame.Content.Menu;
using PetGame.Menus;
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

    // The menu pet's staged sequences race the same way: the command lands between the clip's
    // end event (which clears the parameter) and the animator's way back to idle.
    [Theory]
    [InlineData("hit", MainMenuDogAnimationHandler.HitState)]
    [InlineData("feed", MainMenuDogAnimationHandler.FeedState)]
    [InlineData("pet", MainMenuDogAnimationHandler.PetState)]
    public void MenuPet_CommandInTheFrameTheSequenceEnds_ThePetStillGoesBackToIdle(string parameter, string state)
    {
        MainMenuDogAnimationHandler menuPet = null!;
        host.BuildScene(_ => menuPet = MenuPetStage.Build(0, Vector3.Zero, 0f));
        host.Step();
        var main = menuPet.AnimMain!;
        void Command()
        {
            switch (parameter)
            {
                case "hit":
                    menuPet.CommandHitDog();
                    break;
                case "feed":
                    menuPet.CommandFeedDog();
                    break;
                default:
                    menuPet.CommandPetDog();
                    break;
            }
        }

        Command();
        host.Step(2);
        Assert.True(main.IsInState(state));
        for (var i = 0; i < 600 && main.GetBool(parameter); i++)
        {
            host.Step();
        }

        Assert.True(main.IsInState(state), "the sequence left before its end event");
        Command();
        host.Step(5 * 60);

        Assert.True(main.IsInState("Idle"), state + " never ended");
        Command();
        host.Step(2);
        Assert.True(main.IsInState(state), "a later command did not start " + state + " again");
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
