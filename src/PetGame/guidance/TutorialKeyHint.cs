using PetGame.Platform.Input;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Guidance;

/// <summary>
/// Under each tutorial tip, which keys do the same on a keyboard: the tips speak of the on-screen
/// controls, and a desktop player should not have to guess that W walks or Space jumps. The keys
/// are read from the key map, so a rebound key shows as rebound. Without a keyboard (no keys
/// defined) the line stays empty.
/// </summary>
public sealed class TutorialKeyHint : Component
{
    public Text? TipText;
    public Text? HintText;

    private string shownTip = "";
    private int shownVersion = -1;

    protected override void OnUpdate()
    {
        if (TipText is null || HintText is null)
        {
            return;
        }

        var keys = Engine.Keys;
        if (TipText.Value == shownTip && keys.Version == shownVersion)
        {
            return;
        }

        shownTip = TipText.Value;
        shownVersion = keys.Version;
        HintText.Value = HintFor(shownTip, keys);
    }

    /// <summary>The key line for one tip, empty for a tip without keys or a map without them.</summary>
    public static string HintFor(string tip, KeyMap keys)
    {
        var (inputs, tail) = tip switch
        {
            LevelObjectiveTutorialLevel.CameraTip => (new[] { "HorizontalTouch", "VerticleTouch" }, " OR DRAG WITH THE RIGHT MOUSE BUTTON"),
            LevelObjectiveTutorialLevel.JoystickTip => (["VerticleMove", "HorizontalMove"], ""),
            LevelObjectiveTutorialLevel.JumpTip => (["Jump"], ""),
            LevelObjectiveTutorialLevel.AttackTip => (["Attack"], ""),
            LevelObjectiveTutorialLevel.TongueTip => (["Toungue"], ""),
            LevelObjectiveTutorialLevel.HealthTip => (["FeedButton"], " AT A FOOD BOWL"),
            _ => (Array.Empty<string>(), ""),
        };

        var names = inputs.SelectMany(keys.FirstKeysOf).ToList();
        if (names.Count == 0)
        {
            return "";
        }

        return (names.Count == 1 ? "KEY " : "KEYS ") + string.Join(" ", names).ToUpperInvariant() + tail;
    }
}
