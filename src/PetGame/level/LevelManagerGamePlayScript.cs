using PetGame.Menus;
using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Level;

/// <summary>
/// The level content selector: switches on the content root of the selected level. It must
/// be created after the scene's <see cref="GameManagerScript"/>, whose free-roam state it reads.
/// </summary>
public sealed class LevelManagerGamePlayScript : Component
{
    /// <summary>One content root per level of the environment, by level number; all inactive in the scene.</summary>
    public List<SceneObject> Levels = [];

    /// <summary>What only free roam has (its quest list); inactive in the scene, switched on for a free-roam run.</summary>
    public SceneObject? FreeRoamContent;

    protected override void OnCreated()
    {
        if (Engine.Preferences.GetInt(PreferenceKeys.GameModeSelect) != 0)
        {
            FreeRoamContent?.SetActive(true);
        }
        else if (Levels.Count > 0)
        {
            // A stored level number outside the list plays level 0.
            var level = SelectedLevel.Read(Engine.Preferences);
            (level < Levels.Count ? Levels[level] : Levels[0])?.SetActive(true);
        }

        if (QZ_MainMenuScript.modeSelected == 2 && GameManagerScript.Live?.UILOM is { } rows)
        {
            rows.SceneObject.SetActive(false);
        }
    }
}
