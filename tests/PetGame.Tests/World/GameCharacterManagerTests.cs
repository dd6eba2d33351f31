/*
 * Checks how the manager chooses the player's owner figure from the stored selection, places it in
 * the level and starts its reaction. The Manager helper stores the index, loads the level, and
 * only then creates the manager with one inactive figure for each catalogue entry. SetCharacter
 * must come before ActivateObjectiveAchieveBehaviour, as it wakes the chosen figure.
 */
using System.Numerics;
using PetGame.Platform.Scenes;
using PetGame.Tests.Level;
using PetGame.World;

namespace PetGame.Tests.World;

public sealed class GameCharacterManagerTests : IDisposable
{
    private readonly LevelFixture level = new LevelFixture().LaterPlay();

    public void Dispose() => level.Dispose();

    private GameCharacterManager Manager(int stored)
    {
        // Stored before the manager exists, because it reads the selection when it starts up.
        level.Prefs.SetInt("CharacterSelect_User", stored);
        level.Load();
        var manager = new SceneObject("Owners").AddComponent<GameCharacterManager>();
        for (var i = 0; i < OwnerCharacters.Count; i++)
        {
            var figure = HumanFigureBuilder.Build(OwnerCharacters.ForIndex(i), Vector3.Zero, parent: manager.Transform);
            figure.AddComponent<AgentBehaviourScriptGameplay>();
            figure.SetActive(false);
            // Added in catalogue order, so the selected index serves both as catalogue index and
            // as position in Characters.
            manager.Characters.Add(figure);
        }

        level.Host.Step();
        return manager;
    }

    /// <summary>
    /// The catalogue holds 16 owners, so 15 is the last valid index and 16 the first outside. Index
    /// 0 from a valid selection must not log, which sets it apart from the fallback.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(9, 9, false)]
    [InlineData(15, 15, false)]
    [InlineData(16, 0, true)]
    [InlineData(-3, 0, true)]
    public void Created_ReadsTheSelectedOwner_AndAnIndexOutsideTheCataloguePlaysOwnerZeroWithALogLine(int stored, int played, bool logged)
    {
        var manager = Manager(stored);

        Assert.Equal(played, manager.index);
        Assert.Same(GameCharacterManager.Live, manager);
        Assert.Equal(logged, level.Host.LogLines.Entries.Any(e => e.Message.Contains("CharacterSelect_User")));
    }

    [Fact]
    public void SetCharacter_PlacesOnlyTheSelectedOwnerAtTheSpawnFollowingThePet()
    {
        var manager = Manager(7);
        var spawn = new SceneObject("Spawn");
        spawn.Transform.Position = new Vector3(3f, 0f, 4f);
        var pet = new SceneObject("Pet");

        manager.SetCharacter(spawn.Transform, pet);

        var owner = manager.Characters[7]!;
        Assert.True(owner.ActiveSelf);
        Assert.Equal(spawn.Transform.Position, owner.Transform.Position);
        // ObjectPosition is the object the owner walks after, so it must be the pet itself and not
        // a copy of its place.
        Assert.Same(pet, owner.GetComponent<AgentBehaviourScriptGameplay>()!.ObjectPosition);
        // All figures start inactive; exactly one active figure shows that no other owner was
        // woken.
        Assert.Single(manager.Characters, c => c!.ActiveSelf);
    }

    [Fact]
    public void ActivateObjectiveAchieveBehaviour_StartsTheSelectedOwnersReaction()
    {
        var manager = Manager(2);
        manager.SetCharacter(new SceneObject("Spawn").Transform, new SceneObject("Pet"));
        // Gives the newly activated owner a frame to start before the reaction is asked for.
        level.Host.Step();

        manager.ActivateObjectiveAchieveBehaviour();

        // The flag reads false once the reaction has been started.
        Assert.False(manager.Characters[2]!.GetComponent<AgentBehaviourScriptGameplay>()!.achievebehaviourcheck);
    }
}
