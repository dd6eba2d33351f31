using System.Globalization;
using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Menus;

/// <summary>
/// The level panel: five chapters (one per environment) of five levels each. It opens the
/// chapters and levels whose unlock keys read 1, starts the chosen level, and is how a
/// rewarded video opens one level (marked as lent, so the reset of rewarded unlocks can take
/// it back). A chapter or level whose environment's scene is not part of the game yet stays
/// locked, so no button ever leads into an empty scene.
/// </summary>
public sealed class LevelManagerScript : Component
{
    public const int ChapterCount = 5;
    public const int LevelsPerChapter = 5;

    /// <summary>The first scene of the chapters: chapter c plays in scene <see cref="FirstChapterScene"/> + c.</summary>
    public const int FirstChapterScene = 2;

    public Transform? LoadingScreen;

    /// <summary>One entry per chapter; child 0 carries the button, child 1 is the lock icon.</summary>
    public List<Transform> Chapters = [];

    public List<Transform> ParkLevelButtons = [];
    public List<Transform> OwnerHouseLevelButtons = [];
    public List<Transform> FarmHouseLevelButtons = [];
    public List<Transform> NeighBourHouseLevelButtons = [];
    public List<Transform> DogHouseLevelButtons = [];

    public static int SceneOf(int chapter) => FirstChapterScene + chapter;

    /// <summary>The level list of <paramref name="chapter"/> 0 to 4.</summary>
    public List<Transform> LevelsOf(int chapter) => chapter switch
    {
        0 => ParkLevelButtons,
        1 => OwnerHouseLevelButtons,
        2 => FarmHouseLevelButtons,
        3 => NeighBourHouseLevelButtons,
        _ => DogHouseLevelButtons,
    };

    /// <summary>True when the level's unlock key reads 1.</summary>
    public bool IsUnlocked(int chapter, int level) => Engine.Preferences.GetInt(PreferenceKeys.LevelLock(chapter, level)) == 1;

    protected override void OnStarted()
    {
        // The first level of the first three environments is always open.
        var prefs = Engine.Preferences;
        prefs.SetInt(PreferenceKeys.LevelLock(0, 0), 1);
        prefs.SetInt(PreferenceKeys.LevelLock(1, 0), 1);
        prefs.SetInt(PreferenceKeys.LevelLock(2, 0), 1);

        for (var c = 0; c < ChapterCount; c++)
        {
            if (IsUnlocked(c, 0) && Playable(c))
            {
                MenuEntry.Open(Entry(Chapters, c));
            }
        }

        for (var n = 0; n < LevelsPerChapter; n++)
        {
            for (var c = 0; c < ChapterCount; c++)
            {
                if (IsUnlocked(c, n) && Playable(c))
                {
                    MenuEntry.Open(Entry(LevelsOf(c), n));
                }
            }
        }
    }

    public void PlayParkLevel(int levelselected) => PlayLevel(0, levelselected);

    public void PlayOwnerHouseLevel(int levelselected) => PlayLevel(1, levelselected);

    public void PlayFarmHouseLevel(int levelselected) => PlayLevel(2, levelselected);

    public void PlayNeighBourHouseLevel(int levelselected) => PlayLevel(3, levelselected);

    public void PlayDogHouseLevel(int levelselected) => PlayLevel(4, levelselected);

    /// <summary>Opens one level as a rewarded unlock: its unlock key and its rewarded mark read 1, its button is usable at once.</summary>
    public void OpenSelectedLevel(int chapter, int level)
    {
        Engine.Log.Info("Level to unlock " + level.ToString(CultureInfo.InvariantCulture));
        if (chapter is < 0 or >= ChapterCount || level is < 0 or >= LevelsPerChapter)
        {
            return;
        }

        Engine.Preferences.SetInt(PreferenceKeys.LevelLock(chapter, level), 1);
        Engine.Preferences.SetInt(PreferenceKeys.LevelLockAds(chapter, level), 1);
        if (Playable(chapter))
        {
            MenuEntry.Open(Entry(LevelsOf(chapter), level));
        }
    }

    private bool Playable(int chapter) => Engine.Registry.IsBuilt(SceneOf(chapter));

    private static Transform? Entry(List<Transform> list, int index) => index < list.Count ? list[index] : null;

    /// <summary>
    /// Starts level <paramref name="level"/> of <paramref name="chapter"/> behind the loading
    /// screen; the level number and the level mode are written in the same call, before the
    /// new scene starts. A level that is not open, or whose scene is not part of the game, does nothing.
    /// </summary>
    private void PlayLevel(int chapter, int level)
    {
        if (level is < 0 or >= LevelsPerChapter || !Playable(chapter) || !IsUnlocked(chapter, level)
            || LoadingScreen?.SceneObject.GetComponent<LoadingScreenAsyncScript>() is not { } loader)
        {
            return;
        }

        LoadingScreen.SceneObject.SetActive(true);
        loader.StartSequence(loader.LoadAsynchronously(SceneOf(chapter)));
        Engine.Preferences.SetInt(PreferenceKeys.LevelSelected, level);
        Engine.Preferences.SetInt(PreferenceKeys.GameModeSelect, 0);
    }
}
