using System.Numerics;
using PetGame.Guidance;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Content.Levels;

/// <summary>
/// The quest list beside the pause card: a card that grows a row at a time, and the hidden row
/// template the level's quest manager copies for each quest (text, progress bar with its count,
/// tick, and the claim button of the quest's reward).
/// </summary>
public sealed class QuestListPanel
{
    public const string PanelName = "QuestList";
    public const string ClaimButtonName = "Claim";

    /// <summary>Canvas units above the first row: the card's title.</summary>
    private const float Header = 64f;

    private static readonly Rgba CardWhite = new(1f, 1f, 1f, 0.96f);

    private QuestListPanel(UiRect holder, SceneObject rowTemplate, SceneObject rows)
    {
        Holder = holder;
        RowTemplate = rowTemplate;
        Rows = rows;
    }

    /// <summary>The list's place on the pause dialog: the top centre of its card.</summary>
    public UiRect Holder { get; }

    /// <summary>The row template (hidden); its parent is the growing card.</summary>
    public SceneObject RowTemplate { get; }

    /// <summary>Where the rows are created.</summary>
    public SceneObject Rows { get; }

    /// <param name="dialog">The pause dialog; the list stands at its right, centred at <paramref name="x"/> canvas units.</param>
    public static QuestListPanel Build(Transform dialog, float x)
    {
        var holder = UiFactory.Rect(dialog, PanelName, Anchor.Centre, new Vector2(x, -215f), new Vector2(540f, 0f));
        var stack = RowCard.Growing(holder.Transform, "QuestsCard", CardWhite, Header + 10f);
        var card = stack.SceneObject;
        stack.Top = Header;
        stack.Spacing = LevelQuestManager.RowHeight;
        stack.Left = 16f;
        stack.FixedChildren = 2;
        UiFactory.Icon(card.Transform, "QuestsIcon", Sprites.Star, Anchor.TopLeft, new Vector2(18f, 14f), new Vector2(38f, 38f), UiPalette.Gold);
        UiFactory.InkLabel(card.Transform, "Title", "QUESTS", 28f, Anchor.TopLeft, new Vector2(66f, 14f), new Vector2(400f, 40f), TextAlignment.Left);
        return new QuestListPanel(holder, BuildRow(card.Transform), card);
    }

    private static SceneObject BuildRow(Transform card)
    {
        var template = UiFactory.Rect(card, "QuestRow", Anchor.TopLeft, new Vector2(16f, Header), new Vector2(508f, 86f));
        var row = template.SceneObject.AddComponent<LevelQuestTab>();
        UiFactory.Image(template.Transform, "RowBack", Sprites.RoundedRect, Anchor.Centre, Vector2.Zero, new Vector2(508f, 82f), new Rgba(0.2f, 0.2f, 0.28f, 0.07f)).RaycastTarget = false;
        // Room for a long quest on two lines at full size; a short one sits on the track.
        row.Name = UiFactory.InkLabel(template.Transform, "QuestText", "", 21f, Anchor.TopLeft, new Vector2(14f, 4f), new Vector2(350f, 50f), TextAlignment.BottomLeft);
        (row.Filler, row.Count) = RowCard.Track(template.Transform, new Vector2(14f, 56f), new Vector2(300f, 26f), UiPalette.Gold, 22f);
        row.Tick = UiFactory.Icon(template.Transform, "Tick", Sprites.Check, Anchor.TopLeft, new Vector2(326f, 49f), new Vector2(40f, 40f), UiPalette.Success).SceneObject;
        row.Tick.SetActive(false);
        var claim = UiFactory.Button(template.Transform, ClaimButtonName, "CLAIM", Anchor.Right, new Vector2(-10f, 0f), new Vector2(130f, 60f));
        claim.OnClick.Add(row.claimReward);
        row.Reward = claim.SceneObject;
        row.Reward.SetActive(false);
        template.SceneObject.SetActive(false);
        return template.SceneObject;
    }
}
