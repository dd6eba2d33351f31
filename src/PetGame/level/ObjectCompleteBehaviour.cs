using PetGame.Platform.Scenes;

namespace PetGame.Level;

/// <summary>Counts a quest's events; at exactly the total it scores the item on the score hub.</summary>
public sealed class ObjectCompleteBehaviour : Component
{
    /// <summary>The item's name shown on the score hub.</summary>
    public string NameOfObject = "";

    /// <summary>Scene content only; not read.</summary>
    public string QuestID = "";

    public int ItemPoint;

    public int NumberOfTotalObjects;

    private int tempCount;

    public void CheckIfComplete()
    {
        tempCount++;
        if (tempCount == NumberOfTotalObjects)
        {
            Engine.Log.Info("Objective COmplete");
            ItemInteractManager.Live?.SetItem(NameOfObject, ItemPoint, Transform);
        }
    }
}
