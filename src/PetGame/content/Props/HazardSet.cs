using PetGame.Pet;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>What an environment holds besides its breakables and food, by kind, for its levels and quests to name.</summary>
public sealed class HazardSet
{
    /// <summary>Biscuits ("Bone") and speed-boost bolts ("flash").</summary>
    public List<SceneObject> Biscuits { get; } = [];
    public List<SceneObject> Bolts { get; } = [];

    /// <summary>Loose things the tongue catches and drags ("PushObjects").</summary>
    public List<SceneObject> Toys { get; } = [];

    /// <summary>What sets the pet alight ("PickObjectsFire") and what knocks it down ("ObjectHitBack").</summary>
    public List<SceneObject> Fires { get; } = [];
    public List<SceneObject> HitBack { get; } = [];

    /// <summary>Appliances that go haywire when the pet uses them.</summary>
    public List<DogObjectInteractionScript> Appliances { get; } = [];
}
