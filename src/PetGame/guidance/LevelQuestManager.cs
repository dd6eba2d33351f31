using System.Globalization;
using PetGame.Level;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Guidance;

/// <summary>
/// The side quests of one level: builds the quest list from the stored progress when the
/// level starts, counts the events its sources report (progress adds up over every play of
/// the level), pays nothing itself (each row's claim button does), gives the pet a mood remark
/// every few events, and opens the pause menu when the pause button goes down.
/// </summary>
public sealed class LevelQuestManager : Component
{
    public const string PauseInput = "PauseButton";

    /// <summary>Height in canvas units the list container grows by for every row.</summary>
    public const float RowHeight = 95f;

    private static readonly string[] MoodRemarks = ["Nasty Cat", "Crazy Cat", "Happy Cat"];

    /// <summary>Prefix of this level's quest keys: quest j keeps its count under prefix + j.</summary>
    public string QuestStoreString = "";

    /// <summary>The quests in display order.</summary>
    public List<QuestTab> LevelQuest = [];

    /// <summary>The row template; its parent is the list container that grows with the rows.</summary>
    public SceneObject? QuestTabRowObject;

    public SceneObject? TabInstantiateTo;

    private readonly List<LevelQuestTab> LQTList = [];

    /// <summary>Reports since the last mood remark.</summary>
    private int count;

    private int MaxCount = 10;

    /// <summary>Quests complete now (for the run summary).</summary>
    public int CompleteQuests => LevelQuest.Count(q => q.CompleteCheck);

    /// <summary>The rows of the quest list, by quest index.</summary>
    public IReadOnlyList<LevelQuestTab> Rows => LQTList;

    private static LevelQuestManager? playing;

    /// <summary>The quest list of the level or free roam being played, or null outside a play scene.</summary>
    public static LevelQuestManager? Playing => IsLive(playing) && playing!.IsActiveAndEnabled ? playing : null;

    /// <summary>True while this list belongs to what is being played: its level's content is switched on.</summary>
    public bool Listening => IsAlive && IsActiveAndEnabled;

    /// <summary>The stored key of quest <paramref name="j"/>.</summary>
    public string KeyOf(int j) => QuestStoreString + j.ToString(CultureInfo.InvariantCulture);

    /// <summary>One event for every open quest with this identifier.</summary>
    public void QuestReceiver(string Questid)
    {
        GiveMoodRemark();
        for (var j = 0; j < LevelQuest.Count; j++)
        {
            var quest = LevelQuest[j];
            if (quest.QuestID != Questid || quest.CompleteCheck)
            {
                continue;
            }

            var key = KeyOf(j);
            var c = Engine.Preferences.GetInt(key) + 1;
            Engine.Preferences.SetInt(key, c);
            var row = j < LQTList.Count ? LQTList[j] : null;
            if (c >= quest.Count)
            {
                quest.CompleteCheck = true;
                var notices = NotificationManager.Live;
                notices?.ActivateRewardPopup();
                row?.CompleteFun(key);
                notices?.MessageToUsertification(quest.QuestDetails);
            }

            row?.SetDetailNew(false, c, quest.Count);
        }

        RunRecord.RecordQuests(CompleteQuests, LevelQuest.Count);
    }

    protected override void OnActivated() => playing = this;

    protected override void OnStarted()
    {
        var container = QuestTabRowObject?.Transform.Parent?.SceneObject.GetComponent<UiRect>();
        for (var j = 0; j < LevelQuest.Count; j++)
        {
            var quest = LevelQuest[j];
            var copy = QuestTabRowObject is null ? null : SceneObject.Instantiate(QuestTabRowObject, TabInstantiateTo?.Transform);
            var row = copy?.GetComponent<LevelQuestTab>();
            if (container is not null)
            {
                container.SizeDelta = new System.Numerics.Vector2(0f, container.SizeDelta.Y + RowHeight);
            }

            var key = KeyOf(j);
            var c = Engine.Preferences.GetInt(key);
            quest.CompleteCheck = false;
            if (c < quest.Count)
            {
                row?.SetDetails(quest.QuestDetails, false, c, quest.Count, key);
            }
            else
            {
                row?.SetDetails(quest.QuestDetails, true, c, quest.Count, key);
                quest.CompleteCheck = true;
                row?.CompleteFun(key);
            }

            if (row is not null)
            {
                LQTList.Add(row);
                copy!.SetActive(true);
            }
        }

        RunRecord.RecordQuests(CompleteQuests, LevelQuest.Count);
    }

    protected override void OnUpdate()
    {
        // Not over another card or after the level ended: the pause card would stack on the
        // energy offer or a result card, and its Resume would bring the controls back under them.
        if (!Engine.Input.GetButtonDown(PauseInput) || GameManagerScript.Live is { CardUp: true } or { LevelOver: true })
        {
            return;
        }

        // Pausing is one of the moments the game asks for an interstitial.
        Engine.Ads.ShowInterstitial();
        GameManagerScript.Live?.PauseMenu?.SceneObject.SetActive(true);
        ItemInteractManager.Live?.DeActivateGameUI();
    }

    private void GiveMoodRemark()
    {
        count++;
        if (count < MaxCount)
        {
            return;
        }

        var n = Engine.Random.Range(0, MoodRemarks.Length);
        count = n;
        MaxCount = Engine.Random.Range(6, 12);
        NotificationManager.Live?.GiveMessageToUser(MoodRemarks[n]);
    }
}
