using PetGame.Level;
using PetGame.Platform.Events;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Rewards;

/// <summary>
/// Stands between the reward offers and the advertising service: an offer asks for a video
/// for its reward number, and when the service reports the reward earned, the dispatcher
/// grants the reward of the number stored under "RewardKey". The service may report on a
/// worker thread; the report waits for the main loop before any game state changes.
/// A report that came in before a newer request was made belongs to the older video: it is
/// granted with the older number before the newer number is stored, never with the newer one.
/// Each requested video pays once: a report with no video waiting for its reward (a service
/// that reports a video twice) is logged and ignored.
/// </summary>
public sealed class RewardDispatcher : IFrameSystem
{
    public const int FreeCoins = 0;
    public const int Energy = 1;
    public const int SpeedBoost = 2;
    public const int LevelUnlock = 3;
    public const int DoubledWinnings = 4;
    public const int PetUnlock = 5;

    /// <summary>More time on a timed objective that ran out (the time-out popup's offer).</summary>
    public const int ExtraTime = 6;

    /// <summary>A chapter of the level panel opened by video (a number of our own: the chapter offer had none).</summary>
    public const int ChapterUnlock = 7;

    /// <summary>A free-roam destination opened by video (a number of our own: the free-roam offer had none).</summary>
    public const int FreeRoamUnlock = 8;

    /// <summary>A pet accessory unlocked by video in the pet accessories store (a number of our own: that store's offer had none).</summary>
    public const int AccessoryUnlock = 9;


    private readonly CrossThreadSignal reports = new();
    private readonly Engine engine;

    // A video was asked for and its reward not paid yet. A new request replaces a video still
    // running, so one flag is the whole queue.
    private bool awaitingReward;

    /// <summary>The dispatcher of the running engine's run.</summary>
    private static RewardDispatcher? installed;

    private RewardDispatcher(Engine engine) => this.engine = engine;

    /// <summary>The level number the level-unlock offer wants, set just before its request.</summary>
    public static int LevelToUnlock { get; set; }

    /// <summary>Connects the dispatcher to a run's advertising service and main loop.</summary>
    public static void Install(Engine engine)
    {
        var dispatcher = new RewardDispatcher(engine);
        engine.Ads.RewardEarned += dispatcher.reports.Signal;
        engine.AddFrameSystem(dispatcher);
        installed = dispatcher;
    }

    /// <summary>Stores the reward number, then asks the advertising service for a rewarded video.</summary>
    public static void ShowRewarded(int number)
    {
        var engine = Engine.Current;
        if (installed is { } dispatcher && dispatcher.engine == engine)
        {
            dispatcher.GrantWaitingReports();
            dispatcher.awaitingReward = true;
        }

        engine.Preferences.SetInt(PreferenceKeys.RewardKey, number);
        engine.Ads.ShowRewardedVideo();
    }

    /// <summary>Grants the reward of the latest request; runs on the main loop.</summary>
    public static void RewardEarned()
    {
        switch (Engine.Current.Preferences.GetInt(PreferenceKeys.RewardKey))
        {
            case FreeCoins when CoinsManagerScript._instance is { IsAlive: true } wallet:
                wallet.CompleteMethod(true);
                break;
            case Energy when Component.IsLive(DogHealthReward.ins):
                DogHealthReward.ins!.CompleteMethod(true);
                break;
            case SpeedBoost when Component.IsLive(powerUpboostRewarded.ins):
                powerUpboostRewarded.ins!.CompleteMethod(true);
                break;
            case PetUnlock when Component.IsLive(RewardedVideoOpenDog.ins):
                RewardedVideoOpenDog.ins!.CompleteMethod(true);
                break;
            case DoubledWinnings when Component.IsLive(WinMenuScreen.ins):
                WinMenuScreen.ins!.CompleteMethod(true);
                break;
            case ExtraTime when Component.IsLive(LevelTimerRewarded.ins):
                LevelTimerRewarded.ins!.CompleteMethod(true);
                break;
            case LevelUnlock when Component.IsLive(rewardVideoOpenLevel.ins):
                rewardVideoOpenLevel.ins!.CompleteMethod(true, LevelToUnlock);
                break;
            case ChapterUnlock when Component.IsLive(RewardedVideoOpenChapter.ins):
                RewardedVideoOpenChapter.ins!.CompleteMethod(true);
                break;
            case FreeRoamUnlock when Component.IsLive(RewardedVideoFreeRoamOpen.ins):
                RewardedVideoFreeRoamOpen.ins!.CompleteMethod(true);
                break;
            case AccessoryUnlock when Component.IsLive(RewardedVideoOpenAccessory.ins):
                RewardedVideoOpenAccessory.ins!.CompleteMethod(true);
                break;
            default:
                // A number without a live offer to grant it grants nothing.
                break;
        }
    }

    void IFrameSystem.RunFrame() => GrantWaitingReports();

    private void GrantWaitingReports()
    {
        var count = reports.TakeAll();
        if (count == 0)
        {
            return;
        }

        if (awaitingReward)
        {
            awaitingReward = false;
            count--;
            engine.Log.Info("Rewarded video finished");
            RewardEarned();
        }

        if (count > 0)
        {
            engine.Log.Error("Ignored " + count + " rewarded-video report(s) with no video waiting for its reward");
        }
    }
}
