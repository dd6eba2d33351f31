/*
 * Fills the free-roam screen with one card per destination and returns the manager that starts
 * them. A click on a card passes its scene to PlayFreeRoam, and the cards join the manager's
 * ModeButtons in destination order. Names come from the level panel's chapter list, so both panels
 * must keep the same order.
 */
using System.Numerics;
using PetGame.Content.Ui;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Rewards;

namespace PetGame.Content.Menu;

/// <summary>The free-roam panel: five destination cards; the two that are not free offer a video to unlock them.</summary>
public static class FreeRoamPanelView
{
    /// <summary>
    /// Indexed by destination, so a new destination needs a tint here as well as a name in
    /// ChapterNames.
    /// </summary>
    private static readonly Rgba[] Tints =
        [Rgba.FromHex("#5DBB63"), Rgba.FromHex("#F28C8C"), Rgba.FromHex("#E0A33A"), Rgba.FromHex("#7E9CE8"), Rgba.FromHex("#B07CD0")];

    public static FreeRoamMenuManager Build(Transform screen, Transform loadingScreen)
    {
        var card = UiFactory.Panel(screen, "Destination card", Anchor.Centre, new Vector2(0, 60), new Vector2(1120, 380));
        var manager = screen.SceneObject.AddComponent<FreeRoamMenuManager>();
        manager.LoadingScreen = loadingScreen;
        var registry = Engine.Current.Registry;
        for (var n = 0; n < FreeRoamMenuManager.Destinations; n++)
        {
            var scene = LevelManagerScript.SceneOf(n);
            var name = LevelPanelView.ChapterNames[n];
            // Five cards 218 apart run from x = -436 to 436; at 196 wide they leave gaps of 22.
            var (button, cover) = MenuLook.Entry(card.Transform, "Destination " + name, name, Anchor.Top, new Vector2(-436 + (n * 218), 40),
                new Vector2(196, 300), () => manager.PlayFreeRoam(scene), 26);
            // The name on one line between the paw and the video unlock at the card's foot.
            var caption = button.Transform.GetChild(0).SceneObject.GetComponent<UiRect>()!;
            caption.SetAnchor(Anchor.Centre);
            caption.SizeDelta = new Vector2(180, 40);
            caption.AnchoredPosition = new Vector2(0, 52);
            UiFactory.Icon(button.Transform, "Destination icon", Sprites.Paw, Anchor.Centre, new Vector2(0, -40), new Vector2(110, 110), Tints[n]).RaycastTarget = false;
            manager.ModeButtons.Add(button.Transform.Parent!);
            // Destinations 0 to 2 get no offer, and neither does a later one whose scene is not
            // built, so no video is offered for a place that can't be loaded.
            if (n >= 3 && registry.IsBuilt(scene))
            {
                var offer = cover.SceneObject.AddComponent<RewardedVideoFreeRoamOpen>();
                offer.StateOfMode = n;
                offer.ModeButtons = manager.ModeButtons;
                offer.rewardButton = MenuLook.OfferButton(cover.Transform, offer.ShowRewardedVideo);
            }
        }

        return manager;
    }
}
