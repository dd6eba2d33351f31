using PetGame.Guidance;
using PetGame.Platform.Input;

namespace PetGame.Autoplay;

/// <summary>What a player does on reading each tutorial tip: one touch of the control it names.</summary>
public static class TutorialAnswers
{
    /// <summary>Gives the tip's input; returns false for a tip that asks for nothing (the energy bar).</summary>
    public static bool Answer(string tip, TouchInput input)
    {
        switch (tip)
        {
            case LevelObjectiveTutorialLevel.CameraTip:
                input.SetAxis("HorizontalTouch", 0.4f);
                return true;
            case LevelObjectiveTutorialLevel.JoystickTip:
                input.SetAxis("VerticleMove", 0.5f);
                return true;
            case LevelObjectiveTutorialLevel.JumpTip:
                input.Tap("Jump");
                return true;
            case LevelObjectiveTutorialLevel.AttackTip:
                input.Tap("Attack");
                return true;
            case LevelObjectiveTutorialLevel.TongueTip:
                input.Tap("Toungue");
                return true;
            default:
                return false;
        }
    }

    /// <summary>Lets go of the stick and the camera pad again after an answer.</summary>
    public static void LetGo(TouchInput input)
    {
        input.SetAxis("HorizontalTouch", 0f);
        input.SetAxis("VerticleMove", 0f);
    }
}
