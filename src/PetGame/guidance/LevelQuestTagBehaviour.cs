using PetGame.Level;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Guidance;

/// <summary>
/// One part of a many-part thing: the first collision with an object of <see cref="tagCheck"/>
/// marks the spot and counts the part on the thing's <see cref="ObjectCompleteBehaviour"/>,
/// which scores the whole thing once every part was hit. It reports no quest event itself.
/// </summary>
public sealed class LevelQuestTagBehaviour : Component
{
    /// <summary>Scene content only; not read.</summary>
    public string QuestID = "";

    public string tagCheck = "";
    public LevelQuestManager? LQMReference;
    public ObjectCompleteBehaviour? OCB;

    private bool checkAll = true;

    protected override void OnCollisionBegin(Collision collision)
    {
        if (!checkAll || collision.SceneObject.Tag != tagCheck || LQMReference is not { Listening: true })
        {
            return;
        }

        QuestSources.MarkHit(collision.SceneObject.Transform);
        checkAll = false;
        OCB?.CheckIfComplete();
    }
}
