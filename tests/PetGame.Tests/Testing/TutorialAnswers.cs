using PetGame.Guidance;
using PetGame.Platform.Input;

namespace PetGame.Tests.Testing;

/// <summary>The input a player gives to finish the tutorial step whose tip is showing (nothing for the energy tip).</summary>
public static class TutorialAnswers
{
    public static void Give(TouchInput input, string tip)
    {
        switch (tip)
        {
            case LevelObjectiveTutorialLevel.CameraTip:
                input.SetAxis("HorizontalTouch", 0.5f);
                break;
            case LevelObjectiveTutorialLevel.JoystickTip:
                input.SetAxis("HorizontalTouch", 0f);
                input.SetAxis("VerticleMove", 1f);
                break;
            case LevelObjectiveTutorialLevel.JumpTip:
                input.SetAxis("VerticleMove", 0f);
                input.Tap("Jump");
                break;
            case LevelObjectiveTutorialLevel.AttackTip:
                input.Tap("Attack");
                break;
            case LevelObjectiveTutorialLevel.TongueTip:
                input.Tap("Toungue");
                break;
        }
    }

    /// <summary>Lets go of the held axes once the tutorial is done.</summary>
    public static void LetGo(TouchInput input)
    {
        input.SetAxis("HorizontalTouch", 0f);
        input.SetAxis("VerticleMove", 0f);
    }
}
