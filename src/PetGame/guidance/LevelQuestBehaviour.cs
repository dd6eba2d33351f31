using PetGame.Level;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Guidance;

/// <summary>
/// A quest source on a thing the pet can head-butt (or nose): the first trigger contact with
/// the pet's attack collider (or head, as <see cref="questType"/> says) reports one event,
/// marks the spot and scores the thing; then it is spent for this play.
/// </summary>
public sealed class LevelQuestBehaviour : Component
{
    public string NameOfObject = "";
    public string QuestID = "";
    public int ItemPoint;
    public QuestType questType = QuestType.DogHeadAttack;
    public LevelQuestManager? LQMReference;

    private bool checkAll = true;

    /// <summary>True once this source has fired and scored its thing on the score hub.</summary>
    public bool Scored => !checkAll;

    protected override void OnTriggerBegin(Collider other)
    {
        if (!checkAll || other.SceneObject.Tag != questType.ToString() || LQMReference is not { Listening: true } manager)
        {
            return;
        }

        manager.QuestReceiver(QuestID);
        QuestSources.MarkHit(other.Transform);
        ItemInteractManager.Live?.SetItem(NameOfObject, ItemPoint, other.Transform);
        checkAll = false;
    }
}
