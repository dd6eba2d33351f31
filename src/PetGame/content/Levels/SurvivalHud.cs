using System.Numerics;
using PetGame.Level;
using PetGame.Pet;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Platform.Ui.Controls;
using PetGame.Rewards;

namespace PetGame.Content.Levels;

/// <summary>
/// The HUD parts of the pet's energy and touch beside the level HUD's own: the interaction
/// button (shown only while the pet touches an appliance), the hint that the pet is getting
/// hungry, the boost offer and the marker over a timed objective's targets.
/// </summary>
public sealed class SurvivalHud
{
    public const string InteractionButtonName = "InteractionButton";
    public const string BoostOfferName = "BoostOfferButton";

    private SurvivalHud()
    {
    }

    public SceneObject InteractionButton { get; private set; } = null!;
    public SceneObject HealthHint { get; private set; } = null!;
    public powerUpboostRewarded BoostOffer { get; private set; } = null!;
    public Transform TargetMarker { get; private set; } = null!;

    public static SurvivalHud Build(LevelHud hud)
    {
        var canvas = hud.Canvas;
        var kit = new SurvivalHud();
        kit.TargetMarker = Marker(canvas, "TargetMarker", Sprites.Star, UiPalette.Gold);
        kit.InteractionButton = Action(canvas, DogCollisionDetectionScript.InteractionInput, InteractionButtonName, Sprites.Hand, new Vector2(-470f, -170f));
        LevelHud.KeyCap(kit.InteractionButton, DogCollisionDetectionScript.InteractionInput);

        var hint = UiFactory.Panel(canvas, "HealthHint", Anchor.TopRight, new Vector2(-128f, 84f), new Vector2(290f, 46f), UiPalette.Danger);
        UiFactory.Label(hint.Transform, "Text", "HUNGRY! FIND FOOD", 22f, Anchor.Centre, new Vector2(0f, -2f), new Vector2(280f, 40f));
        hint.SceneObject.SetActive(false);
        kit.HealthHint = hint.SceneObject;

        var boost = UiFactory.Button(canvas, BoostOfferName, "BOOST", Anchor.Left, new Vector2(24f, 60f), new Vector2(170f, 64f), primary: false);
        UiFactory.Icon(boost.Transform, "Icon", Sprites.Bolt, Anchor.Left, new Vector2(12f, -3f), new Vector2(34f, 34f), UiPalette.Gold);
        UiFactory.Icon(boost.Transform, "Video", Sprites.Play, Anchor.Right, new Vector2(-10f, -3f), new Vector2(26f, 26f), UiPalette.Accent);
        kit.BoostOffer = boost.SceneObject.AddComponent<powerUpboostRewarded>();
        kit.BoostOffer.rewardButton = boost;
        hud.ArrowArea.Panels.Add(boost.GetComponent<UiRect>()!);
        hud.ArrowArea.Panels.Add(kit.InteractionButton.GetComponent<UiRect>()!);
        boost.OnClick.Add(kit.BoostOffer.ShowRewardedVideo);
        boost.SceneObject.SetActive(false);
        return kit;
    }

    /// <summary>Hands the boost offer the level controller whose pet it boosts.</summary>
    public void Wire(GameManagerScript controller) => BoostOffer.GMS = controller;

    /// <summary>The progress counter of a timed objective ("2 / 3") on a card under the score, shown when the objective starts.</summary>
    public static Text TimedCounter(Transform canvas)
    {
        var card = UiFactory.Panel(canvas, "TimedObjective", Anchor.TopLeft, new Vector2(24f, 100f), new Vector2(220f, 62f));
        UiFactory.Icon(card.Transform, "Clock", Sprites.Clock, Anchor.Left, new Vector2(12f, 0f), new Vector2(42f, 42f), UiPalette.Accent);
        var text = UiFactory.InkLabel(card.Transform, "Counter", "0 / 0", 30f, Anchor.Left, new Vector2(64f, 0f), new Vector2(140f, 48f), TextAlignment.Left);
        card.SceneObject.SetActive(false);
        return text;
    }

    /// <summary>A marker over a target: an icon in a white ring.</summary>
    private static Transform Marker(Transform canvas, string name, string icon, Platform.Rendering.Rgba color)
    {
        var ring = UiFactory.Icon(canvas, name, Sprites.Circle, Anchor.TopLeft, Vector2.Zero, new Vector2(70f, 70f), UiPalette.Panel.WithAlpha(0.9f));
        ring.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f);
        UiFactory.Icon(ring.Transform, "Icon", icon, Anchor.Centre, Vector2.Zero, new Vector2(44f, 44f), color);
        ring.SceneObject.SetActive(false);
        return ring.Transform;
    }

    private static SceneObject Action(Transform canvas, string inputName, string name, string icon, Vector2 position)
    {
        var button = UiFactory.TouchButton(canvas, inputName, icon, Anchor.BottomRight, position, 110f).SceneObject;
        button.Name = name;
        button.SetActive(false);
        return button;
    }
}
