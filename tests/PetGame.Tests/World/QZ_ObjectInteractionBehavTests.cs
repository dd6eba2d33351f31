/*
 * Checks a prop that breaks all at once: the intact model goes, every fragment appears, and coins,
 * sound and an objective report follow. Contact is tried by tag and state, and the tongue message
 * and the sideways break are called directly. The fields check and checkAll start true, and a
 * contact break turns both false. Later tests follow the clean-up, in which fragments vanish one
 * second apart and the prop goes last.
 */
using PetGame.Progress;
using PetGame.Level;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.World;

namespace PetGame.Tests.World;

public sealed class QZ_ObjectInteractionBehavTests : IDisposable
{
    private readonly PropFixture p = new();

    public void Dispose() => p.Dispose();

    /// <summary>
    /// A head attack breaks the prop in states 0 and 1 but not in 2. The player never breaks it and
    /// only knocks it loose, in state 2 as well. Food does neither.
    /// </summary>
    [Theory]
    [InlineData(0, "DogHeadAttack", true, false)]
    [InlineData(1, "DogHeadAttack", true, false)]
    [InlineData(2, "DogHeadAttack", false, false)]
    [InlineData(0, "Player", false, true)]
    [InlineData(2, "Player", false, true)]
    [InlineData(0, "Food", false, false)]
    public void Contact_ByTagAndState_BreaksOrKnocksLoose(int state, string tag, bool breaks, bool knockedLoose)
    {
        var prop = p.Single(pieces: 3, stateOfBreak: state);

        p.Hit(tag);

        Assert.Equal(breaks, !prop.check);
        Assert.Equal(breaks, !prop.checkAll);
        Assert.Equal(breaks, !prop.UnBreakableObject!.ActiveSelf);
        Assert.Equal(breaks, prop.Pieces.All(b => b.SceneObject.ActiveSelf));
        Assert.Equal(breaks, prop.ActivateObjects[0]!.ActiveSelf);
        Assert.Equal(breaks ? 1 : 0, p.BreakSounds);
        Assert.Equal(breaks ? 1 : 0, p.Coins.Count);
        // A broken prop keeps its main body kinematic too, so this flag separates being knocked
        // loose from breaking.
        Assert.Equal(!knockedLoose, prop.MainRB!.IsKinematic);
    }

    [Fact]
    public void Tongue_InAStateThatNeverBreaksOnContact_StillBreaksItOnce()
    {
        var prop = p.Single(pieces: 3, stateOfBreak: 2);
        var row = p.Scene.AddRow(0, "Vase", target: 5);
        // The report goes to the objective named by this preference, so it has to match the row
        // added above.
        p.Fixture.Prefs.SetString(PreferenceKeys.LastObjective, "Vase");

        prop.SendUpwards("AttackAfterTongue1");
        prop.SendUpwards("AttackAfterTongue1");
        // In state 0 a head attack would break a fresh prop. If this blow changes nothing, it is
        // because the prop is already spent.
        prop.StateOfBreak = 0;
        p.Hit("DogHeadAttack");

        Assert.False(prop.check);
        Assert.Equal(1, p.BreakSounds);
        Assert.Single(p.Coins);
        Assert.Equal(1, row.count);
    }

    [Fact]
    public void Break_BeforeAnyObjectiveWasTouched_ReportsNoNameAndStillRunsTheWinCheck()
    {
        var row = p.Scene.AddRow(0, "Vase", target: 1);
        // The row is already complete, so the win check has a finished objective to find. A false
        // wincheck afterwards is the sign that it ran, although no name was reported and the count
        // stayed 0.
        row.Complete = true;
        var prop = p.Single(pieces: 2);

        p.Hit("DogHeadAttack");

        Assert.Equal(0, row.count);
        Assert.False(p.Scene.Controller.wincheck);
        Assert.False(prop.check);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(20)]
    public void Break_FragmentsFlyAndGoOneSecondApartThenTheProp(int pieces)
    {
        var prop = p.Single(pieces);
        // Kept apart from the component so that the object's life can still be checked after the
        // prop is removed.
        var propObject = prop.SceneObject;

        p.Hit("DogHeadAttack");
        p.Seconds(0.05f);

        Assert.All(prop.Pieces, b => Assert.True(b.Velocity.Z > 1f && b.Velocity.Y > 0f, $"{b.Name} moves at {b.Velocity}"));
        Assert.False(propObject.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(prop.MainRB!.IsKinematic);

        // The blow came about 0.08 s ago: fragment k goes at k + 4 s, the prop at n + 4 s.
        p.Seconds(3.8f);
        Assert.All(prop.Pieces, b => Assert.True(b.SceneObject.IsAlive));
        p.Seconds(0.2f);
        Assert.False(prop.Pieces[0].SceneObject.IsAlive);
        Assert.True(prop.Pieces[1].SceneObject.IsAlive);
        // Reaches about n + 2.88 s for n pieces. With five that is 7.88 s, and the last fragment
        // goes at 8 s. One more second gives 8.88 s, before the prop goes at 9 s, and another
        // gives 9.88 s, after it.
        p.Seconds(pieces - 1.2f);
        Assert.True(prop.Pieces[^1].SceneObject.IsAlive);
        Assert.True(propObject.IsAlive);
        p.Seconds(1f);
        Assert.All(prop.Pieces, b => Assert.False(b.SceneObject.IsAlive));
        Assert.True(propObject.IsAlive);
        p.Seconds(1f);
        Assert.False(propObject.IsAlive);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Break_ThrowsItsCoinsUpAndForward(int coins)
    {
        p.Single(pieces: 1, coins: coins);

        p.Hit("DogHeadAttack");
        p.Fixture.Host.Step();

        var thrown = p.Coins;
        Assert.Equal(coins, thrown.Count);
        Assert.All(thrown, c =>
        {
            Assert.True(c.SceneObject.ActiveInHierarchy);
            // Measured from the prop's height of 0.5, so a coin must be between 1.4 and 3.6 in
            // world height.
            Assert.InRange(c.Transform.Position.Y - PropFixture.PropAt.Y, 0.9f, 3.1f);
            Assert.True(c.Velocity.Z > 1f, $"coin moves at {c.Velocity}");
        });
    }

    [Fact]
    public void SideActivatePieces_BreaksSidewaysWithoutReportAndKeepsTheProp()
    {
        var row = p.Scene.AddRow(0, "Vase", target: 1);
        p.Fixture.Prefs.SetString(PreferenceKeys.LastObjective, "Vase");
        var prop = p.Single(pieces: 4, coins: 2);

        // The second call must add nothing: two coins in total, not four.
        prop.SideActivatePieces();
        prop.SideActivatePieces();
        p.Seconds(0.05f);

        Assert.False(prop.check);
        // Unlike a contact break, the sideways one leaves checkAll true. The row also stays at 0,
        // although the preference names it.
        Assert.True(prop.checkAll);
        Assert.InRange(prop.temp, 0, 2);
        Assert.Equal(2, p.Coins.Count);
        Assert.Equal(0, row.count);
        // The horizontal direction can vary, so X and Z are added as absolute values. The low
        // limit on Y shows that the fragments are not thrown upwards.
        Assert.All(prop.Pieces, b => Assert.True(b.Velocity.Y < 0.5f && MathF.Abs(b.Velocity.X) + MathF.Abs(b.Velocity.Z) > 1f, $"{b.Name} moves at {b.Velocity}"));
        // A contact break with four fragments would remove the prop at 8 s, so surviving ten
        // seconds shows that no removal was scheduled.
        p.Seconds(10f);
        Assert.True(prop.SceneObject.IsAlive);
    }

    /// <summary>
    /// The last case casts the number 4 to the enum and gives a name that matches no key, so all
    /// three colliders must stay enabled.
    /// </summary>
    [Theory]
    [InlineData(QZ_ObjectInteractionBehav.ColliderTypeObj.Sphere, "sphere")]
    [InlineData(QZ_ObjectInteractionBehav.ColliderTypeObj.Box, "box")]
    [InlineData(QZ_ObjectInteractionBehav.ColliderTypeObj.Capsulle, "capsule")]
    [InlineData((QZ_ObjectInteractionBehav.ColliderTypeObj)4, "")]
    public void MainColliderDeactive_SwitchesOffOnlyTheNamedKind(QZ_ObjectInteractionBehav.ColliderTypeObj kind, string off)
    {
        // Carries all three collider kinds at once, so switching off the wrong one or more than
        // one is noticed.
        var o = new SceneObject("Crate");
        var colliders = new Dictionary<string, Collider>
        {
            ["sphere"] = o.AddComponent<SphereCollider>(),
            ["box"] = o.AddComponent<BoxCollider>(),
            ["capsule"] = o.AddComponent<CapsuleCollider>(),
        };
        var prop = o.AddComponent<QZ_ObjectInteractionBehav>();
        prop.colliderTypeObj = kind;

        prop.MainColliderDeactive();

        Assert.All(colliders, c => Assert.Equal(c.Key != off, c.Value.Enabled));
    }
}
