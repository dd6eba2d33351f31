/*
 * Checks that the key names shown to the player come from the current key map and not from fixed
 * text. The HintFor tests call the lookup directly, while the park tests run a level, read the
 * label, rebind a key and read it again. KeyBindings.Define has to fill the map first, and a host
 * step is needed before a label shows a change.
 */
using PetGame.Desktop.Input;
using PetGame.Guidance;
using PetGame.Platform.Input;
using PetGame.Platform.Ui;
using PetGame.Tests.Park;

namespace PetGame.Tests.Guidance;

public sealed class KeyHintTests
{
    [Theory]
    [InlineData(LevelObjectiveTutorialLevel.CameraTip, "KEYS J L I K OR DRAG WITH THE RIGHT MOUSE BUTTON")]
    [InlineData(LevelObjectiveTutorialLevel.JoystickTip, "KEYS W S A D")]
    [InlineData(LevelObjectiveTutorialLevel.JumpTip, "KEY SPACE")]
    [InlineData(LevelObjectiveTutorialLevel.AttackTip, "KEY F")]
    [InlineData(LevelObjectiveTutorialLevel.TongueTip, "KEY R")]
    [InlineData(LevelObjectiveTutorialLevel.HealthTip, "KEY E AT A FOOD BOWL")]
    [InlineData("SOME OTHER TEXT", "")]
    public void HintFor_EachTipWithTheDesktopKeys_NamesItsKeys(string tip, string hint)
    {
        var keys = new KeyMap();
        KeyBindings.Define(keys);

        Assert.Equal(hint, TutorialKeyHint.HintFor(tip, keys));
    }

    /// <summary>
    /// A key map that was never filled has no bindings, so even a known tip gives no hint.
    /// </summary>
    [Fact]
    public void HintFor_NoKeyboard_IsEmpty() =>
        Assert.Equal("", TutorialKeyHint.HintFor(LevelObjectiveTutorialLevel.JumpTip, new KeyMap()));

    [Fact]
    public void KeyHint_InTheParkTutorial_FollowsTheTipShownAndARebinding()
    {
        using var run = new ParkRun(level: 1, firstPlay: true);
        KeyBindings.Define(run.Host.Engine.Keys);
        // The pattern passes over objects without the component, which give null, and over
        // tutorials that are inactive in the scene.
        var tutorial = run.Host.Scene.AllObjects().Select(o => o.GetComponent<LevelObjectiveTutorialLevel>()).First(t => t is { SceneObject.ActiveInHierarchy: true })!;
        var hint = tutorial.TipDialog!.Transform.Find("KeyHint")!.SceneObject.GetComponent<Text>()!;
        var tip = tutorial.TipText!;
        Assert.True(run.Host.StepUntil(() => tutorial.Enabled && tutorial.TipDialog.ActiveInHierarchy, 1200), "no tip was shown");
        // One more step, so the hint is read after it has had a frame to follow the tip.
        run.Host.Step();
        Assert.Equal(LevelObjectiveTutorialLevel.CameraTip, tip.Value);
        Assert.Equal("KEYS J L I K OR DRAG WITH THE RIGHT MOUSE BUTTON", hint.Value);

        // Only the first letter may change, from J to Q; the other three keys keep their places in
        // the text.
        run.Host.Engine.Keys.Rebind("Camera left", "Q");
        run.Host.Step();
        Assert.Equal("KEYS Q L I K OR DRAG WITH THE RIGHT MOUSE BUTTON", hint.Value);
    }

    [Theory]
    [InlineData("Attack", "F")]
    [InlineData("Jump", "SPACE")]
    [InlineData("PauseButton", "P")]
    [InlineData("run", "SHIFT")]
    [InlineData("InteractionButt", "G")]
    public void KeyCap_OnAParkControl_NamesItsKeyAndFollowsARebinding(string input, string key)
    {
        using var run = new ParkRun(level: 1);
        KeyBindings.Define(run.Host.Engine.Keys);
        var cap = run.Host.Scene.AllObjects().Select(o => o.GetComponent<KeyCapLabel>()).First(c => c is not null && c.InputName == input)!;
        run.StartFromTheCard();
        cap.SceneObject.SetActive(true); // the use-object button shows only beside something to use
        run.Host.Step();
        Assert.Equal(key, cap.Caption!.Value);

        // The label knows its control by input name, but Rebind wants the action's id, so the
        // action is looked up first.
        var action = run.Host.Engine.Keys.Actions.First(a => a.InputName == input);
        // H is none of the keys expected in the rows above, so a label that was not refreshed
        // cannot pass.
        run.Host.Engine.Keys.Rebind(action.Id, "H");
        run.Host.Step();
        Assert.Equal("H", cap.Caption.Value);
    }
}
