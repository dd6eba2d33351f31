namespace PetGame.Guidance;

/// <summary>One side quest of a level: its text, the identifier its event sources report, and how many events it needs.</summary>
public sealed class QuestTab
{
    /// <summary>Shown in the quest's row, and as the notification when it is completed.</summary>
    public string QuestDetails = "";

    public string QuestID = "";

    /// <summary>Events needed; 0 makes the quest complete as soon as the list is built.</summary>
    public int Count;

    /// <summary>False in the scene; set in memory once the quest is complete.</summary>
    public bool CompleteCheck;
}
