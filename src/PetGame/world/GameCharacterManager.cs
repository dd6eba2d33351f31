using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.World;

/// <summary>
/// Knows which owner character the player selected ("CharacterSelect_User"), places it beside
/// the pet and makes it react when an objective row is done. The first live instance is the one.
/// </summary>
public sealed class GameCharacterManager : Component
{
    public static GameCharacterManager? _instance;

    /// <summary>One entry per owner character, in the order of the owner store: its figure, or null for an owner the scene did not build.</summary>
    public List<SceneObject?> Characters = [];

    /// <summary>The selected owner character.</summary>
    public int index;

    public static GameCharacterManager? Live => IsLive(_instance) ? _instance : null;

    /// <summary>The selected owner's figure, or null when the list has no entry for it.</summary>
    public SceneObject? Selected => index >= 0 && index < Characters.Count ? Characters[index] : null;

    /// <summary>Moves the selected owner to <paramref name="spawn"/>, switches it on and has it follow <paramref name="pet"/>.</summary>
    public void SetCharacter(Transform spawn, SceneObject pet)
    {
        if (Selected is not { } owner)
        {
            return;
        }

        if (owner.GetComponent<AgentBehaviourScriptGameplay>() is { } follow)
        {
            follow.ObjectPosition = pet;
        }

        owner.Transform.Position = spawn.Position;
        owner.SetActive(true);
    }

    public void ActivateObjectiveAchieveBehaviour() => Selected?.GetComponent<AgentBehaviourScriptGameplay>()?.ObjectAchieveBehaviour();

    protected override void OnCreated()
    {
        if (!IsLive(_instance))
        {
            _instance = this;
        }

        // A stored index outside the catalogue reads as owner 0, with one log line.
        index = GameConstantsPicker.getCharacterSelect();
    }
}
