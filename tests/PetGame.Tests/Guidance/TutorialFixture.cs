using PetGame.Progress;
using PetGame.Guidance;
using PetGame.Level;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Guidance;

/// <summary>
/// A level object with its objectives hub and the disabled tutorial beside it, wired to plain
/// control objects (hidden, like the level's controls while the tutorial runs).
/// </summary>
public sealed class TutorialFixture : IDisposable
{
    public TutorialFixture(int firstPlayFlag = 0)
    {
        Host.Engine.Preferences.SetInt(PreferenceKeys.DogPlayerFirstPay, firstPlayFlag);
        Host.BuildScene(_ =>
        {
            var level = new SceneObject("Level0");
            Hub = level.AddComponent<LevelObjectiveManager>();
            Tutorial = level.AddComponent<LevelObjectiveTutorialLevel>();
            Tutorial.Enabled = false;
            var tip = Control("TipDialog");
            Tutorial.TipDialog = tip;
            Tutorial.TipText = new SceneObject("TipText", tip.Transform).AddComponent<Text>();
            Tutorial.AttackButton = Control("Attack");
            Tutorial.AttackCircle = Control("AttackCircle");
            Tutorial.JumpButton = Control("Jump");
            Tutorial.JumpButtonCircle = Control("JumpCircle");
            Tutorial.TongueButton = Control("Tongue");
            Tutorial.TongueButtonCircle = Control("TongueCircle");
            Tutorial.DeTongueButton = Control("DeTongue");
            Tutorial.DeTongueCircle = Control("DeTongueCircle");
            Tutorial.HealthBar = Control("HealthBar");
            Tutorial.HealthBarCircle = Control("HealthCircle");
            Tutorial.JoystickButton = Control("Joystick");
            Tutorial.JoystickCircle = Control("JoystickCircle");
            Tutorial.TouchPadButton = Control("TouchPad");
            Tutorial.TouchPadHand = Control("TouchPadHand");
        });
    }

    public HeadlessHost Host { get; } = HeadlessHost.Create();
    public LevelObjectiveManager Hub { get; private set; } = null!;
    public LevelObjectiveTutorialLevel Tutorial { get; private set; } = null!;

    public float RealTime => (float)Host.Engine.Time.RealTime;
    public bool TipShown => Tutorial.TipDialog!.ActiveSelf;
    public string Tip => Tutorial.TipText!.Value;
    public bool HandedOff => Host.Engine.Preferences.GetInt(PreferenceKeys.DogPlayerFirstPay) == 1;

    /// <summary>Steps until the hub has enabled the tutorial; returns the real time of that frame.</summary>
    public float StepUntilTutorialRuns()
    {
        Assert.True(Host.StepUntil(() => Tutorial.Enabled, 600), "the hub never started the tutorial");
        return RealTime;
    }

    /// <summary>Gives the input that finishes the step whose tip is showing (nothing for the energy tip).</summary>
    public void AnswerTip() => PetGame.Autoplay.TutorialAnswers.Answer(Tip, Host.Input);

    public void Dispose() => Host.Dispose();

    private static SceneObject Control(string name)
    {
        var control = new SceneObject(name);
        control.SetActive(false);
        return control;
    }
}
