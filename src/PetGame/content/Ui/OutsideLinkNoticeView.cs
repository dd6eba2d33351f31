using System.Numerics;
using PetGame.Menus;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Content.Ui;

/// <summary>The card that shows an outside link's address when no browser opens: over every screen, in a strip at the foot of the window.</summary>
public static class OutsideLinkNoticeView
{
    public const string CardName = "Link card";

    public static OutsideLinkNotice Build()
    {
        var canvas = UiFactory.Canvas("Link notice canvas", sortOrder: 40);
        var notice = canvas.SceneObject.AddComponent<OutsideLinkNotice>();
        // A low strip at the foot of the window, below a centred dialog (the consent card ends 125 units above the foot).
        var card = UiFactory.Panel(canvas.Transform, CardName, Anchor.Bottom, new Vector2(0f, -10f), new Vector2(760f, 96f));
        UiFactory.InkLabel(card.Transform, "Link title", "No browser could be opened. The address is:", 20f, Anchor.Top, new Vector2(0f, 12f), new Vector2(680f, 28f)).Wrap = false;
        notice.AddressText = UiFactory.InkLabel(card.Transform, "Link address", "", 24f, Anchor.Top, new Vector2(0f, 46f), new Vector2(680f, 36f));
        notice.AddressText.Wrap = false;
        notice.AddressText.Color = UiPalette.AccentDark;
        var close = UiFactory.Button(card.Transform, "Link close", "", Anchor.TopRight, new Vector2(-10f, 10f), new Vector2(44f, 44f), notice.Hide, primary: false);
        close.KeyInput = Button.BackInput;
        UiFactory.Image(close.Transform, "Icon", Sprites.Cross, Anchor.Centre, new Vector2(0f, -3f), new Vector2(22f, 22f), UiPalette.Ink).RaycastTarget = false;
        notice.Card = card.SceneObject;
        card.SceneObject.SetActive(false);
        return notice;
    }
}
