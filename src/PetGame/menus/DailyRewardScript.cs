using System.Collections;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;
using PetGame.Platform.Ui;
using PetGame.Progress;

namespace PetGame.Menus;

/// <summary>
/// The five-slot daily reward of the main menu: on each new calendar day (by the device's local
/// clock) the next slot can be collected for coins and biscuits, and the dialog opens by itself
/// a few seconds after the menu starts while a slot waits. A missed day does not reset the
/// cycle; after the fifth slot the next start begins a new one. A device clock set back counts
/// no new day until the day of the month passes the stored day again (or the month changes).
/// The dialog opens by itself only over its own menu screen, once that has been up a moment:
/// never over the title (whose first tap it would eat) or an ad.
/// </summary>
public sealed class DailyRewardScript : Component
{
    public const int Slots = 5;

    /// <summary>Real seconds after the menu starts before a waiting reward's dialog opens.</summary>
    public const float OpenDelaySeconds = 7f;

    /// <summary>Real seconds the dialog stays after a collection.</summary>
    public const float CloseDelaySeconds = 1f;

    /// <summary>Real seconds <see cref="OpensOver"/> must have been shown before the dialog opens over it, so it does not come up under a press aimed at that screen.</summary>
    public const float SettleSeconds = 1.5f;

    public Transform? MainDailyRewardHolder;
    public List<DailyRewardHandler> DRewardOBj = [];
    public Rgba ToCollectSprite = UiPalette.Gold;
    public Rgba CollectedSprite = UiPalette.Success;

    /// <summary>The menu screen the dialog opens over by itself; it waits while that screen is hidden. Null: any time.</summary>
    public SceneObject? OpensOver;

    /// <summary>Cards that stand over <see cref="OpensOver"/> (the shop, settings, a question): the dialog waits while one is up.</summary>
    public List<SceneObject> CoveredBy = [];

    private int day;
    private int month;
    private Sequence? opening;
    private Sequence? closing;
    private float screenShownSeconds;

    /// <summary>True while the dialog is about to open by itself.</summary>
    public bool IsOpeningPending => opening is { IsDone: false };

    /// <summary>True while the dialog is about to close after a collection.</summary>
    public bool IsClosing => closing is { IsDone: false };

    /// <summary>The slot (0 to 4) that can be collected now, or -1.</summary>
    public int CollectibleSlot => DRewardOBj.FindIndex(slot => slot.Holder is { Interactable: true });

    public void CollectDailyReward(int i)
    {
        var prefs = Engine.Preferences;
        if (i < 0 || i >= Slots || i >= DRewardOBj.Count || prefs.GetInt(PreferenceKeys.UserRewardRecordClaim(i)) == 1)
        {
            // A slot collected already (a second tap in the same frame) gives nothing more.
            return;
        }

        ShowCollected(DRewardOBj[i]);
        if (CoinsManagerScript._instance is { IsAlive: true } wallet)
        {
            wallet.CoinValueChange(DRewardOBj[i].CoinValue);
            wallet.BoneValueChange(DRewardOBj[i].BoneValue);
        }

        prefs.SetInt(PreferenceKeys.UserRewardRecordClaim(i), 1);
        prefs.SetInt(PreferenceKeys.UserRewardRecord, prefs.GetInt(PreferenceKeys.UserRewardRecord) + 1);

        // Today counts as used once its slot is collected, not when it is only offered: a player who
        // leaves the menu (or plays a level) without collecting still finds the slot waiting today.
        prefs.SetInt(PreferenceKeys.UserDayReward, day);
        closing = StartSequence(DeactiveDialog());
    }

    public IEnumerator ActiveDialog()
    {
        yield return new WaitRealSeconds(OpenDelaySeconds);
        yield return new WaitUntil(() => screenShownSeconds >= SettleSeconds);
        MainDailyRewardHolder?.SceneObject.SetActive(true);
    }

    public IEnumerator DeactiveDialog()
    {
        yield return new WaitRealSeconds(CloseDelaySeconds);
        MainDailyRewardHolder?.SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        var shown = (OpensOver is null || OpensOver.ActiveInHierarchy) && !CoveredBy.Exists(card => card.ActiveInHierarchy)
            && !Engine.Ads.IsShowingFullScreen;
        screenShownSeconds = shown ? screenShownSeconds + Time.UnscaledDeltaTime : 0f;
    }

    protected override void OnStarted()
    {
        var prefs = Engine.Preferences;
        var now = Engine.Clock.Now;
        day = now.Day;
        month = now.Month;

        var record = prefs.GetInt(PreferenceKeys.UserRewardRecord);
        if (record > Slots)
        {
            prefs.SetInt(PreferenceKeys.UserRewardRecord, 1);
            for (var s = 0; s < Slots; s++)
            {
                prefs.SetInt(PreferenceKeys.UserRewardRecordClaim(s), 0);
            }
        }
        else if (record < 1)
        {
            // 0 before the first start; a negative value from a damaged file starts the same way.
            prefs.SetInt(PreferenceKeys.UserRewardRecord, 1);
        }

        if (prefs.GetInt(PreferenceKeys.UserMonthlyReward) != month)
        {
            prefs.SetInt(PreferenceKeys.UserMonthlyReward, month);
            prefs.SetInt(PreferenceKeys.UserDayReward, 0);
        }

        var r = prefs.GetInt(PreferenceKeys.UserRewardRecord);
        var newDay = prefs.GetInt(PreferenceKeys.UserDayReward) < day;

        // On a new day the current slot r - 1 opens; on the same day it waits for tomorrow.
        var shownUpTo = newDay ? r : r - 1;
        for (var s = 0; s < DRewardOBj.Count && s < Slots; s++)
        {
            if (s < shownUpTo)
            {
                ShowClaimState(s);
            }
            else
            {
                Lock(DRewardOBj[s]);
            }
        }
    }

    private void ShowClaimState(int s)
    {
        var slot = DRewardOBj[s];
        if (Engine.Preferences.GetInt(PreferenceKeys.UserRewardRecordClaim(s)) == 1)
        {
            ShowCollected(slot);
            return;
        }

        if (slot.BgHolder is not null)
        {
            slot.BgHolder.Color = ToCollectSprite;
        }

        if (slot.Holder is not null)
        {
            slot.Holder.Interactable = true;
        }

        if (!IsOpeningPending)
        {
            opening = StartSequence(ActiveDialog());
        }
    }

    private void ShowCollected(DailyRewardHandler slot)
    {
        if (slot.BgHolder is not null)
        {
            slot.BgHolder.Color = CollectedSprite;
        }

        if (slot.Holder is not null)
        {
            slot.Holder.Interactable = false;
        }

        slot.Tick?.SceneObject.SetActive(true);
    }

    private static void Lock(DailyRewardHandler slot)
    {
        slot.Tick?.SceneObject.SetActive(false);
        if (slot.Holder is not null)
        {
            slot.Holder.Interactable = false;
        }
    }
}
