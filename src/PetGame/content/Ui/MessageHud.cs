using System.Numerics;
using PetGame.Content.Sounds;
using PetGame.Guidance;
using PetGame.Menus;
using PetGame.Platform.Audio;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Content.Ui;

/// <summary>
/// Builds a play scene's message hub on its own canvas: the manager filling the screen and its
/// five inactive templates (mini message, large message, notification, level-objective notice,
/// reward popup), each with its pop animation and sounds.
/// </summary>
public static class MessageHud
{
    /// <summary>Messages draw above the HUD and below the dialogs.</summary>
    public const int SortOrder = 20;

    private static readonly Rgba LargeColor = Rgba.FromHex("#FF8A3D");

    public static NotificationManager Build(string name = "Messages")
    {
        var canvas = UiFactory.Canvas(name, SortOrder).SceneObject;
        var hub = UiFactory.Stretch(canvas.Transform, "Message hub");
        var manager = hub.SceneObject.AddComponent<NotificationManager>();
        manager.MessageToUserMini = Mini(hub.Transform);
        manager.MessageToUser = Large(hub.Transform);
        manager.NotificationObj = Notification(hub.Transform);
        manager.LevelObjectNotification = ObjectiveNotice(hub.Transform);
        manager.RewardHolder = RewardPopup(hub.Transform);
        return manager;
    }

    /// <summary>A pill near the top: a word or two in white on the accent colour.</summary>
    private static SceneObject Mini(Transform parent)
    {
        // Under the item meter (92 to 136 units down), which names the last thing scored.
        var panel = UiFactory.Panel(parent, "Mini message", Anchor.Top, new Vector2(0f, 146f), new Vector2(380f, 66f), UiPalette.Accent);
        var text = UiFactory.Label(panel.Transform, "Text", "", 38f, Anchor.Centre, Vector2.Zero, new Vector2(360f, 60f));
        return Template(panel.SceneObject, text, 76f);
    }

    /// <summary>Big warm letters above the middle of the screen, no panel, so the action stays visible.</summary>
    private static SceneObject Large(Transform parent)
    {
        var root = UiFactory.Rect(parent, "Large message", Anchor.Centre, new Vector2(0f, -150f), new Vector2(800f, 100f));
        var text = UiFactory.Label(root.Transform, "Text", "", 76f, Anchor.Centre, Vector2.Zero, new Vector2(800f, 100f));
        text.Color = LargeColor;
        text.Shadow = true;
        return Template(root.SceneObject, text, 104f);
    }

    /// <summary>A card at the top right with a tick, for a completed quest.</summary>
    private static SceneObject Notification(Transform parent)
    {
        var panel = UiFactory.Panel(parent, "Notification", Anchor.TopRight, new Vector2(-24f, 110f), new Vector2(440f, 84f));
        UiFactory.Icon(panel.Transform, "Tick", Sprites.Check, Anchor.Left, new Vector2(18f, 0f), new Vector2(48f, 48f), UiPalette.Success);
        var text = UiFactory.InkLabel(panel.Transform, "Text", "", 26f, Anchor.Left, new Vector2(80f, 0f), new Vector2(340f, 76f), TextAlignment.Left);
        return Template(panel.SceneObject, text, 96f);
    }

    /// <summary>A gold star with a tick in a round badge: an objective done (no text).</summary>
    private static SceneObject ObjectiveNotice(Transform parent)
    {
        var badge = UiFactory.Icon(parent, "Objective notice", Sprites.Circle, Anchor.Centre, new Vector2(0f, -40f), new Vector2(150f, 150f), UiPalette.Panel);
        UiFactory.Icon(badge.Transform, "Star", Sprites.Star, Anchor.Centre, Vector2.Zero, new Vector2(120f, 120f), UiPalette.Gold);
        UiFactory.Icon(badge.Transform, "Tick", Sprites.Check, Anchor.BottomRight, Vector2.Zero, new Vector2(56f, 56f), UiPalette.Success);
        return Template(badge.SceneObject, null, 0f);
    }

    /// <summary>A panel with a coin and a biscuit over a star: a reward is ready.</summary>
    private static SceneObject RewardPopup(Transform parent)
    {
        var panel = UiFactory.Panel(parent, "Reward popup", Anchor.Centre, new Vector2(0f, 40f), new Vector2(300f, 190f));
        var picture = UiFactory.Icon(panel.Transform, "Star", Sprites.Star, Anchor.Centre, Vector2.Zero, new Vector2(170f, 170f), UiPalette.Gold.WithAlpha(0.35f));

        // Each popup shows one of a few pictures behind the reward, chosen as it opens.
        panel.SceneObject.AddComponent<AudioSource>();
        var change = panel.SceneObject.AddComponent<OnenableImageChange>();
        change.MessageImage = picture;
        change.Messages = [Sprites.Star, Sprites.Heart, Sprites.Paw];
        change.AwakeSound = PlaySounds.MessagePop;
        change.CompleteSound = PlaySounds.MessageWhoosh;
        UiFactory.Icon(panel.Transform, "Coin", Sprites.Coin, Anchor.Centre, new Vector2(-55f, 0f), new Vector2(96f, 96f), UiPalette.Gold);
        UiFactory.Icon(panel.Transform, "Biscuit", Sprites.Biscuit, Anchor.Centre, new Vector2(55f, 0f), new Vector2(96f, 96f), UiPalette.Biscuit);
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    private static SceneObject Template(SceneObject root, Text? text, float slotSpacing)
    {
        root.AddComponent<AudioSource>();
        var handler = root.AddComponent<NotificationHandlerUIObject>();
        handler.TabText = text;
        handler.AwakeSound = PlaySounds.MessagePop;
        handler.CompleteSound = PlaySounds.MessageWhoosh;
        root.AddComponent<MessagePopAnimation>().SlotSpacing = slotSpacing;
        root.SetActive(false);
        return root;
    }
}
