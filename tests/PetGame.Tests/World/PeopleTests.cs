/*
 * Drives one walking person and the pet's owner through simulated time and checks how contacts and
 * distance change their animation, navigation and flags. xUnit builds a new instance of the class
 * for each test case, so each case starts from a fresh fixture and disposes it afterwards. A test
 * delivers a contact with Touch or Bump, then uses Seconds to stop just before and just after a
 * deadline. Those waits add up from the contact, so changing one shifts the later checks in the
 * same test.
 */
using System.Numerics;
using PetGame.Level;
using PetGame.Platform.Animation;
using PetGame.Platform.Navigation;
using PetGame.World;

namespace PetGame.Tests.World;

public sealed class PeopleTests : IDisposable
{
    private readonly PeopleFixture p = new();

    public void Dispose() => p.Dispose();

    private Animator Anim(PersonBehaviour person) => person.GetComponent<Animator>()!;

    private NavigationAgent Agent(PersonBehaviour person) => person.GetComponent<NavigationAgent>()!;

    [Fact]
    public void Walking_TowardsAFarTarget_MovesWithForwardSet()
    {
        p.Seconds(2f);

        Assert.Equal(HumanAnimations.WalkForward, Anim(p.Person).GetFloat(HumanAnimations.Forward));
        Assert.True(p.Person.Transform.Position.Z > 1.5f, $"walked to z = {p.Person.Transform.Position.Z}");
    }

    [Theory]
    [InlineData("DogHeadAttack")]
    [InlineData("DogHead")]
    public void HeadTouch_WhileAlreadyDown_DoesNothingMoreAndTheSoundPlaysOnce(string tag)
    {
        // The count is static and may already hold falls from other tests, so the test compares
        // against this starting value instead of a fixed number.
        var down = RunRecord.PeopleDown;
        var collider = tag == "DogHead" ? p.Lick : p.HeadButt;

        p.Touch(p.Person, collider);
        p.Seconds(0.5f);
        // The second touch comes 0.5 s into the fall, while the person is still down. A repeated
        // knock-down would show as a second sound and a count of down + 2.
        p.Touch(p.Person, collider);
        p.Seconds(0.5f);

        Assert.True(p.IsDown(p.Person));
        Assert.False(p.Person.TongueCheck);
        Assert.False(p.Person.StartWalk);
        Assert.False(Agent(p.Person).Enabled);
        Assert.Same(collider.SceneObject, p.Person.tempObject);
        Assert.Equal(1, p.TongueSounds);
        Assert.Equal(down + 1, RunRecord.PeopleDown);
    }

    [Fact]
    public void Licked_WhileThePetHoldsSomething_StaysDownThenGetsUpWithinTwoSecondsOfTheReleaseAndWalksTenSecondsLater()
    {
        // Set before the touch, so that the check made while the person is down already finds
        // something held.
        p.Head.GrabCheck = 1;
        p.Touch(p.Person, p.HeadButt);

        p.Seconds(5f);
        Assert.True(p.IsDown(p.Person), "down while the pet holds something");

        p.Head.GrabCheck = 0;
        // The checks come two seconds apart, at 2, 4 and 6 s. Release at 5 s is therefore noticed
        // at 6 s, and this wait ends at 6.2 s, just past it.
        p.Seconds(1.2f);
        Assert.False(p.IsDown(p.Person), "the check at 6 s finds nothing held");
        Assert.True(p.Person.TongueCheck);
        Assert.False(p.Person.StartWalk);

        // Getting up at about 6 s puts the walk at about 16 s. This wait ends at 15.7 s, still
        // standing, and the next one at 16.3 s, walking.
        p.Seconds(9.5f);
        Assert.False(p.Person.StartWalk);
        p.Seconds(0.6f);
        Assert.True(p.Person.StartWalk);
        Assert.True(Agent(p.Person).Enabled);
    }

    [Fact]
    public void Node_TheBehaviourLastsUntilKnockedDown_AndIsClearedWhenThePersonWalksOn()
    {
        var node = new Platform.Scenes.SceneObject("Node") { Tag = MLV_BehaviourNode.NodeTag };
        node.AddComponent<MLV_BehaviourNode>().Behav = MLV_BehaviourNode.Behaviours.Clapping;
        var trigger = node.AddComponent<Platform.Physics.SphereCollider>();
        trigger.IsTrigger = true;
        p.Touch(p.Person, trigger);

        // Eight seconds without any contact shows that the behaviour does not run out by itself in
        // that time.
        p.Seconds(8f);
        Assert.False(p.Person.StartWalk);
        Assert.True(Anim(p.Person).GetBool("Clapping"));
        Assert.Equal("Clapping", Anim(p.Person).CurrentStateName);

        p.Touch(p.Person, p.HeadButt);
        // Two seconds down plus ten seconds standing before the walk, each with 0.2 s to spare.
        p.Seconds(2.2f + 10.2f);

        Assert.True(p.Person.StartWalk);
        Assert.All(HumanAnimations.Behaviours, b => Assert.False(Anim(p.Person).GetBool(b)));
        Assert.False(Anim(p.Person).GetBool(HumanAnimations.BehaviourCheck));
        Assert.Equal(HumanAnimations.WalkForward, Anim(p.Person).GetFloat(HumanAnimations.Forward));
    }

    /// <summary>
    /// The same hit arrives once through a trigger and once through a collision, and both routes
    /// must keep the same timing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hit_KeepsThePersonDownFiveSecondsThenTheGettingUpPath(bool asTrigger)
    {
        if (asTrigger)
        {
            p.Touch(p.Person, PersonBehaviour.HitTag);
        }
        else
        {
            p.Bump(p.Person, PersonBehaviour.HitTag);
        }

        // The waits end at 4.8 s and 5.2 s, on either side of the five-second fall. The last one
        // ends at 15.3 s, just after the further ten seconds of standing.
        p.Seconds(4.8f);
        Assert.True(p.IsDown(p.Person));
        Assert.False(p.Person.HitCheck);

        p.Seconds(0.4f);
        Assert.False(p.IsDown(p.Person));
        Assert.True(p.Person.HitCheck);
        p.Seconds(10.1f);
        Assert.True(p.Person.StartWalk);
    }

    [Fact]
    public void TongueAttackBump_KnocksDownWithoutRememberingAndGetsUpTwoSecondsLater()
    {
        p.Bump(p.Person, PersonBehaviour.TongueTag);
        p.Seconds(1.8f);
        Assert.True(p.IsDown(p.Person));
        // A head touch stores the object that struck in tempObject, but this bump must leave it
        // null.
        Assert.Null(p.Person.tempObject);

        p.Seconds(0.4f);
        Assert.False(p.IsDown(p.Person));
    }

    [Theory]
    [InlineData(5.9f, false)]
    [InlineData(6.5f, true)]
    public void Owner_StandsWithinSixMetresOfThePet_AndFollowsBeyond(float distance, bool walks)
    {
        // Places the owner behind the pet along Z. The wait is only 0.1 s, so a walking owner has
        // little time to close the gap from 6.5 m to the 6 m limit.
        p.Owner.Transform.Position = p.PetStandIn.Transform.Position - new Vector3(0f, 0f, distance);
        p.Seconds(0.1f);

        Assert.Equal(walks, Agent(p.Owner).Enabled);
        Assert.Equal(walks ? HumanAnimations.WalkForward : 0f, Anim(p.Owner).GetFloat(HumanAnimations.Forward));
    }

    [Fact]
    public void Owner_ASecondAchievementReactionDuringTheFirst_IsIgnored()
    {
        p.Owner.ObjectAchieveBehaviour();
        // The reaction may be either pointing or surprise, so the test reads which one started and
        // takes its duration from the matching constant. The NotEqual check below proves that
        // exactly one of the two is on.
        var pointing = Anim(p.Owner).GetBool(HumanAnimations.PointingForward);
        var seconds = pointing ? AgentBehaviourScriptGameplay.PointingSeconds : AgentBehaviourScriptGameplay.SurprisedSeconds;
        Assert.NotEqual(pointing, Anim(p.Owner).GetBool(HumanAnimations.Surprised));
        Assert.False(p.Owner.StartWalk);

        p.Seconds(1f);
        p.Owner.ObjectAchieveBehaviour();
        Assert.Equal(pointing, Anim(p.Owner).GetBool(HumanAnimations.PointingForward));
        Assert.NotEqual(pointing, Anim(p.Owner).GetBool(HumanAnimations.Surprised));

        // Total time is now the reaction's length plus 0.1 s. Had the second call restarted the
        // reaction, it would last until its length plus 1 s and these checks would fail.
        p.Seconds(seconds - 0.9f);
        Assert.True(p.Owner.achievebehaviourcheck);
        Assert.True(p.Owner.StartWalk);
        Assert.False(Anim(p.Owner).GetBool(HumanAnimations.BehaviourCheck));
    }

    [Theory]
    [InlineData("TopSurface", -0.2f)]
    [InlineData("GroundSurface", 0f)]
    public void Owner_OnASurface_SetsTheAgentsBaseOffset(string tag, float offset)
    {
        // Starts from a value that neither case expects, so the ground case cannot pass merely
        // because the offset was already 0.
        Agent(p.Owner).BaseOffset = 0.5f;
        p.Touch(p.Owner, tag);
        Assert.Equal(offset, Agent(p.Owner).BaseOffset);
    }
}
