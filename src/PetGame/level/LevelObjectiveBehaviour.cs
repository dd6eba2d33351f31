using PetGame.Platform.Messaging;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Level;

/// <summary>
/// Put on each object of a timed objective: the first contact with an object of the detection
/// tag counts once. The handler is reached by its operation name, so any timed-objective
/// component with a <c>LevelObjectiveHebahourCallBack()</c> can receive the count.
/// </summary>
public sealed class LevelObjectiveBehaviour : Component
{
    private const string CountOperation = "LevelObjectiveHebahourCallBack";

    public string tagCheck = "";

    /// <summary>The timed objective that counts the contacts.</summary>
    public Component? OOHReference;

    /// <summary>Armed until the object has counted.</summary>
    public bool checkAll = true;

    public void ObjectSetter(Component handler, string tag)
    {
        OOHReference = handler;
        tagCheck = tag;
    }

    public void AttackAfterTongue(string a) => Touched(a);

    protected override void OnCollisionBegin(Collision collision) => Touched(collision.SceneObject.Tag);

    protected override void OnTriggerBegin(Collider other) => Touched(other.SceneObject.Tag);

    private void Touched(string tag)
    {
        if (checkAll && tag == tagCheck && OOHReference is { IsAlive: true } handler)
        {
            Messages.Invoke(handler, CountOperation);
            checkAll = false;
        }
    }
}
