using PetGame.Level;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Guidance;

/// <summary>A quest source on a named thing: the first trigger contact with a collider of <see cref="Tag"/> reports one event and scores the thing.</summary>
public sealed class LevelQuestTouchBehaviour : Component
{
    public string NameOfObject = "";
    public string QuestID = "";
    public int ItemPoint;

    /// <summary>The tag of what must touch it ("Player" for the pet's body).</summary>
    public new string Tag = "";

    public LevelQuestManager? LQMReference;

    private bool checkAll = true;

    protected override void OnTriggerBegin(Collider other)
    {
        if (!checkAll || other.SceneObject.Tag != Tag || LQMReference is not { Listening: true } manager)
        {
            return;
        }

        manager.QuestReceiver(QuestID);
        ItemInteractManager.Live?.SetItem(NameOfObject, ItemPoint, other.Transform);
        checkAll = false;
    }
}
