using PetGame.Content.Props;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Levels;

/// <summary>
/// One objective row of a level: "touch" rows count the pet's body touching their objects
/// (tag "Player"), "smash" rows count the pet's head-butt landing on them (tag "DogHeadAttack").
/// </summary>
public sealed record ObjectiveRowDefinition(string Name, string TaskDetail, string DetectionTag, IReadOnlyList<SceneObject> Items, int TargetNumber)
{
    public const string TouchTag = "Player";
    public const string SmashTag = "DogHeadAttack";

    public static ObjectiveRowDefinition Touch(string name, string detail, IReadOnlyList<SceneObject> items, int target) => new(name, detail, TouchTag, items, target);

    /// <summary>A row of people to knock over or animals to catch and let go: both count as a blow of the head.</summary>
    public static ObjectiveRowDefinition Knock(string name, string detail, IEnumerable<Component> targets, int target) => new(name, detail, SmashTag, [.. targets.Select(t => t.SceneObject)], target);

    public static ObjectiveRowDefinition Smash(string name, string detail, IEnumerable<BreakableProp> props, int target) => new(name, detail, SmashTag, BreakableProp.Roots(props), target);
}
