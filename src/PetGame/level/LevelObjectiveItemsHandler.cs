using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Level;

/// <summary>
/// Put on every objective object when the objectives are armed: the first contact with an
/// object of the row's detection tag counts once towards the row.
/// </summary>
public sealed class LevelObjectiveItemsHandler : Component
{
    /// <summary>The key under which the last touched objective's name is kept; a prop broken later reports its break under it.</summary>

    /// <summary>The row's name.</summary>
    public string ObjectName = "";

    /// <summary>The row's detection tag.</summary>
    public string tagCheck = "";

    public LevelObjectiveManager? OOHReference;

    /// <summary>Armed until the object has counted.</summary>
    public bool checkAll = true;

    public void ObjectSetter(LevelObjectiveManager hub, string name, string tag)
    {
        OOHReference = hub;
        ObjectName = name;
        tagCheck = tag;
    }

    /// <summary>The pet's head lets go of this body and hits with it (the argument is the tag it hits as).</summary>
    public void AttackAfterTongue(string a)
    {
        if (Accepts(a))
        {
            Count();
        }
    }

    protected override void OnCollisionBegin(Collision collision) => Touched(collision.SceneObject.Tag);

    protected override void OnTriggerBegin(Collider other) => Touched(other.SceneObject.Tag);

    private void Touched(string tag)
    {
        if (Accepts(tag))
        {
            Engine.Preferences.SetString(PreferenceKeys.LastObjective, ObjectName);
            Count();
        }
    }

    private bool Accepts(string tag) => checkAll && tag == tagCheck && IsLive(OOHReference);

    /// <summary>Switches off this object's target pointer.</summary>
    public void DeactivatePointer() => TargetPointers.SwitchOff(Transform);

    private void Count()
    {
        OOHReference!.LevelObjectiveHebahourCallBack(ObjectName);
        DeactivatePointer();
        checkAll = false;
    }
}
