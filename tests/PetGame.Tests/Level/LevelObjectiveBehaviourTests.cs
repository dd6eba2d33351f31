/*
 * Tests the objective item that reports to its target when it is hit with the right tag, and the
 * two-key table, whose indexer creates missing inner dictionaries.
 */
using PetGame.Level;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Level;

public sealed class LevelObjectiveBehaviourTests
{
    /// <summary>Stands in for the timed objective: it counts the calls it gets.</summary>
    private sealed class CountingObjective : Component
    {
        public int Calls { get; private set; }

        /// <summary>
        /// The target shares only Component with the real objective, so the call finds this method
        /// by its name, which must stay spelled like this.
        /// </summary>
        public void LevelObjectiveHebahourCallBack() => Calls++;
    }

    [Theory]
    [InlineData("DogHeadAttack", 1)]
    [InlineData("Player", 0)]
    public void AttackAfterTongue_CountsOnceForTheDetectionTagOnly(string argument, int expected)
    {
        using var host = HeadlessHost.Create();
        host.BuildScene(_ => { });
        var objective = new SceneObject("TimedObjective").AddComponent<CountingObjective>();
        var behaviour = new SceneObject("Cone").AddComponent<LevelObjectiveBehaviour>();
        behaviour.ObjectSetter(objective, "DogHeadAttack");

        // Called twice so that the matching case proves the second hit is ignored: checkAll is
        // true until the first counted hit clears it.
        behaviour.AttackAfterTongue(argument);
        behaviour.AttackAfterTongue(argument);

        Assert.Equal(expected, objective.Calls);
        Assert.Equal(expected == 0, behaviour.checkAll);
    }

    [Fact]
    public void MultiKeyDictionary_NewFirstKey_GetsAnEmptyInnerDictionaryThatIsKept()
    {
        var table = new MultiKeyDictionary<string, int, string>();
        Assert.False(table.ContainsKey("Park", 2));

        table["Park"][2] = "Bins";

        Assert.True(table.ContainsKey("Park", 2));
        Assert.False(table.ContainsKey("Park", 3));
        // Reading an unknown first key yields an empty inner dictionary, yet the two-key lookup
        // below still answers false.
        Assert.Empty(table["Farm"]);
        Assert.False(table.ContainsKey("Farm", 2));
    }
}
