/*
 * Plays the control tutorial frame by frame and checks its timing, what completes a step and when
 * it must not start. TutorialFixture supplies the level, tells which tip is showing and answers it
 * with the fitting input. Times are real time counted from the frame the tutorial became enabled,
 * because the tutorial has to go on at time scale zero. The tests first step until it runs, then
 * alternate between answering a tip and stepping the host.
 */
using System.Numerics;
using PetGame.Guidance;

namespace PetGame.Tests.Guidance;

public sealed class LevelObjectiveTutorialLevelTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Tutorial_EveryInputComesWithItsTip_TipsShrinkAndHandOffKeepTheirTimes()
    {
        using var level = new TutorialFixture();
        var enabledAt = level.StepUntilTutorialRuns();
        var tips = new List<(string Tip, float At)>();
        float? shrinkAt = null;
        // The 30-second cap ends the loop if the tutorial hangs; the checks below then fail
        // instead of the test running for ever.
        while (!level.HandedOff && level.RealTime - enabledAt < 30f)
        {
            // A tip stays up for several frames, so it is recorded and answered only when its text
            // differs from the last one recorded.
            if (level.TipShown && (tips.Count == 0 || tips[^1].Tip != level.Tip))
            {
                tips.Add((level.Tip, level.RealTime - enabledAt));
                level.AnswerTip();
            }

            // The jump button is also small while it grows in at its own step, so a reduced scale
            // counts as the final shrink only after all six tips have been seen.
            if (shrinkAt is null && level.Tutorial.JumpButton!.Transform.LocalScale.X < 0.999f && tips.Count == 6)
            {
                shrinkAt = level.RealTime - enabledAt;
            }

            level.Host.Step();
        }

        var expected = new (string, float)[]
        {
            (LevelObjectiveTutorialLevel.CameraTip, 1.2f),
            (LevelObjectiveTutorialLevel.JoystickTip, 3.3f),
            (LevelObjectiveTutorialLevel.JumpTip, 5.4f),
            (LevelObjectiveTutorialLevel.AttackTip, 7.5f),
            (LevelObjectiveTutorialLevel.TongueTip, 8.6f),
            (LevelObjectiveTutorialLevel.HealthTip, 9.4f),
        };
        Assert.Equal(expected.Select(e => e.Item1), tips.Select(t => t.Tip));
        // The allowance grows by three frames per tip because delays add up: the first may be 0.05
        // s late, the sixth 0.3 s, so 9.4 to 9.7.
        for (var i = 0; i < expected.Length; i++)
        {
            // Each step costs a frame or two between its input (latched at the next frame) and the next introduction.
            Assert.InRange(tips[i].At, expected[i].Item2, expected[i].Item2 + ((i + 1) * 3 * Frame));
        }

        Assert.InRange(shrinkAt!.Value - tips[^1].At, 3.9f, 3.9f + (3 * Frame));
        var handOff = level.RealTime - enabledAt;
        // The shrink is noticed only once the scale has dropped below 0.999, which can be a frame
        // after it began, so the lower bound gives one frame back.
        Assert.InRange(handOff - shrinkAt.Value, 2f - Frame, 2f + (3 * Frame));
        Assert.False(level.Tutorial.Enabled);
        Assert.Contains(level.Host.LogLines.Entries, e => e.Message == "TUTORIAL ENDED");
        foreach (var control in new[] { level.Tutorial.AttackButton, level.Tutorial.JumpButton, level.Tutorial.TongueButton, level.Tutorial.HealthBar, level.Tutorial.JoystickButton, level.Tutorial.TouchPadButton })
        {
            Assert.False(control!.ActiveSelf, $"{control.Name} is still shown after the tutorial");
        }
    }

    /// <summary>
    /// Each row holds a label for the failure message, the input to give and whether it should
    /// complete the camera step. The negative and the positive value show that the direction of the
    /// drag does not matter.
    /// </summary>
    public static TheoryData<string, Action<TutorialFixture>, bool> CameraStepInputs => new()
    {
        { "jump pressed", f => f.Host.Input.Tap("Jump"), false },
        { "joystick pushed", f => f.Host.Input.SetAxis("HorizontalMove", 1f), false },
        { "touch pad dragged sideways", f => f.Host.Input.SetAxis("HorizontalTouch", -0.3f), true },
        { "touch pad dragged up", f => f.Host.Input.SetAxis("VerticleTouch", 0.2f), true },
    };

    [Theory]
    [MemberData(nameof(CameraStepInputs))]
    public void CameraStep_Input_OnlyATouchPadAxisCompletesIt(string input, Action<TutorialFixture> give, bool completes)
    {
        using var level = new TutorialFixture();
        level.StepUntilTutorialRuns();
        Assert.True(level.Host.StepUntil(() => level.TipShown, 120));

        give(level);
        // An input is latched at the next frame, so a second step lets the tutorial act on it.
        level.Host.Step(2);

        // State 1 is the camera step. A completed step may already have moved further on, hence at
        // least 2.
        Assert.True(completes ? level.Tutorial.State >= 2 : level.Tutorial.State == 1, $"{input} left the tutorial at step {level.Tutorial.State}");
        Assert.Equal(!completes, level.Tutorial.TouchPadHand!.ActiveSelf);
    }

    [Fact]
    public void Tutorial_WhileRunning_KeepsTheReleaseButtonHiddenAndRunsAtTimeScaleZero()
    {
        using var level = new TutorialFixture();
        var enabledAt = level.StepUntilTutorialRuns();
        level.Host.Engine.Time.TimeScale = 0f;
        var sawRelease = false;
        // The cap uses real time, since game time stands still at scale zero and would never reach
        // it.
        while (!level.HandedOff && level.RealTime - enabledAt < 30f)
        {
            // Shown again before each step, so the tutorial has to hide it every frame and not
            // just once. After the step it counts as seen only while the tutorial is still
            // enabled.
            level.Tutorial.DeTongueButton!.SetActive(true);
            if (level.TipShown)
            {
                level.AnswerTip();
            }

            level.Host.Step();
            sawRelease |= level.Tutorial.Enabled && level.Tutorial.DeTongueButton.ActiveSelf;
        }

        Assert.False(sawRelease);
        Assert.True(level.HandedOff, "a paused game stopped the tutorial");
    }

    [Fact]
    public void Hub_FirstPlayFlagSet_NeverStartsTheTutorial()
    {
        using var level = new TutorialFixture(firstPlayFlag: 1);

        // 480 frames, about 8 seconds at 60 frames a second, well past the 1.2 seconds at which
        // the first tip would come.
        level.Host.Step(60 * 8);

        Assert.False(level.Tutorial.Enabled);
        Assert.Equal(0, level.Tutorial.State);
        Assert.False(level.TipShown);
    }

    [Fact]
    public void JumpStep_ButtonShownFromNothing_GrowsBackToItsOwnSize()
    {
        using var level = new TutorialFixture();
        // A size other than 1 tells growing back to the button's own scale apart from growing to a
        // fixed scale of 1.
        level.Tutorial.JumpButton!.Transform.LocalScale = new Vector3(1.4f);
        level.StepUntilTutorialRuns();
        // Answers the earlier tips and stops as soon as the jump tip appears, without answering
        // it, so the button is examined during its own step.
        while (level.Tip != LevelObjectiveTutorialLevel.JumpTip)
        {
            if (level.TipShown)
            {
                level.AnswerTip();
            }

            level.Host.Step();
        }

        Assert.True(level.Tutorial.JumpButton.ActiveSelf);
        Assert.Equal(new Vector3(1.4f), level.Tutorial.JumpButton.Transform.LocalScale);
        Assert.True(level.Tutorial.JumpButtonCircle!.ActiveSelf);
        Assert.True(level.Tutorial.JoystickButton!.ActiveSelf, "an earlier control went away");
    }
}
