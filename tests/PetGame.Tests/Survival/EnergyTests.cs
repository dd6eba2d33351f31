using PetGame.Level;
using PetGame.Pet;
using PetGame.Platform.Advertising;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Survival;

public sealed class EnergyTests : IDisposable
{
    private readonly SurvivalFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void EnergyLoop_From100_TurnsTheBarMiddleAtThe51stTickAndLowAtTheTickThatSees19()
    {
        var h = f.Health;
        var food = new SceneObject("Bowl");
        var pointer = food.AddComponent<FoodIndecatorsScript>();
        // Starts switched off, so a later true can only come from the energy dropping.
        pointer.ActivateIndicators(false);
        f.Scene.Controller.FoodObjects = [food.Transform];
        var colours = new List<Platform.Rendering.Rgba>();
        var pointersOn = new List<bool>();
        for (var tick = 1; tick <= 85; tick++)
        {
            f.Seconds(1f);
            colours.Add(h.healthImage!.Color);
            pointersOn.Add(pointer.checkIndicatorActivate);
        }

        // The drain is 1 per tick, so tick n starts from 101 - n. Tick 51 starts from 50 and turns
        // the bar middle, tick 82 starts from 19 and turns it low. The lists count from zero,
        // hence skips of 50 and 81.
        Assert.All(colours.Take(50), c => Assert.Equal(h.FullHealth, c));
        Assert.All(colours.Skip(50).Take(31), c => Assert.Equal(h.HalfHealth, c));
        Assert.All(colours.Skip(81), c => Assert.Equal(h.AlmostDeadHealth, c));
        Assert.Equal(15f, h.health);
        Assert.Equal(0.15f, h.healthImage!.FillAmount, 3);
        // Indices 49 and 50 are ticks 50 and 51: the food pointer comes on together with the
        // middle colour and is still on in the low band.
        Assert.Equal((false, true, true), (pointersOn[49], pointersOn[50], pointersOn[84]));
        Assert.True(h.DamageParticles!.ActiveSelf);
        Assert.True(f.Level.Host.Engine.Audio.Silent!.PlayCount("Heartbeat") > 0);
    }

    [Fact]
    public void EnergyVideo_AfterTheLowBand_TurnsTheLowWarningOffAtFullEnergy()
    {
        f.Health.health = 3f;
        // Three ticks bring 3 down to 0 and the fourth finds it empty and opens the offer. The
        // extra 0.1 s keeps the check clear of the tick itself.
        f.Seconds(4.1f);
        Assert.True(f.Health.DamageParticles!.ActiveSelf, "the low band's warning did not show");
        Assert.True(f.Popup.ActiveSelf, "the energy offer did not open");

        f.Health.ResetRewardHealth();
        // Gives the refilled loop one tick to choose the band again before the warning and colour
        // are read.
        f.Seconds(1.1f);

        Assert.False(f.Health.DamageParticles.ActiveSelf, "the low band's warning stayed on at full energy");
        Assert.Equal(f.Health.FullHealth, f.Health.healthImage!.Color);
    }

    [Fact]
    public void EnergyLoop_WhilePaused_StandsStill()
    {
        f.Level.Host.Engine.Time.TimeScale = 0f;
        f.Seconds(10f);

        Assert.Equal(100f, f.Health.health);
    }

    [Fact]
    public void IncrementHealth_NearTheTop_IsCappedAtTheMaximum()
    {
        f.Health.health = 95f;

        // 95 + 30 would be 125, so the result has to be cut to the maximum of 100.
        f.Health.IncrementHealth(30f);

        Assert.Equal(100f, f.Health.health);
        Assert.True(f.Health.HealthParticle!.ActiveSelf);
        f.Seconds(3.1f);
        Assert.False(f.Health.HealthParticle.ActiveSelf);
        Assert.Contains("Power Up", f.Shown);
    }

    [Fact]
    public void EmptyEnergy_Declined_KnocksThePetOverAndOpensTheLowEnergyLoseScreenWithTenCoins()
    {
        f.Health.health = 1f;
        f.Seconds(2.1f);
        Assert.True(f.Popup.ActiveSelf);
        Assert.Same(f.Health, f.Offer.OOH);
        // The loop stops as soon as the offer opens, before the player has answered it.
        Assert.False(f.Health.IsDraining);

        f.Offer.CancelReward();
        f.Level.Host.Step();
        Assert.False(f.Popup.ActiveSelf);
        Assert.True(f.Touch.IsRagdoll);
        f.Seconds(2.1f);

        Assert.True(f.Scene.LoseEnergy.SceneObject.ActiveSelf);
        Assert.Equal(10, f.Scene.Coins);
        Assert.Equal(RunRecord.LostEnergy, RunRecord.Result);
        // Declining goes straight to the lose screen without requesting an ad.
        Assert.Empty(f.Ads.Requests);
        Assert.Contains("Energy Out", f.Shown);
        // Waits well past the lose screen to show that the pet does not get up again.
        f.Seconds(6f);
        Assert.True(f.Touch.IsRagdoll);
    }

    [Fact]
    public void EnergyAddedAfterTheLoopStopped_DoesNotRestartIt()
    {
        f.Health.health = 0f;
        f.Seconds(1.1f);

        f.Health.IncrementHealth(15f);
        // A running loop would take about 3 off in this time; the value stays at 15 because a
        // pickup adds energy without starting the drain again.
        f.Seconds(3f);

        Assert.Equal(15f, f.Health.health);
        Assert.False(f.Health.IsDraining);
    }

    [Fact]
    public async Task EnergyVideo_WatchedToTheEndOnAWorkerThread_Refills150Of150OnlyWhenTheMainLoopRuns()
    {
        // A maximum other than 150 shows that the reward sets both the energy and its limit.
        f.Health.MaxHealth = 80f;
        f.Health.health = 0f;
        f.Seconds(1.1f);
        f.Offer.rewardButton!.Click();
        Assert.False(f.Offer.rewardButton.Interactable);
        Assert.True(f.Ads.IsRewardedVideoPlaying);

        Assert.True(await f.Ads.FinishRewardedVideoOnWorkerThread());
        // The video has ended on another thread, yet nothing changes until the next step handles
        // the reward on the main loop.
        Assert.Equal(0f, f.Health.health);
        f.Level.Host.Step();

        Assert.Equal((150f, 150f), (f.Health.health, f.Health.MaxHealth));
        Assert.False(f.Popup.ActiveSelf);
        f.Seconds(1f);
        // Losing 1 within a second proves that the reward also restarted the drain.
        Assert.Equal(149f, f.Health.health);
    }

    [Fact]
    public void EnergyVideo_Skipped_GrantsNothingAndLeavesTheButtonLocked()
    {
        f.Health.health = 0f;
        f.Seconds(1.1f);
        f.Offer.rewardButton!.Click();

        f.Ads.SkipRewardedVideo();
        f.Seconds(2f);

        Assert.Equal(0f, f.Health.health);
        Assert.True(f.Popup.ActiveSelf);
        // The click locked the button, and skipping the video does not unlock it.
        Assert.False(f.Offer.rewardButton.Interactable);
    }

    [Fact]
    public void EmptyEnergy_AfterTheLevelWasWon_ShowsNoPopup()
    {
        // The win has to come before the energy runs out, since that order is what suppresses the
        // offer; the drain still stops at zero.
        f.Scene.Controller.GameWinCall();
        f.Health.health = 0f;
        f.Seconds(1.1f);

        Assert.False(f.Popup.ActiveSelf);
        Assert.False(f.Health.IsDraining);
    }
}
