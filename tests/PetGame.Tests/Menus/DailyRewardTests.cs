/*
 * Tests the rules of the daily reward and the surprise gift on a bare canvas, with the clock under
 * the test's control. Start sets the date, rebuilds the view and returns the offered slot; calling
 * it again within a test acts as a later launch, because the host and its preferences remain. The
 * gift tests open the dialog by hand, since its waiting time is started and checked on opening.
 * Damaged saved values are written before Start so that the new view has to cope with them.
 */
using System.Globalization;
using PetGame.Content.Menu;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;

namespace PetGame.Tests.Menus;

public sealed class DailyRewardTests : IDisposable
{
    /// <summary>
    /// Shared by all starts in one test, while the fields below are replaced each time the scene is
    /// built.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Create();
    private DailyRewardScript daily = null!;
    private SurpriseGiftNotification gift = null!;
    private SceneObject dialog = null!;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Menu starts on the listed local dates (a "!" after a date: the player does not collect);
    /// the slot each start offers ("-" none), collected when offered unless marked.
    /// </summary>
    [Theory]
    [InlineData("2027-01-01", "0")]
    [InlineData("2027-01-01 2027-01-01", "0 -")]
    [InlineData("2027-01-01! 2027-01-01", "0 0")]
    [InlineData("2027-01-01 2027-01-02", "0 1")]
    [InlineData("2027-01-01 2027-01-09", "0 1")]
    [InlineData("2027-03-31 2027-04-01", "0 1")]
    [InlineData("2027-12-31 2028-01-01", "0 1")]
    [InlineData("2027-01-01 2027-01-02 2027-01-03 2027-01-04 2027-01-05 2027-01-05 2027-01-06 2027-01-07", "0 1 2 3 4 - 0 1")]
    [InlineData("2027-01-10 2027-01-08 2027-01-10 2027-01-11", "0 - - 1")]
    public void DailyReward_StartsOnTheseDates_OfferTheseSlots(string visits, string offered)
    {
        // The two strings are read in step, one slot per date. A gap of days does not break the
        // row, five slots make a cycle after which slot 0 returns, and a clock set back to the 8th
        // offers nothing until the date passes the 10th, the last collection.
        var dates = visits.Split(' ');
        var expected = offered.Split(' ');
        var coins = 0;
        for (var v = 0; v < dates.Length; v++)
        {
            // The "!" is a mark for this loop and must go before the date is parsed.
            var slot = Start(dates[v].TrimEnd('!'));
            Assert.True(expected[v] == (slot < 0 ? "-" : slot.ToString(CultureInfo.InvariantCulture)), $"start {v + 1} on {dates[v]} offered {slot}");
            Assert.Equal(slot >= 0, daily.IsOpeningPending);
            // Nothing is collected here, so the record stays as it was and the same slot is due at
            // the next start, as in "0 0".
            if (slot < 0 || dates[v].EndsWith('!'))
            {
                continue;
            }

            // The dialog opens by itself after about seven seconds; the five extra steps allow for
            // the frame on which the timer ends.
            host.Step(7 * 60 + 5);
            Assert.True(dialog.ActiveSelf, "the dialog did not open by itself");
            host.Ui.Tap(daily.DRewardOBj[slot].Holder!.SceneObject);
            host.Step(2);
            // The expected sum grows over the starts, so a slot paid twice or skipped shows at the
            // next comparison.
            coins += daily.DRewardOBj[slot].CoinValue;
            Assert.Equal(coins, host.Engine.Preferences.GetInt(PreferenceKeys.CoinStore));
            Assert.True(daily.DRewardOBj[slot].Tick!.SceneObject.ActiveSelf);
            // The dialog stays up for about a second after the payment, so that the tick can be
            // seen, and then closes.
            host.Step(65);
            Assert.False(dialog.ActiveSelf, "the dialog did not close after the collection");
        }
    }

    [Fact]
    public void Collect_TwiceInOneFrame_PaysTheSlotOnce()
    {
        Start("2027-01-01");

        // No step runs between the calls, so the guard against double payment cannot rely on a
        // later frame. Slot 7 does not exist, and asking for it must neither pay nor throw.
        daily.CollectDailyReward(0);
        daily.CollectDailyReward(0);
        daily.CollectDailyReward(7);

        Assert.Equal(daily.DRewardOBj[0].CoinValue, host.Engine.Preferences.GetInt(PreferenceKeys.CoinStore));
        Assert.Equal(daily.DRewardOBj[0].BoneValue, host.Engine.Preferences.GetInt(PreferenceKeys.BoneStore));
        // After slot 0 the record holds 2; a second accepted call would have moved it further.
        Assert.Equal(2, host.Engine.Preferences.GetInt(PreferenceKeys.UserRewardRecord));
    }

    [Theory]
    [InlineData(-4)]
    [InlineData(99)]
    public void DamagedRecord_StartsAFreshCycleOnSlotZero(int stored)
    {
        // Both values lie outside the range of the cycle. The start has to treat them as no record
        // instead of using them as an index.
        host.Engine.Preferences.SetInt(PreferenceKeys.UserRewardRecord, stored);

        Assert.Equal(0, Start("2027-01-01"));
    }

    [Theory]
    [InlineData(0.5, SurpriseGiftNotification.Waiting, false)]
    [InlineData(1.99, SurpriseGiftNotification.Waiting, false)]
    [InlineData(2.01, SurpriseGiftNotification.Ready, true)]
    [InlineData(-3, SurpriseGiftNotification.Waiting, false)]
    public void SurpriseGift_OpenedAgainLater_IsReadyOnlyAfterItsWaitingTime(double daysLater, int state, bool claimable)
    {
        Start("2027-01-01");
        // The first opening starts the wait, which is why the filler reads 0 here.
        dialog.SetActive(true);
        host.Step();
        Assert.Equal(SurpriseGiftNotification.Waiting, gift.State);
        Assert.Equal(0f, gift.Filler!.FillAmount);

        host.Clock.AdvanceDays(daysLater);
        // Closing and opening again makes the gift compare the clock with its saved start time.
        dialog.SetActive(false);
        dialog.SetActive(true);
        host.Step();

        Assert.Equal(state, host.Engine.Preferences.GetInt(PreferenceKeys.SurpriseGiftState));
        Assert.Equal(claimable, gift.ClaimButton!.Interactable);
        // The bar shows the share of a two-day wait: half a day gives 0.25, so at least 0.24 is
        // required, and 2.01 days is capped at 1. With the clock three days back, the bar must
        // merely stay between 0 and 1.
        Assert.InRange(gift.Filler.FillAmount, daysLater > 0 ? Math.Min(1f, (float)daysLater / 2f) - 0.01f : 0f, 1f);
    }

    [Fact]
    public void SurpriseGift_Claimed_OwnsAndSelectsPetTenAndReadsCollectedEverAfter()
    {
        // Setting the state to ready skips the two-day wait.
        host.Engine.Preferences.SetInt(PreferenceKeys.SurpriseGiftState, SurpriseGiftNotification.Ready);
        Start("2027-01-01");
        dialog.SetActive(true);
        host.Step();

        host.Ui.Tap(gift.ClaimButton!.SceneObject);
        host.Step(2);
        // A second claim straight after the tap must leave the results below unchanged.
        gift.PriseCollected();

        Assert.Equal("1", host.Engine.Preferences.GetString(PreferenceKeys.BirdState(10)));
        // Pet 10 has index 9, because the state keys count from 1 and the selection counts from 0.
        Assert.Equal(9, host.Engine.Preferences.GetInt(PreferenceKeys.BirdSelect));
        // A rebuilt view a month later shows that the claim was saved and that no new wait begins.
        Start("2027-02-01");
        dialog.SetActive(true);
        host.Step();
        Assert.Equal(SurpriseGiftNotification.CollectedText, gift.TestField!.Value);
        Assert.False(gift.ClaimButton!.Interactable);
    }

    [Fact]
    public void SurpriseGift_Portrait_IsThePetTheClaimGives()
    {
        host.Engine.Preferences.SetInt(PreferenceKeys.SurpriseGiftState, SurpriseGiftNotification.Ready);
        Start("2027-01-01");
        dialog.SetActive(true);
        host.Step();
        var portrait = host.Find("Gift pet portrait")!.GetComponent<Image>()!;

        host.Ui.Tap(gift.ClaimButton!.SceneObject);
        host.Step(2);

        Assert.True(portrait.IsActiveAndEnabled);
        // The portrait is compared with the pet selected by the claim, so picture and gift cannot
        // drift apart unnoticed.
        Assert.Equal(Sprites.PetPortrait(host.Engine.Preferences.GetInt(PreferenceKeys.BirdSelect)), portrait.Sprite);
        // Goes the other way, from the sprite back to an index, and adds 1 to reach the key that
        // marks this pet as owned.
        Assert.Equal("1", host.Engine.Preferences.GetString(PreferenceKeys.BirdState(Sprites.PetPortraitIndex(portrait.Sprite)!.Value + 1)));
    }

    [Fact]
    public void SurpriseGift_DamagedStartTime_StartsTheWaitAgain()
    {
        host.Engine.Preferences.SetInt(PreferenceKeys.SurpriseGiftState, SurpriseGiftNotification.Waiting);
        // The state says that a wait is running, but its start time cannot be parsed, so the
        // elapsed time is unknown.
        host.Engine.Preferences.SetString(PreferenceKeys.SurpriseGiftStart, "not a date");
        Start("2027-01-01");

        dialog.SetActive(true);
        host.Step();

        Assert.Equal(SurpriseGiftNotification.Waiting, gift.State);
        // The bad text must be replaced by a readable time equal to the present clock, so the full
        // wait runs again and the gift is not given early.
        Assert.True(PetGame.Platform.Clock.DeviceTime.TryParsePackedText(host.Engine.Preferences.GetString(PreferenceKeys.SurpriseGiftStart), out var start));
        Assert.Equal(host.Clock.Now, start);
    }

    /// <summary>A menu start on <paramref name="date"/> (local noon); the slot it offers, or -1.</summary>
    private int Start(string date)
    {
        // Noon keeps the start well away from midnight, so the date is the one the case names.
        host.Clock.Now = DateTime.ParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture).AddHours(12);
        host.BuildScene(_ =>
        {
            var canvas = new SceneObject("Menu canvas");
            // The coin manager is on the canvas before the reward view is built under it.
            canvas.AddComponent<CoinsManagerScript>();
            (dialog, daily, gift) = DailyRewardView.Build(canvas.Transform, canvas, () => dialog.SetActive(false));
        });
        // One step lets the components start, after which the offered slot can be read.
        host.Step();
        return daily.CollectibleSlot;
    }
}
