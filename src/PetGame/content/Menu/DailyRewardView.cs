/*
 * Builds the daily reward dialog as a tree of UI objects and wires it to the scripts that run it.
 * Build makes the screen and card, puts the reward script on the host object, then calls Slot for
 * each day and appends the returned handler to the script's list, so a handler's place there
 * equals the index its collect button sends. Gift adds the lower card with a script of its own.
 * The dialog is switched off last and returned with both scripts, so the caller can wire them
 * further.
 */
using System.Globalization;
using System.Numerics;
using PetGame.Menus;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Content.Menu;

/// <summary>
/// The daily reward dialog of the main menu: five day slots in a row, each with what it gives,
/// its tick and its collect button, and under them the surprise gift's card with its waiting
/// bar and claim button. The dialog starts hidden; the reward script beside the menu opens it.
/// </summary>
public static class DailyRewardView
{
    public const string DialogName = "Daily reward menu";
    /// <summary>
    /// The collect buttons of all days share this name, so a search by name has to start from the
    /// right "Day n" slot.
    /// </summary>
    public const string CollectName = "Collect";
    public const string ClaimGiftName = "Claim gift";

    /// <summary>Coins and biscuits of days 1 to 5: each day a little more, the fifth the best.</summary>
    private static readonly (int Coins, int Bones)[] SlotValues = [(100, 1), (150, 1), (200, 2), (300, 3), (500, 5)];

    private static readonly Rgba Waiting = new(0.55f, 0.55f, 0.62f, 0.35f);

    /// <summary>Builds the dialog under <paramref name="canvas"/> and the reward script on <paramref name="scriptHost"/> (an object active from the start).</summary>
    public static (SceneObject Dialog, DailyRewardScript Script, SurpriseGiftNotification Gift) Build(Transform canvas, SceneObject scriptHost, Action close)
    {
        var screen = MenuLook.Screen(canvas, DialogName);
        UiFactory.Backdrop(screen.Transform, "Dimmer", new Rgba(0.12f, 0.08f, 0.16f, 0.55f));
        var card = UiFactory.Panel(screen.Transform, "Card", Anchor.Centre, new Vector2(0, 10), new Vector2(1080, 640)).Transform;
        UiFactory.Icon(card, "Title icon", Sprites.Star, Anchor.Top, new Vector2(-250, 26), new Vector2(52, 52), UiPalette.Gold);
        UiFactory.InkLabel(card, "Title", "Daily reward", 48, Anchor.Top, new Vector2(0, 22), new Vector2(420, 60));
        UiFactory.InkLabel(card, "Hint", "Come back every day for a bigger treat", 24, Anchor.Top, new Vector2(0, 82), new Vector2(700, 32)).Color = UiPalette.Ink.WithAlpha(0.7f);
        var closeButton = UiFactory.Button(card, "Close", "", Anchor.TopRight, new Vector2(-18, 18), new Vector2(60, 60), close, primary: false);
        UiFactory.Icon(closeButton.Transform, "Icon", Sprites.Cross, Anchor.Centre, new Vector2(0, -2), new Vector2(28, 28), UiPalette.Ink);

        // The script goes on the host and not on the dialog, because the dialog is switched off
        // below and a script inside it would be switched off with it.
        var script = scriptHost.AddComponent<DailyRewardScript>();
        script.MainDailyRewardHolder = screen.Transform;
        // Slots must not exceed the five entries of SlotValues, or the lookup in Slot throws.
        for (var s = 0; s < DailyRewardScript.Slots; s++)
        {
            script.DRewardOBj.Add(Slot(card, s, script));
        }

        var gift = Gift(card);
        // One switch hides the day slots and the gift card alike, as they all hang under the
        // screen.
        screen.SceneObject.SetActive(false);
        return (screen.SceneObject, script, gift);
    }

    private static DailyRewardHandler Slot(Transform card, int s, DailyRewardScript script)
    {
        var (coins, bones) = SlotValues[s];
        // Centres the row on the third slot: s = 0 to 4 gives x = -396, -198, 0, 198, 396. Slots
        // are 184 wide, so 14 units stay free between neighbours, and the row ends at 488, inside
        // the card's half width of 540.
        var x = (s - 2) * 198f;
        var back = UiFactory.Image(card, "Day " + (s + 1), Sprites.RoundedRect, Anchor.Top, new Vector2(x, 132), new Vector2(184, 250), Waiting);
        var slot = back.Transform;
        UiFactory.InkLabel(slot, "Day", "DAY " + (s + 1).ToString(CultureInfo.InvariantCulture), 28, Anchor.Top, new Vector2(0, 10), new Vector2(170, 36));
        UiFactory.Icon(slot, "Coin icon", Sprites.Coin, Anchor.Top, new Vector2(-44, 56), new Vector2(40, 40), Rgba.White);
        UiFactory.InkLabel(slot, "Coins", coins.ToString(CultureInfo.InvariantCulture), 28, Anchor.Top, new Vector2(28, 58), new Vector2(90, 36), TextAlignment.Left);
        UiFactory.Icon(slot, "Biscuit icon", Sprites.Biscuit, Anchor.Top, new Vector2(-44, 104), new Vector2(40, 40), Rgba.White);
        UiFactory.InkLabel(slot, "Biscuits", bones.ToString(CultureInfo.InvariantCulture), 28, Anchor.Top, new Vector2(28, 106), new Vector2(90, 36), TextAlignment.Left);
        // The lambda captures this call's own s, so each button keeps its day: the one under DAY 1
        // sends 0.
        var collect = UiFactory.Button(slot, CollectName, "Collect", Anchor.Bottom, new Vector2(0, -12), new Vector2(160, 56), () => script.CollectDailyReward(s));
        collect.Interactable = false;
        // A white badge with a green tick on the slot's corner, clear of the collected slot's green.
        var tick = UiFactory.Image(slot, "Tick", Sprites.Circle, Anchor.TopRight, new Vector2(18, -18), new Vector2(58, 58), Rgba.White);
        // The badge reaches past the slot's corner towards its neighbour, so it must not take
        // pointer hits meant for what lies beneath it.
        tick.RaycastTarget = false;
        UiFactory.Icon(tick.Transform, "Check", Sprites.Check, Anchor.Centre, Vector2.Zero, new Vector2(38, 38), UiPalette.Success);
        tick.SceneObject.SetActive(false);
        // The amounts come from the same tuple as the labels above, so what the slot shows and
        // what the handler carries stay equal.
        return new DailyRewardHandler { BgHolder = back, Tick = tick.Transform, Holder = collect, CoinValue = coins, BoneValue = bones };
    }

    private static SurpriseGiftNotification Gift(Transform card)
    {
        var panel = UiFactory.Image(card, "Surprise gift", Sprites.RoundedRect, Anchor.Bottom, new Vector2(0, -28), new Vector2(980, 180), UiPalette.Accent.WithAlpha(0.14f));
        var gift = panel.SceneObject.AddComponent<SurpriseGiftNotification>();
        StoreLook.Portrait(panel.Transform, "Gift pet", new Vector2(-400, 0), SurpriseGiftNotification.GiftPet - 1, 132f);
        UiFactory.InkLabel(panel.Transform, "Gift title", "Surprise gift: a new pet friend!", 30, Anchor.TopLeft, new Vector2(170, 22), new Vector2(560, 40), TextAlignment.Left);
        gift.Filler = UiFactory.FillBar(panel.Transform, "Gift wait", Anchor.TopLeft, new Vector2(170, 78), new Vector2(520, 34), UiPalette.Gold);
        gift.TestField = UiFactory.InkLabel(panel.Transform, "Gift status", "", 24, Anchor.TopLeft, new Vector2(170, 122), new Vector2(560, 34), TextAlignment.Left);
        gift.ClaimButton = UiFactory.Button(panel.Transform, ClaimGiftName, "Claim", Anchor.Right, new Vector2(-28, 0), new Vector2(200, 80), gift.PriseCollected);
        // Starts disabled, so this button can't reach PriseCollected until other code sets
        // Interactable.
        gift.ClaimButton.Interactable = false;
        return gift;
    }
}
