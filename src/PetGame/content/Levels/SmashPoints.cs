using PetGame.Content.Props;
using PetGame.Guidance;
using PetGame.Level;
using PetGame.Platform.Scenes;
using PetGame.World;

namespace PetGame.Content.Levels;

/// <summary>
/// Scores a breakable prop once, the moment it is smashed: its points go to the score hub,
/// which shows the points popup over it and names it on the item meter ("CRATE x 3"). A side
/// quest's source on the prop that the same blow set off has scored it already, so the item
/// meter counts the prop once, as the objective row does.
/// </summary>
public sealed class SmashPoints : Component
{
    public string ItemName = "";
    public int Points = 10;

    private QZ_ObjectInteractionBehav? single;
    private QZ_MultiObjectInteractionBehav? multi;
    private bool scored;

    /// <summary>Makes each of <paramref name="props"/> score <paramref name="points"/> under <paramref name="name"/> when smashed.</summary>
    public static void Attach(IEnumerable<BreakableProp> props, string name, int points)
    {
        foreach (var prop in props)
        {
            var score = prop.Root.AddComponent<SmashPoints>();
            score.ItemName = name;
            score.Points = points;
        }
    }

    protected override void OnStarted()
    {
        single = GetComponent<QZ_ObjectInteractionBehav>();
        multi = GetComponent<QZ_MultiObjectInteractionBehav>();
    }

    protected override void OnUpdate()
    {
        // A single-stage prop is smashed when it breaks; a multi-stage one at its first blow.
        var smashed = single is { checkAll: false } || multi is { i: > 0 };
        if (scored || !smashed)
        {
            return;
        }

        scored = true;
        // The quest sources are placed when the level's quests are chosen, after this has started;
        // a prop may carry several (one a quest list).
        if (!SceneObject.GetComponents<LevelQuestBehaviour>().Exists(source => source.Scored))
        {
            ItemInteractManager.Live?.SetItem(ItemName, Points, Transform);
        }
    }
}
