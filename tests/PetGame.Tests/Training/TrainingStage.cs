using PetGame.Content;
using PetGame.Content.Training;
using PetGame.Guidance;
using PetGame.Menus;
using PetGame.Platform.Animation;
using PetGame.Platform.Hosting;
using PetGame.Platform.Preferences;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Training;

namespace PetGame.Tests.Training;

/// <summary>The real training scene in a headless host, with the stored selections and biscuits a test asks for.</summary>
internal sealed class TrainingStage : IDisposable
{
    /// <summary>Frames of the start-up lock: 4 s at 60 frames a second.</summary>
    public const int StartUpFrames = 240;

    public TrainingStage(Action<PreferenceStore>? before = null)
    {
        Host = HeadlessHost.Create(new HeadlessHostOptions { MemoryPreferences = new MemoryPreferenceBackend() });
        GameScenes.Install(Host.Engine);
        before?.Invoke(Host.Engine.Preferences);
        Host.LoadScene(TrainingScene.BuildIndex);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public TrainingSceneManager Manager => Host.FindComponent<TrainingSceneManager>()!;

    public MainMenuDogAnimationHandler Pet => Manager.DogAnim!.DogAnim!;

    public Animator PetAnimator => Pet.Anim!;

    public Animator StageAnimator => Pet.AnimMain!;

    public Animator OwnerAnimator => Manager.CharacterAnim!.CharAnim!.GetComponent<Animator>()!;

    public int Bones => Host.Engine.Preferences.GetInt("QZ_BoneStore");

    public IEnumerable<Button> Commands => new[]
    {
        TrainingControls.Sit, TrainingControls.Jump, TrainingControls.RollOver, TrainingControls.PlayDead,
        TrainingControls.Bark, TrainingControls.Pet, TrainingControls.Feed, TrainingControls.Scold,
    }.Select(Button);

    public bool AllLocked => Commands.All(b => !b.Interactable);

    public bool AllOpen => Commands.All(b => b.Interactable);

    public void Dispose() => Host.Dispose();

    public Button Button(string name) => Host.Find(name)!.GetComponent<Button>()!;

    /// <summary>Presses a command as a click on its button would, between two frames.</summary>
    public void Press(string name) => Button(name).Click();

    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds * 60f));

    /// <summary>The mini messages on screen now, by their text.</summary>
    public List<string> MiniMessages() =>
        [.. Host.Scene.AllObjects()
            .Where(o => o.Name == "Mini message" && o.ActiveInHierarchy)
            .Select(o => o.GetComponent<NotificationHandlerUIObject>()!.TabText!.Value)];

    public List<SceneObject> NoBonesDialogs() =>
        [.. Host.Scene.AllObjects().Where(o => o.Name == TrainingControls.NoBonesDialog && o.ActiveInHierarchy)];
}
