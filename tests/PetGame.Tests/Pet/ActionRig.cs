using PetGame.Pet;
using PetGame.Platform.Animation;
using PetGame.Platform.Audio;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Pet;

/// <summary>
/// A pet root with an animator (no clips: the parameters are what is checked), an audio
/// source, the input component and the action handler, whose clip lists hold clips named
/// "Bark0", "Bark1", ... Sounds are read from the silent audio backend.
/// </summary>
public sealed class ActionRig : IDisposable
{
    public ActionRig(int clipsPerList = 2)
    {
        Host.BuildScene(_ => { });
        Pet = new SceneObject("Pet");
        Anim = Pet.AddComponent<Animator>();
        Pet.AddComponent<AudioSource>();
        Input = Pet.AddComponent<ThirdPersonInputMobile>();
        Handler = Pet.AddComponent<DogAnimationHandler>();
        Handler.TPIM = Input;
        Handler.Bark = Clips("Bark", clipsPerList);
        Handler.Walk = Clips("Walk", clipsPerList);
        Handler.jump = Clips("Jump", clipsPerList);
        Handler.Hit = Clips("Hit", clipsPerList);
        Handler.Lick = Clips("Lick", clipsPerList);
        Handler.Eating = Clips("Eating", clipsPerList);
        Host.Step();
        Host.Engine.Audio.Silent!.ClearPlays();
    }

    public HeadlessHost Host { get; } = HeadlessHost.Create();

    public SceneObject Pet { get; }

    public Animator Anim { get; }

    public ThirdPersonInputMobile Input { get; }

    public DogAnimationHandler Handler { get; }

    /// <summary>The names of the clips played so far, in order.</summary>
    public List<string> Played => Host.Engine.Audio.Silent!.Plays.Select(p => p.Clip.Name).ToList();

    public (bool Jump, bool Attack, bool Run, bool Walk, bool Sad, bool Feed) Bools() => (
        Anim.GetBool("jump"), Anim.GetBool("attack"), Anim.GetBool("run"), Anim.GetBool("walk"), Anim.GetBool("sad"), Anim.GetBool("feed"));

    /// <summary>Presses the button for one frame, then lets the release frame pass (a new press needs a frame up).</summary>
    public void Press(string button)
    {
        Host.Input.Tap(button);
        Host.Step(2);
    }

    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds * 60f));

    public void Dispose() => Host.Dispose();

    private static List<AudioClip> Clips(string name, int count) =>
        Enumerable.Range(0, count).Select(i => new AudioClip($"{name}{i}", new float[64])).ToList();
}
