using System.Numerics;
using PetGame.Content.Ui;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Content.Menu;

/// <summary>The pieces every menu screen shares: the screen title, the back button, the balance bar, lock overlays.</summary>
public static class MenuLook
{
    /// <summary>A full-screen panel root that pops in when shown.</summary>
    public static UiRect Screen(Transform canvas, string name)
    {
        var screen = UiFactory.Stretch(canvas, name);
        screen.SceneObject.AddComponent<PanelPopIn>();
        return screen;
    }

    /// <summary>
    /// The screen's heading on one line, centred in the top bar between the back button and the
    /// free-coins offer (410 units: a longer heading shrinks rather than running under them),
    /// and an optional gold line under the bar.
    /// </summary>
    public static Text Title(Transform screen, string title, string? subtitle = null)
    {
        // Narrow enough to leave a clear gap before the free-coins button at the top right.
        var label = UiFactory.Label(screen, "Screen title", title, 50, Anchor.Top, new Vector2(0, 20), new Vector2(360, 70));
        label.Wrap = false;
        if (subtitle is not null)
        {
            var line = UiFactory.Label(screen, "Screen subtitle", subtitle, 28, Anchor.Top, new Vector2(0, 112), new Vector2(900, 40));
            line.Color = UiPalette.Gold;
            line.Wrap = false;
        }

        return label;
    }

    /// <summary>The screen's back button; Escape and the pad's B press it too.</summary>
    public static Button Back(Transform screen, Action onClick)
    {
        var back = UiFactory.Button(screen, "Back", "Back", Anchor.TopLeft, new Vector2(24, 24), new Vector2(150, 60), onClick, primary: false);
        back.KeyInput = Button.BackInput;
        return back;
    }

    /// <summary>The coin and biscuit balances at the top right; returns the two labels for the wallet to keep current.</summary>
    public static (Text Coins, Text Bones) Balances(Transform screen)
    {
        var bar = UiFactory.Panel(screen, "Balances", Anchor.TopRight, new Vector2(-24, 24), new Vector2(330, 62));
        UiFactory.Icon(bar.Transform, "Coin icon", Sprites.Coin, Anchor.Left, new Vector2(14, 0), new Vector2(42, 42), Rgba.White);
        var coins = UiFactory.InkLabel(bar.Transform, "Coins", "0", 30, Anchor.Left, new Vector2(62, 0), new Vector2(110, 44), TextAlignment.Left);
        UiFactory.Icon(bar.Transform, "Biscuit icon", Sprites.Biscuit, Anchor.Left, new Vector2(180, 0), new Vector2(40, 40), Rgba.White);
        var bones = UiFactory.InkLabel(bar.Transform, "Biscuits", "0", 30, Anchor.Left, new Vector2(226, 0), new Vector2(90, 44), TextAlignment.Left);
        return (coins, bones);
    }

    /// <summary>
    /// A lockable entry: child 0 the button, child 1 the lock overlay (a dimmed cover with a
    /// padlock) that the menus hide when the entry opens. The button starts locked.
    /// </summary>
    public static (Button Button, UiRect Lock) Entry(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, float captionSize)
    {
        var entry = UiFactory.Rect(parent, name, anchor, position, size);
        var button = UiFactory.Button(entry.Transform, name + " button", caption, Anchor.Centre, Vector2.Zero, size, onClick);
        button.Interactable = false;
        var label = button.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        label.FontSize = captionSize;
        label.Wrap = false;
        var cover = UiFactory.Stretch(entry.Transform, name + " lock");
        var dim = cover.SceneObject.AddComponent<Image>();
        dim.Sprite = Sprites.RoundedRect;
        dim.Color = new Rgba(0.16f, 0.13f, 0.22f, 0.35f);

        // A padlock badge clear of the caption: inside a tall card's corner, over a short tab's corner.
        var tall = size.Y > 120;
        UiFactory.Icon(cover.Transform, "Padlock", Sprites.Lock, Anchor.TopRight, tall ? new Vector2(-6, 6) : new Vector2(12, -14),
            new Vector2(tall ? 42f : 32f), Rgba.White);
        return (button, cover);
    }

    /// <summary>The small "Unlock" button of a video offer at the bottom of a lock overlay.</summary>
    public static Button OfferButton(Transform cover, Action onClick)
    {
        var button = UiFactory.Button(cover, "Video unlock", "Unlock", Anchor.Bottom, new Vector2(14, -12), new Vector2(140, 46), onClick);
        UiFactory.Icon(button.Transform, "Video icon", Sprites.Play, Anchor.Left, new Vector2(10, 0), new Vector2(26, 26), Rgba.White).RaycastTarget = false;
        return button;
    }

    /// <summary>An empty panel reserved for a native ad; no native ad is requested, so it starts hidden.</summary>
    public static SceneObject NativeAdSpot(Transform screen, string name)
    {
        var spot = UiFactory.Rect(screen, name, Anchor.Bottom, new Vector2(0, -20), new Vector2(600, 90)).SceneObject;
        spot.SetActive(false);
        return spot;
    }
}
