using System.Collections;
using System.Globalization;
using System.Numerics;
using PetGame.Menus;
using PetGame.Platform.Audio;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;
using PetGame.Platform.Ui;

namespace PetGame.Level;

/// <summary>
/// The score hub of a play scene: the level's score and its label, the floating points popup,
/// the item meter tab, the on-screen game controls as one group, the shared sound effects,
/// the win particles and the level objective panel.
/// </summary>
public sealed class ItemInteractManager : Component
{
    /// <summary>The registered hub; the first live one wins, so a new scene's hub takes over.</summary>
    public static ItemInteractManager? _instance;

    /// <summary>Where the points popup appears, from the scored object: 2 m up and 1.5 m back (world axes).</summary>
    private static readonly Vector3 PopupOffset = new(0f, 2f, -1.5f);

    public int Score;

    /// <summary>Hit-effect templates; <see cref="GetHitPoint"/> copies a random one.</summary>
    public List<Transform> HitPoints = [];

    /// <summary>Kept for the scene content; no operation reads it.</summary>
    public int TotalPointToClearThisLevel = 100;

    public ItemMeterTabHolder? IMTH;

    /// <summary>The on-screen game controls, switched as one group.</summary>
    public List<Transform> GameUI = [];

    /// <summary>Template of the floating points popup.</summary>
    public Transform? PointObject;

    public Transform? WinParticles;

    /// <summary>The label inside the points popup template.</summary>
    public Text? pointText;

    /// <summary>The score label; it always holds a decimal number.</summary>
    public Text? ScoreText;

    public AudioClip? CoinSound;
    public AudioClip? BoneSound;
    public AudioClip? HeartBeat;
    public AudioClip? DogHit;
    public AudioClip? ClockTick;
    public AudioClip? LevelObjectAchieve;

    /// <summary>The HUD panel that holds the objective rows.</summary>
    public Transform? LevelObjectDialog;

    /// <summary>True when the next scored item opens a fresh item meter tab at once.</summary>
    private bool Itempass = true;

    private AudioSource? AS;

    /// <summary>The item the tab shows, or empty.</summary>
    private string prevText = "";

    private SceneObject? d;

    /// <summary>The registered hub when it belongs to the loaded scene, else null.</summary>
    public static ItemInteractManager? Live => IsLive(_instance) ? _instance : null;

    protected override void OnCreated()
    {
        if (!IsLive(_instance))
        {
            _instance = this;
        }

        ShowScore();
        AS = GetComponent<AudioSource>();
    }

    public void ActivateGameUI() => SetGameUI(true);

    public void DeActivateGameUI() => SetGameUI(false);

    /// <summary>Scores an item: a points popup above <paramref name="tt"/>, and the item meter tab.</summary>
    public void SetItem(string NotificationText, int points, Transform tt)
    {
        d = GetPointObj(points);
        if (d is not null)
        {
            d.Transform.Position = tt.Position + PopupOffset;
            d.SetActive(true);
        }

        if (Itempass)
        {
            OpenTab(NotificationText);
        }
        else if (prevText == NotificationText)
        {
            IMTH?.incrementNumber();
        }
        else
        {
            StartSequence(DelayedTab(NotificationText));
        }
    }

    /// <summary>Adds the points to the score and returns a new points popup (its label set first), or null without a template.</summary>
    public SceneObject? GetPointObj(int a)
    {
        if (pointText is not null)
        {
            pointText.Value = "+" + a.ToString(CultureInfo.InvariantCulture);
        }

        Score += a;
        StartSequence(ScoreAnimation());
        return PointObject is null ? null : SceneObject.Instantiate(PointObject.SceneObject);
    }

    /// <summary>A copy of a random hit-effect template, or null when there is none.</summary>
    public SceneObject? GetHitPoint()
    {
        if (HitPoints.Count == 0)
        {
            return null;
        }

        return SceneObject.Instantiate(HitPoints[Engine.Random.Range(0, HitPoints.Count)].SceneObject);
    }

    /// <summary>The tab timed out: the next scored item opens a fresh tab at once.</summary>
    public void SetCheckToActive()
    {
        Itempass = true;
        prevText = "";
    }

    public void PlayAudio(AudioClip? sound) => AS?.PlayOneShot(sound);

    public void PlayCoinSound() => PlayAudio(CoinSound);

    public void PlayBoneSound() => PlayAudio(BoneSound);

    public void PlayDogHit() => PlayAudio(DogHit);

    public void PlayClockTick() => PlayAudio(ClockTick);

    /// <summary>The heartbeat at <paramref name="a"/> times the source's volume.</summary>
    public void PlayHeartBeat(float a) => AS?.PlayOneShot(HeartBeat, a);

    /// <summary>Kept for callers and scene wiring; the objective-achieved sound is not played.</summary>
    public void PlayLevelObjectAchieve()
    {
    }

    public void ActivateWinParticles() => WinParticles?.SceneObject.SetActive(true);

    /// <summary>Shows the level objective panel, except in a free-roam run.</summary>
    public void ActivateLevelDilaog()
    {
        if (QZ_MainMenuScript.modeSelected != 2)
        {
            LevelObjectDialog?.SceneObject.SetActive(true);
        }
    }

    public void DeActivateLevelDilaog() => LevelObjectDialog?.SceneObject.SetActive(false);

    private void SetGameUI(bool active)
    {
        foreach (var control in GameUI)
        {
            control?.SceneObject.SetActive(active);
        }
    }

    private void OpenTab(string item)
    {
        prevText = item;
        IMTH?.ActivateTab(item);
        Itempass = false;
    }

    /// <summary>Another item's tab is shown: the new item's tab opens 2 s later.</summary>
    private IEnumerator DelayedTab(string item)
    {
        yield return new WaitRealSeconds(2f);
        OpenTab(item);
    }

    /// <summary>The label shows the new score 0.4 s later, with a squeeze of its scale.</summary>
    private IEnumerator ScoreAnimation()
    {
        yield return new WaitRealSeconds(0.4f);
        ShowScore();
        if (ScoreText is not null)
        {
            Engine.Tweens.Scale(ScoreText.Transform, 0.8f, 0.3f).SetRealTime();
        }

        yield return new WaitRealSeconds(0.4f);
        if (ScoreText is not null)
        {
            Engine.Tweens.Scale(ScoreText.Transform, 1f, 0.3f).SetRealTime();
        }
    }

    private void ShowScore()
    {
        if (ScoreText is not null)
        {
            ScoreText.Value = Score.ToString(CultureInfo.InvariantCulture);
        }
    }
}
