using PetGame.Level;
using PetGame.Platform.Scenes;

namespace PetGame.Guidance;

/// <summary>
/// A quest source that reports when its thing is destroyed in play (a biscuit eaten, a broken
/// prop cleared away). The end of the scene, when the level is left, counts nothing.
/// </summary>
public sealed class LevelQuestDestroyBehaviour : Component
{
    public string NameOfObject = "";
    public string QuestID = "";
    public int ItemPoint;

    /// <summary>Scene content only; not read.</summary>
    public QuestType questType = QuestType.DogHeadAttack;

    public LevelQuestManager? LQMReference;

    protected override void OnDestroyed()
    {
        if (SceneObject.Scene.IsUnloading || LQMReference is not { Listening: true } manager)
        {
            return;
        }

        manager.QuestReceiver(QuestID);
        ItemInteractManager.Live?.SetItem(NameOfObject, ItemPoint, Transform);
    }
}
