using System.Numerics;
using PetGame.Menus;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Content.Ui;

/// <summary>The card that shows an outside link's address when no browser opens: over every screen, near the bottom.</summary>
public static class OutsideLinkNoticeView
{
    public const string CardName = "Link card";

    public static OutsideLinkNotice Build()
    {
        var canvas = UiFactory.Canvas("Link notice canvas", sortOrder: 40);
        var notice = canvas.SceneObject.AddComponent<OutsideLinkNotice>();
        var card = UiFactory.Panel(canvas.Transform, CardName, Anchor.Bottom, new Vector2(0f, -40f), new Vector2(760f, 150f));
        UiFactory.InkLabel(card.Transform, "Link title", "No browser could be opened. The address is:", 24f, Anchor.Top, new Vector2(0f, 18f), new Vector2(680f, 36f));
        notice.AddressText = UiFactory.InkLabel(card.Transform, "Link address", "", 26f, Anchor.Top, new Vector2(0f, 62f), new Vector2(680f, 60f));
        notice.AddressText.Color = UiPalette.AccentDark;
        var close = UiFactory.Button(card.Transform, "Link close", "", Anchor.TopRight, new Vector2(22f, -22f), new Vector2(56f, 56f), notice.Hide, primary: false);
        close.KeyInput = Button.BackInput;
        UiFactory.Image(close.Transform, "Icon", Sprites.Cross, Anchor.Centre, new Vector2(0f, -3f), new Vector2(26f, 26f), UiPalette.Ink).RaycastTarget = false;
        notice.Card = card.SceneObject;
        card.SceneObject.SetActive(false);
        return notice;
    }
}
