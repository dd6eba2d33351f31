using System.Collections;
using PetGame.Guidance;
using PetGame.Level;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;
using PetGame.Platform.Ui;
using PetGame.Rewards;

namespace PetGame.Pet;

/// <summary>
/// The pet's energy in a level: it drains by one each second of game time while the player
/// plays (so it halts at time scale 0 and behind the level's cards and dialogs), shows on a bar in three colours, brings up damage effects, a heartbeat
/// and the food pointers as it gets low, and at zero offers energy for a rewarded video;
/// declining knocks the pet over and loses the level.
/// </summary>
public sealed class DogHealthHandler : Component
{
    /// <summary>Energy and maximum after the energy video.</summary>
    public const float RewardHealth = 150f;

    /// <summary>Below this fraction of the maximum the pet is almost out.</summary>
    public const float LowFraction = 0.2f;

    /// <summary>Game seconds between the energy loop's ticks.</summary>
    public const float TickSeconds = 1f;

    public float MaxHealth = 100f;

    public float health = 100f;

    /// <summary>Upper bound of the middle band.</summary>
    public float ParticleHealth = 50f;

    /// <summary>Shown for 2 s when energy is added.</summary>
    public SceneObject? HealthParticle;

    public SceneObject? StartDamageParticle;

    public SceneObject? DamageParticles;

    /// <summary>The energy bar (fill amount and colour).</summary>
    public Image? healthImage;

    public Rgba HalfHealth = Rgba.FromHex("#FFC531");

    public Rgba FullHealth = Rgba.FromHex("#4CD07D");

    public Rgba AlmostDeadHealth = Rgba.FromHex("#FF5A5F");

    public GameManagerScript? GMS;

    /// <summary>On-screen hint shown in the middle band.</summary>
    public SceneObject? HealthObj;

    /// <summary>The out-of-energy popup with its <see cref="DogHealthReward"/>.</summary>
    public SceneObject? HealthRewardPopou;

    private Sequence? loop;

    /// <summary>True while the energy loop runs.</summary>
    public bool IsDraining => loop is { IsDone: false };

    /// <summary>Adds energy (capped at the maximum), with the energy effect; a stopped loop stays stopped.</summary>
    public void IncrementHealth(float value)
    {
        HealthParticle?.SetActive(true);
        health = MathF.Min(MaxHealth, health + value);
        StartSequence(HealthParticleOff());
    }

    /// <summary>The energy video was watched: the popup goes, 150 of 150, and the loop runs again.</summary>
    public void ResetRewardHealth()
    {
        HealthRewardPopou?.SetActive(false);
        MaxHealth = RewardHealth;
        health = RewardHealth;
        StartLoop();
    }

    /// <summary>The player declined the energy video: the popup goes, the pointers go off, and the pet drops out.</summary>
    public void CancelReward()
    {
        HealthRewardPopou?.SetActive(false);
        GMS?.ActivateFoodPointers(false);
        StartSequence(PlayerOut());
    }

    protected override void OnStarted() => StartLoop();

    /// <summary>The run's record follows the pet in play (the summary line reads it).</summary>
    protected override void OnLateUpdate() => RunRecord.Energy = health;

    /// <summary>One loop at a time: a second start (a repeated reward) must not drain twice as fast.</summary>
    private void StartLoop()
    {
        if (!IsDraining)
        {
            loop = StartSequence(CheckHealth());
        }
    }

    /// <summary>
    /// Energy drains only while the player plays: not behind the objective card, the pause menu,
    /// a popup or an ad. Once the level is over the loop ends at its next beat.
    /// </summary>
    private bool PlayerPlaysOrLevelOver() => GMS is not { } controller || controller.IsPlaying || controller.LevelOver;

    private IEnumerator CheckHealth()
    {
        var wait = new WaitSecondsWhile(TickSeconds, PlayerPlaysOrLevelOver);
        while (true)
        {
            yield return wait;
            if (GMS is { LevelOver: true })
            {
                yield break;
            }

            if (health <= 0f)
            {
                OfferEnergy();
                yield break;
            }

            Tick();
        }
    }

    /// <summary>One second's drain; the band is decided on the energy before it.</summary>
    private void Tick()
    {
        if (health < LowFraction * MaxHealth)
        {
            SetBarColor(AlmostDeadHealth);
            health -= 1f;
            DamageParticles?.SetActive(true);
            ItemInteractManager.Live?.PlayHeartBeat(0.5f);
            GMS?.ActivateFoodPointers(true);
        }
        else if (health <= ParticleHealth)
        {
            StartDamageParticle?.SetActive(true);
            DamageParticles?.SetActive(false);
            health -= 1f;
            SetBarColor(HalfHealth);
            HealthObj?.SetActive(true);
            GMS?.ActivateFoodPointers(true);
        }
        else
        {
            SetBarColor(FullHealth);
            health -= 1f;
            StartDamageParticle?.SetActive(false);

            // A refill by video goes from the low band straight to the high one: the low band's
            // warning under the pet must not stay on at full energy.
            DamageParticles?.SetActive(false);
            HealthObj?.SetActive(false);
            GMS?.ActivateFoodPointers(false);
        }

        if (healthImage is not null)
        {
            healthImage.FillAmount = health / MaxHealth;
        }
    }

    /// <summary>At zero: the popup, with this handler handed to its offer.</summary>
    private void OfferEnergy()
    {
        if (HealthRewardPopou is null)
        {
            return;
        }

        HealthRewardPopou.SetActive(true);
        HealthRewardPopou.GetComponent<DogHealthReward>()?.RewardedSetter(this);
    }

    private void SetBarColor(Rgba color)
    {
        if (healthImage is not null)
        {
            healthImage.Color = color;
        }
    }

    private IEnumerator HealthParticleOff()
    {
        HealthParticle?.SetActive(true);
        yield return new WaitGameSeconds(2f);
        HealthParticle?.SetActive(false);
        NotificationManager.Live?.GiveMessageToUser("Power Up");
    }

    private IEnumerator PlayerOut()
    {
        GetComponent<DogCollisionDetectionScript>()?.ActivateRagDoll();
        yield return new WaitGameSeconds(2f);
        GMS?.GameLooseCallLooseDialogLowEnergy();
    }
}
