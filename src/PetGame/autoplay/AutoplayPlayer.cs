using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Guidance;
using PetGame.Level;
using PetGame.Pet;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Progress;
using PetGame.Rewards;
using PetGame.World;

namespace PetGame.Autoplay;

/// <summary>
/// The built-in player: it plays through the named inputs and taps the dialogs' buttons on
/// screen, like a person. It answers the tutorial's tips, starts the objectives from the
/// objective dialog, knocks over a person and grabs a toy with its tongue if one is close by,
/// walks to the nearest object an open row still wants and touches, head-butts or catches it, and when the result dialog opens it takes the way to the level panel and
/// asks the application to quit once the level panel shows. Idle, it never moves the pet and
/// only gets the level going, so the level ends lost. Its menu part (<see cref="MenuAutoplay"/>)
/// gets it from the consent screen through the menus into the level. Installed once per run;
/// it lives across scene loads.
/// </summary>
public sealed class AutoplayPlayer : IFrameSystem
{
    /// <summary>Real seconds a player takes to read a dialog before tapping, and between taps.</summary>
    private const double ReadSeconds = 1.0;
    private const double TapGapSeconds = 0.6;

    /// <summary>Real seconds the result dialog is watched (counters running) before it is answered.</summary>
    private const double ResultSeconds = 3.0;

    /// <summary>Seconds after the tap on the result dialog before the run ends (the tap lands two frames later).</summary>
    private const double QuitDelaySeconds = 0.25;

    private const int MainMenuScene = 1;

    /// <summary>The bot's own finger: a window's mouse and touches, fed every frame, must not take over its taps.</summary>
    private const int BotPointer = 100;

    /// <summary>Horizontal distance in metres from a prop's centre at which a head-butt reaches it, and the widest angle off (degrees).</summary>
    private const float HitReach = 1.0f;

    private const float HitAngle = 35f;

    /// <summary>Seconds between head-butts: the attack stays open 1.5 s.</summary>
    private const double AttackGapSeconds = 1.7;

    /// <summary>Real seconds of play before the bot takes the boost offer.</summary>
    private const double BoostAfterSeconds = 12.0;

    /// <summary>Progress checks without headway, or head-butts without a break, before a target is left for a while.</summary>
    private const int GiveUpChecks = 5;
    private const int GiveUpBlows = 4;
    private const int GiveUpLicks = 6;
    private const double SkipSeconds = 20.0;

    /// <summary>Below this share of its maximum energy the pet goes to eat first.</summary>
    private const float HungryFraction = 0.3f;

    private readonly Engine engine;
    private readonly bool idle;
    private readonly PetDriver driver;
    private readonly TongueCatcher catcher;
    private readonly Errands errands = new();
    private readonly Dictionary<SceneObject, double> skippedUntil = [];
    private readonly List<SceneObject> expired = [];
    private SceneObject? watchedDialog;
    private double watchedSince;
    private double tappedAt = double.NegativeInfinity;
    private double quitAt = double.PositiveInfinity;
    private string answeredTip = "";
    private double tipSeenAt;
    private double letGoAt = double.PositiveInfinity;
    private ObjectiveTarget? target;
    private double? playingSince;
    private double attackedAt = double.NegativeInfinity;
    private int blows;

    private AutoplayPlayer(Engine engine, bool idle)
    {
        this.engine = engine;
        this.idle = idle;
        driver = new PetDriver(engine);
        catcher = new TongueCatcher(engine, driver);
    }

    /// <summary>True once the result dialog was answered.</summary>
    public bool Finished { get; private set; }

    /// <summary>False keeps the bot watching the result dialog instead of leaving the level (a benchmark measuring the level itself).</summary>
    public bool AnswersResult { get; init; } = true;

    private double Now => engine.Time.RealTime;

    public static AutoplayPlayer Install(Engine engine, bool idle, bool answersResult = true)
    {
        var player = new AutoplayPlayer(engine, idle) { AnswersResult = answersResult };
        engine.AddFrameSystem(player);
        MenuAutoplay.Install(engine);
        TrainingAutoplay.Install(engine);
        return player;
    }

    /// <summary>Sets a finished bot on its road again: the next level it is taken to, it plays (a soak plays level after level).</summary>
    public void PlayAgain()
    {
        Finished = false;
        quitAt = double.PositiveInfinity;
        watchedDialog = null;
        target = null;
        playingSince = null;
        blows = 0;
        skippedUntil.Clear();
    }

    public void RunFrame()
    {
        if (Finished)
        {
            // The result was answered with the way to the level panel: the run ends once the
            // main menu shows it (at once where the game has no main menu).
            if (Now >= quitAt && (MenuAutoplay.LevelPanelShown || !engine.Registry.IsBuilt(MainMenuScene)))
            {
                engine.Application.Quit();
            }

            return;
        }

        if (GameManagerScript.Live is not { } controller)
        {
            return;
        }

        if (Result(controller) is { } result)
        {
            driver.Release();
            if (AnswersResult && TapWhenRead(result, DialogButtons.Levels, ResultSeconds))
            {
                Finished = true;
                quitAt = Now + QuitDelaySeconds;
            }

            return;
        }

        if (OfferShown() is { } offer)
        {
            // Videos are not watched: an offer (energy, more time) is declined, as a player without time would.
            driver.Release();
            TapWhenRead(offer, DialogButtons.Decline, ReadSeconds);
            return;
        }

        if ((Shown(controller.ObjectiveMenu) ?? Shown(controller.ModeObjectiveDialog)) is { } objective)
        {
            driver.Release();
            TapWhenRead(objective, DialogButtons.Start, ReadSeconds);
            return;
        }

        if (Shown(controller.PauseMenu) is { } pause)
        {
            // A paused player first collects what the quest list owes, one claim at a time.
            if (WaitingClaim() is { } claim)
            {
                TapWhenRead(pause, claim, ReadSeconds);
            }
            else
            {
                TapWhenRead(pause, DialogButtons.Resume, ReadSeconds);
            }

            return;
        }

        watchedDialog = null;
        if (WaitingClaim() is not null && engine.Input.IsControlShown(LevelQuestManager.PauseInput) && Now - tappedAt >= TapGapSeconds)
        {
            driver.Release();
            engine.Input.Tap(LevelQuestManager.PauseInput);
            tappedAt = Now;
            return;
        }

        var hub = LevelObjectiveManager.Live;
        if ((hub is not null && FollowTutorial(hub)) || idle)
        {
            return;
        }

        var timed = controller.LevelHolder?.SceneObject.GetComponentInChildren<ObjectiveObjectHandler>();
        if (hub is not null || timed is not null)
        {
            Play(controller, hub, timed);
        }
    }

    /// <summary>The claim button of a completed quest whose reward waits, or null.</summary>
    private static SceneObject? WaitingClaim()
    {
        var rows = LevelQuestManager.Playing?.Rows ?? [];
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Reward is { ActiveSelf: true } claim)
            {
                return claim;
            }
        }

        return null;
    }

    private static SceneObject? Shown(Transform? dialog) => dialog is { SceneObject.ActiveInHierarchy: true } ? dialog.SceneObject : null;

    private static SceneObject? OfferShown() => ShownOffer(DogHealthReward.ins) ?? ShownOffer(LevelTimerRewarded.ins);

    private static SceneObject? ShownOffer(Component? offer) => Component.IsLive(offer) && offer!.SceneObject.ActiveInHierarchy ? offer.SceneObject : null;

    /// <summary>The pet in play: the level controller's model for the selected pet, while it is out.</summary>
    private static Transform? PlayedPet(GameManagerScript controller)
    {
        var index = GameConstantsPicker.getBirdSelect();
        return index < controller.Dogs.Count && controller.Dogs[index] is { SceneObject.ActiveInHierarchy: true } pet ? pet : null;
    }

    private static SceneObject? Result(GameManagerScript controller) =>
        Shown(controller.WinDialog) ?? Shown(controller.LooseDialog) ?? Shown(controller.LooseDialogLowEnergy);

    /// <summary>Taps the dialog's button once the dialog has been up for <paramref name="readSeconds"/>; true on the tap.</summary>
    private bool TapWhenRead(SceneObject dialog, string buttonName, double readSeconds) =>
        TapWhenRead(dialog, dialog.Transform.FindDeep(buttonName)?.SceneObject, readSeconds);

    private bool TapWhenRead(SceneObject dialog, SceneObject? button, double readSeconds)
    {
        if (watchedDialog != dialog)
        {
            watchedDialog = dialog;
            watchedSince = Now;
        }

        if (Now - watchedSince < readSeconds || Now - tappedAt < TapGapSeconds)
        {
            return false;
        }

        if (button is null || !button.ActiveInHierarchy)
        {
            return false;
        }

        engine.Ui.Tap(button, BotPointer);
        tappedAt = Now;
        return true;
    }

    /// <summary>While the tutorial runs, reads each new tip and uses the control it names; true while it runs.</summary>
    private bool FollowTutorial(LevelObjectiveManager hub)
    {
        if (Now >= letGoAt)
        {
            TutorialAnswers.LetGo(engine.Input);
            letGoAt = double.PositiveInfinity;
        }

        if (hub.GetComponent<LevelObjectiveTutorialLevel>() is not { Enabled: true } tutorial)
        {
            return false;
        }

        // The idle bot answers the tutorial too: a first play that never got past it would never end.
        driver.Release();
        if (tutorial.TipDialog is not { ActiveInHierarchy: true } || tutorial.TipText is not { } tip)
        {
            return true;
        }

        if (tip.Value != answeredTip)
        {
            answeredTip = tip.Value;
            tipSeenAt = Now;
        }
        else if (tipSeenAt > 0 && Now - tipSeenAt >= ReadSeconds * 0.5)
        {
            if (TutorialAnswers.Answer(tip.Value, engine.Input))
            {
                letGoAt = Now + 0.2;
            }

            tipSeenAt = 0;
        }

        return true;
    }

    private void Play(GameManagerScript controller, LevelObjectiveManager? hub, ObjectiveObjectHandler? timed)
    {
        var pet = PlayedPet(controller);
        if (pet is null || !engine.Input.IsControlShown("HorizontalMove"))
        {
            driver.Release();
            return;
        }

        TakeTheBoostOffer();
        if (TongueCatcher.Holding(pet))
        {
            // Whatever hangs on the tongue is dragged off and let go before anything else.
            catcher.Drag(pet);
            return;
        }

        if (Hungry(pet) && NearestFood(controller, pet.Position) is { } food)
        {
            Eat(pet, food);
            return;
        }

        ForgetOldSkips();
        if (target is null || !target.StillCounts() || !target.Object.IsAlive)
        {
            target = errands.Next(engine.Scenes.ActiveScene, pet.Position, skippedUntil.Keys)
                ?? (hub is not null ? ObjectiveTargets.Nearest(hub, pet.Position, skippedUntil.Keys) : ObjectiveTargets.Nearest(timed!, pet.Position, skippedUntil.Keys));
            driver.Reset();
            catcher.Reset();
            blows = 0;
        }

        if (target is null)
        {
            driver.Release();
            return;
        }

        var goal = target.Object.Transform.Position;
        if (target.UseTongue)
        {
            catcher.Reach(pet, goal);
            if (driver.StuckChecks >= GiveUpChecks || catcher.Licks > GiveUpLicks)
            {
                    skippedUntil[target.Object] = Now + SkipSeconds;
                target = null;
            }

            return;
        }

        var offset = new Vector3(goal.X - pet.Position.X, 0f, goal.Z - pet.Position.Z);
        if (target.MustHit && offset.Length() < HitReach + 0.6f)
        {
            // A prop is crept up on; a person who may walk off is run after.
            driver.Drive(pet, goal, target.Object.GetComponent<PersonBehaviour>() is null ? 0.35f : 1f);
            if (offset.Length() < HitReach && FacingWithin(pet, offset, HitAngle) && Now - attackedAt > AttackGapSeconds)
            {
                engine.Input.Tap("Attack");
                attackedAt = Now;
                blows++;
            }
        }
        else
        {
            driver.Drive(pet, goal);

            // Held up on the way (a crate stack in front of a lamp): head-butt through, as a player would.
            if (driver.StuckChecks > 0 && Now - attackedAt > AttackGapSeconds)
            {
                engine.Input.Tap("Attack");
                attackedAt = Now;
            }
        }

        if (driver.StuckChecks >= GiveUpChecks || blows > GiveUpBlows)
        {
            skippedUntil[target.Object] = Now + SkipSeconds;
            target = null;
        }
    }

    private static bool Hungry(Transform pet) =>
        pet.SceneObject.GetComponent<DogHealthHandler>() is { } energy && energy.health < energy.MaxHealth * HungryFraction;

    private static Transform? NearestFood(GameManagerScript controller, Vector3 from)
    {
        Transform? nearest = null;
        foreach (var food in controller.FoodObjects)
        {
            if (food is { SceneObject.ActiveInHierarchy: true } && (nearest is null || Vector3.DistanceSquared(food.Position, from) < Vector3.DistanceSquared(nearest.Position, from)))
            {
                nearest = food;
            }
        }

        return nearest;
    }

    /// <summary>Walks into the food and presses the feed button as soon as it shows.</summary>
    private void Eat(Transform pet, Transform food)
    {
        if (target is not null)
        {
            target = null;
            driver.Reset();
        }

        driver.Drive(pet, food.Position, 0.6f);
        if (engine.Input.IsControlShown("FeedButton") && Now - attackedAt > AttackGapSeconds)
        {
            engine.Input.Tap("FeedButton");
            attackedAt = Now;
        }
    }

    /// <summary>A player who likes speed takes the level's boost offer once, after playing a while.</summary>
    private void TakeTheBoostOffer()
    {
        playingSince ??= Now;
        if (Now - playingSince >= BoostAfterSeconds && powerUpboostRewarded.ins is { IsAlive: true, rewardButton: { Interactable: true } button } && button.SceneObject.ActiveInHierarchy && Now - tappedAt >= TapGapSeconds)
        {
            engine.Ui.Tap(button.SceneObject, BotPointer);
            tappedAt = Now;
        }
    }

    private static bool FacingWithin(Transform pet, Vector3 offset, float degrees)
    {
        var forward = pet.Forward with { Y = 0f };
        if (forward.LengthSquared() < 1e-4f || offset.LengthSquared() < 1e-4f)
        {
            return true;
        }

        var cos = Vector3.Dot(Vector3.Normalize(forward), Vector3.Normalize(offset));
        return cos >= MathF.Cos(degrees * MathF.PI / 180f);
    }

    private void ForgetOldSkips()
    {
        expired.Clear();
        foreach (var (skipped, until) in skippedUntil)
        {
            if (Now >= until || !skipped.IsAlive)
            {
                expired.Add(skipped);
            }
        }

        foreach (var skipped in expired)
        {
            skippedUntil.Remove(skipped);
        }
    }
}
