/*
 * Checks what the pet's touch component does on contact with hazards, pickups, food and
 * appliances, and how the ragdoll goes down and gets up. Each test starts from a fresh
 * SurvivalFixture, which hands contacts straight to the component through Touching and Contact, so
 * no physics collision has to happen. Effects with a delay are then reached by running the clock
 * with Seconds, often to just before or just after the expected moment. Energy drains during play,
 * so health is compared in whole numbers.
 */
using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Survival;

public sealed class PetTouchTests : IDisposable
{
    private readonly SurvivalFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The two rows sit on either side of the limit: a speed of exactly 1 leaves the pet standing
    /// and 1.01 knocks it over, so the comparison must stay strict.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(1.01f, true)]
    public void HitBack_AtOrAboveMaxHitSpeed_KnocksThePetOverOnlyWhenFaster(float speed, bool knocked)
    {
        // The fixture sets DogRB but not RB, so the test assigns the body whose speed it is about
        // to set.
        f.Touch.RB = f.Body;
        f.Body.Velocity = new Vector3(0f, 0f, speed);
        Assert.Equal(speed, f.Body.Velocity.Length(), 5);

        f.Touching(DogCollisionDetectionScript.HitBackTag);

        Assert.Equal(knocked, f.Touch.IsRagdoll);
        Assert.Equal(knocked, f.Touch.HitParticles!.ActiveSelf);
    }

    [Fact]
    public void KnockDown_RagdollSwitch_LoosensTheBonesAndStopsTheAnimatorThenPutsItAllBack()
    {
        var rest = f.Bone.Transform.LocalPosition;

        f.Touch.ActivateRagDollFromOtherScript();
        // While the pet is down the bone is handed to physics (collider on, not kinematic, gravity
        // on), the root body is held kinematic, and the animator is off so that it can't pose the
        // bones.
        Assert.Equal((true, false, true, true, false), (f.BoneCollider.Enabled, f.BoneBody.IsKinematic, f.BoneBody.UseGravity, f.Body.IsKinematic, f.Anim.Enabled));
        Assert.False(f.Scene.ControlsShown);
        f.Seconds(2f);
        Assert.True(f.Bone.Transform.LocalPosition.Y < rest.Y - 0.5f);
        // Turns the model away from its rest pose, so the identity check below passes only if
        // getting up really resets the rotation.
        f.Model.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(1f, 0.5f, 0f);
        f.Seconds(2.05f);

        // The last two values are in the opposite order from the tuple above: here the animator
        // comes before the root body. This is about 4.05 seconds after the knock.
        Assert.Equal((false, true, false, true, false), (f.BoneCollider.Enabled, f.BoneBody.IsKinematic, f.BoneBody.UseGravity, f.Anim.Enabled, f.Body.IsKinematic));
        Assert.True(Vector3.Distance(rest, f.Bone.Transform.LocalPosition) < 0.01f);
        Assert.Equal(Quaternion.Identity, f.Model.Transform.LocalRotation);
        Assert.True(f.Scene.ControlsShown);
        Assert.Contains("Hit Hard", f.Shown);
    }

    [Fact]
    public void KnockDowns_TwoSecondsApart_TheFirstGetUpEndsBothAndTheSecondRunsAgainLater()
    {
        f.Touch.ActivateRagDollFromOtherScript();
        f.Seconds(2f);
        f.Touch.ActivateRagDollFireFromOtherScript();
        // The knocks come at 0 and 2 seconds. The pet is still down at 3.95 and up by 4.05, so the
        // first knock's four-second get-up ends both.
        f.Seconds(1.95f);
        Assert.True(f.Touch.IsRagdoll);
        f.Seconds(0.1f);
        Assert.False(f.Touch.IsRagdoll);

        // Puts the pet down again at about 4.05 seconds. The second knock's get-up is still
        // pending and falls due at about 6, so the wait to 6.05 sees it stand the pet up.
        f.Touch.RagdollActivate(true);
        f.Seconds(2f);

        Assert.False(f.Touch.IsRagdoll);
    }

    [Fact]
    public void EnergyOut_WithAGetUpStillRunning_StaysDown()
    {
        f.Touch.ActivateRagDollFromOtherScript();
        f.Seconds(1f);

        f.Touch.ActivateRagDoll();
        // Runs to 6 seconds after the knock, well past the four at which its get-up would have
        // raised the pet. Going down for lack of energy has to win over a get-up already under
        // way.
        f.Seconds(5f);

        Assert.True(f.Touch.IsRagdoll);
    }

    [Fact]
    public void Fire_TouchedWhileBurning_IsIgnoredAndAnExplosionRelightsButTheFirstTimerEndsIt()
    {
        f.Touching(DogCollisionDetectionScript.FireTag);
        Assert.True(f.Touch.firecheck && f.Touch.FireObjectDog!.ActiveSelf);
        f.Seconds(3f);
        f.Touching(DogCollisionDetectionScript.FireTag);
        f.Touch.ActivateRagDollFireFromOtherScript();
        // This is 6.05 seconds after the first contact but only 3.05 after the explosion, so the
        // fire's end is timed from the first lighting and the relight does not push it back.
        f.Seconds(3.05f);

        Assert.False(f.Touch.firecheck);
        Assert.False(f.Touch.FireObjectDog!.ActiveSelf);
    }

    [Fact]
    public void Coin_TouchedTwice_IsCountedOnceAndFliesToThePet()
    {
        var coin = new SceneObject("Coin") { Tag = DogCollisionDetectionScript.CoinTag };
        coin.AddComponent<BoxCollider>();
        var body = coin.AddComponent<PhysicsBody>();
        new SceneObject("Shine", coin.Transform);
        var sparkle = new SceneObject("Sparkle", coin.Transform);
        sparkle.SetActive(false);

        f.Contact(coin);
        // The fixture delivers this contact directly, so a disabled collider would not hold it
        // back. The coin has to be remembered as taken for the count to stay at 1.
        f.Contact(coin);

        Assert.Equal(1, f.Scene.Coins);
        Assert.False(coin.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(body.IsKinematic);
        Assert.True(sparkle.ActiveSelf);
        f.Seconds(0.7f);
        // The coin is down to a fifth of its size after 0.7 seconds, and is destroyed by 3.2.
        Assert.Equal(0.2f, coin.Transform.LocalScale.X, 3);
        f.Seconds(2.5f);
        Assert.False(coin.IsAlive);
    }

    [Fact]
    public void Food_FeedButtonPressed_Adds30CappedAndHidesTheButtonUntilTheNextTouch()
    {
        f.Health.health = 60f;
        var bowl = f.Touching(DogCollisionDetectionScript.FoodTag);
        Assert.True(f.Touch.FeedButton!.ActiveSelf);

        f.Level.Host.Input.Tap(DogCollisionDetectionScript.FeedInput);
        f.Level.Host.Step();
        Assert.False(f.Touch.FeedButton.ActiveSelf);
        Assert.Equal(90f, f.Health.health, 0);
        f.Level.Host.Step();
        f.Level.Host.Input.Tap(DogCollisionDetectionScript.FeedInput);
        f.Level.Host.Step();
        // The first press takes 60 to 90. The second still feeds, though the button is hidden, and
        // 90 + 30 is capped at 100.
        Assert.Equal(100f, f.Health.health, 0);

        f.Contact(bowl, ends: true);
        Assert.False(f.Touch.FeedButton.ActiveSelf);
        // The end of a contact leaves the button hidden; only a new contact with the bowl brings
        // it back.
        f.Contact(bowl);
        Assert.True(f.Touch.FeedButton.ActiveSelf);
    }

    [Fact]
    public void Bone_Picked_Adds15EnergyAndOneBiscuitAndVanishesAtOnce()
    {
        f.Health.health = 50f;

        var bone = f.Touching(DogCollisionDetectionScript.BoneTag);
        f.Level.Host.Step();

        Assert.Equal(65f, f.Health.health, 0);
        Assert.Equal(1, f.Scene.Bones);
        Assert.False(bone.IsAlive);
        f.Seconds(1.1f);
        Assert.Contains("Bone Power", f.Shown);
    }

    [Fact]
    public void BoostPickup_Touched_StartsTheBoostSaysCrazyAndGoes()
    {
        var pickup = f.Touching(DogCollisionDetectionScript.BoostTag);
        f.Seconds(1.1f);

        // The flag reads the other way round from what one might expect: check is false while the
        // boost runs and true once it is over.
        Assert.False(f.Boost.check);
        Assert.False(pickup.IsAlive);
        Assert.Contains("CRAZY", f.Shown);
    }

    [Fact]
    public void Appliance_InteractionButton_BreaksItDownOnceAndTheButtonIsNotOfferedAgain()
    {
        var appliance = new SceneObject("Washer") { Tag = DogCollisionDetectionScript.InteractableTag };
        var box = appliance.AddComponent<BoxCollider>();
        var drum = new SceneObject("Drum", appliance.Transform);
        var sparks = new SceneObject("Sparks", appliance.Transform);
        sparks.SetActive(false);
        var machine = appliance.AddComponent<DogObjectInteractionScript>();
        machine.InteractObject = drum;
        machine.speed = 1f;
        machine.AfterInteractionSpeed = 12f;
        machine.ActivateObjects = [sparks];
        f.Level.Host.Step();

        f.Contact(appliance);
        Assert.True(f.Touch.interactionButton!.ActiveSelf);
        f.Level.Host.Input.Tap(DogCollisionDetectionScript.InteractionInput);
        f.Level.Host.Step();
        Assert.False(f.Touch.interactionButton.ActiveSelf);
        Assert.True(f.Anim.GetBool("interact"));
        // Stops game time before the wait, so the breakdown passes only if its delay runs on real
        // time.
        f.Level.Host.Engine.Time.TimeScale = 0f;
        f.Seconds(2.1f);

        Assert.False(box.Enabled);
        Assert.True(sparks.ActiveSelf);
        // The final speed of 12 has replaced the starting speed of 1, and SwitchOn is off, which
        // marks the appliance as used.
        Assert.Equal(12f, machine.temp);
        Assert.False(machine.SwitchOn);
    }
}
