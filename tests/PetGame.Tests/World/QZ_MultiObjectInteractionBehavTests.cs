/*
 * Checks a prop that comes apart piece by piece, where an accepted blow starts a burst of releases
 * about 0.7 s later. Tests follow it through three fields: i counts the steps taken, check stays
 * true until the prop is finished, and checkAll is false while a burst is pending. Finishing takes
 * one step more than there are fragments, and that step throws the coins. Most tests strike
 * through the fixture's Hit, while others call the release methods directly to leave out the
 * delay.
 */
using PetGame.Platform.Physics;
using PetGame.World;

namespace PetGame.Tests.World;

public sealed class QZ_MultiObjectInteractionBehavTests : IDisposable
{
    private readonly PropFixture p = new();

    public void Dispose() => p.Dispose();

    /// <summary>
    /// A fragment counts as released once its body is no longer kinematic.
    /// </summary>
    private static int Released(QZ_MultiObjectInteractionBehav prop) => prop.Pieces.Count(b => !b.IsKinematic);

    [Fact]
    public void Blow_FiveFragments_OneAtOnceTheRestAndTheFinish0Point7SecondsLater()
    {
        var prop = p.Multi(pieces: 5);
        var shelf = prop.SceneObject;

        p.Hit("DogHeadAttack");
        Assert.Equal(1, Released(prop));
        Assert.False(prop.Pieces[0].IsKinematic);
        Assert.True(prop.Pieces[0].UseGravity);
        Assert.Equal((1, true, false), (prop.i, prop.check, prop.checkAll));
        Assert.True(prop.ActivateObjects[0]!.ActiveSelf);

        p.Seconds(0.7f);
        Assert.Equal(5, Released(prop));
        // One step at the blow and ten in the burst make 11 sounds. Five steps free the fragments
        // and the sixth finishes the prop, so i stops at 6 while the remaining five only play the
        // sound.
        Assert.Equal((6, false, true), (prop.i, prop.check, prop.checkAll));
        Assert.Equal(11, p.BreakSounds);
        Assert.Single(p.Coins);
        Assert.False(shelf.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(prop.MainRB!.IsKinematic);
        Assert.All(prop.Pieces, b => Assert.True(b.SceneObject.GetComponent<BoxCollider>()!.Enabled));

        // Spent with i at 5: the prop goes 9 s of game time later; a blow now only replays the sound.
        p.Hit("DogHeadAttack");
        Assert.Equal(12, p.BreakSounds);
        p.Seconds(8.6f);
        Assert.True(shelf.IsAlive);
        p.Seconds(0.4f);
        Assert.False(shelf.IsAlive);
    }

    [Fact]
    public void Blow_TwentyFragments_NeedsASecondBlowAfterTheRearm()
    {
        var prop = p.Multi(pieces: 20);

        p.Hit("DogHeadAttack");
        p.Seconds(0.75f);
        // One fragment at the blow and ten in the burst make 11. Nine are left, so check stays
        // true, no coin is thrown, and checkAll is true again to accept another blow.
        Assert.Equal(11, Released(prop));
        Assert.True(prop.Pieces[11].IsKinematic);
        Assert.True(prop.check);
        Assert.True(prop.checkAll);
        Assert.Empty(p.Coins);

        p.Hit("DogHeadAttack");
        Assert.Equal(12, Released(prop));
        p.Seconds(0.75f);

        // The second blow brings the steps to 22, enough for 20 fragments and the finishing step,
        // so the single coin appears only now.
        Assert.Equal(20, Released(prop));
        Assert.False(prop.check);
        Assert.Single(p.Coins);
    }

    /// <summary>
    /// In state 0 a head attack frees 1 + 10 fragments and the player 1 + 8, the latter only with
    /// playerCheck on. In state 1 a head attack frees eight, all of them in the burst, and the
    /// player none. State 2 ignores the head attack.
    /// </summary>
    [Theory]
    [InlineData(0, "DogHeadAttack", true, 1, 11)]
    [InlineData(0, "Player", true, 1, 9)]
    [InlineData(0, "Player", false, 0, 0)]
    [InlineData(1, "DogHeadAttack", true, 0, 8)]
    [InlineData(1, "Player", true, 0, 0)]
    [InlineData(2, "DogHeadAttack", true, 0, 0)]
    public void Blow_ByStateAndTag_ReleasesOneAtOnceAndABurstLater(int state, string tag, bool playerCheck, int atOnce, int afterBurst)
    {
        var prop = p.Multi(pieces: 20, stateOfBreak: state, playerCheck: playerCheck);

        p.Hit(tag);
        Assert.Equal(atOnce, Released(prop));
        // A refused blow leaves checkAll true. In state 1 an accepted one clears it although
        // nothing has been released yet.
        Assert.Equal(afterBurst == 0, prop.checkAll);
        p.Seconds(0.75f);

        Assert.Equal(afterBurst, Released(prop));
        Assert.Equal(afterBurst, p.BreakSounds);
        Assert.True(prop.checkAll);
    }

    [Fact]
    public void Release_WithoutColliderList_LetsFragmentsFlyWithoutEnablingAny()
    {
        var prop = p.Multi(pieces: 3, colliders: false);

        p.Hit("DogHeadAttack");
        // Short enough to end before the burst, so only the first fragment may have moved.
        p.Seconds(0.05f);

        Assert.False(prop.Pieces[0].IsKinematic);
        Assert.True(prop.Pieces[0].Velocity.Z > 1f, $"fragment moves at {prop.Pieces[0].Velocity}");
        Assert.True(prop.Pieces[1].IsKinematic);
    }

    [Fact]
    public void Finish_ThreeCoins_ThrowsThemUpWithDifferentStrengths()
    {
        var prop = p.Multi(pieces: 1, coins: 3);

        // With one fragment, the first call releases it and the second is the finishing step that
        // throws the coins.
        prop.ActivatePieces();
        prop.ActivatePieces();
        p.Fixture.Host.Step();

        var coins = p.Coins;
        Assert.Equal(3, coins.Count);
        Assert.All(coins, c => Assert.True(c.Velocity.Y > 1.5f && c.SceneObject.ActiveSelf, $"coin moves at {c.Velocity}"));
        Assert.Equal(3, coins.Select(c => MathF.Round(c.Velocity.Y, 3)).Distinct().Count());
    }

    [Fact]
    public void SideActivatePieces_AdvancesEvenWhenSpentAndPlaysNoSound()
    {
        var prop = p.Multi(pieces: 2);

        for (var n = 0; n < 5; n++)
        {
            prop.SideActivatePieces();
        }

        // Five calls on two fragments take i past the end of the list, whereas ActivatePieces
        // stops counting after the finish. The coin must still be thrown only once.
        Assert.Equal(5, prop.i);
        Assert.Equal(2, Released(prop));
        Assert.False(prop.check);
        Assert.Equal(0, p.BreakSounds);
        Assert.Single(p.Coins);
        Assert.InRange(prop.temp, 0, 2);
    }
}
