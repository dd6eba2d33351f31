using System.Numerics;
using PetGame.Menus;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.World;

namespace PetGame.Content.Menu;

/// <summary>
/// The owner store: the 16 owners of the catalogue, one at a time on their spot by the window,
/// with browse arrows, a card with the name, the counter, the price and the select and buy
/// buttons, and the not-enough-coins dialog. The store itself sits on the screen's root, so it
/// rebuilds whenever the screen opens.
/// </summary>
public static class OwnerStoreView
{
    /// <summary>Where the owner stands on screen when the camera is at the store's anchor, in reference units from the centre.</summary>
    private const float OwnerX = -170f;

    /// <summary>
    /// Builds the owners at <paramref name="spot"/>, facing <paramref name="yawDegrees"/>, each
    /// wearing every owner item (the selected ones on), and the screen over them; returns each
    /// owner's customisation, in owner order, for the owner accessories store.
    /// </summary>
    public static List<StoreCharactorCustomizationScript?> Build(Transform canvas, QZ_MainMenuScript menu, Vector3 spot, float yawDegrees)
    {
        var dressing = new List<StoreCharactorCustomizationScript?>();
        var screen = MenuLook.Screen(canvas, "Owner store");
        var store = screen.SceneObject.AddComponent<HumanStoreManager>();
        var stage = new SceneObject("Owner stage");
        for (var i = 0; i < OwnerCharacters.Count; i++)
        {
            var look = OwnerCharacters.ForIndex(i);
            var figure = HumanFigureBuilder.Build(look, spot, yawDegrees, stage.Transform, forPlay: false);
            dressing.Add(StoreCharactorCustomizationScript.For(figure, OwnerWardrobe.Dress(figure, look.Build), runAtStart: true));
            figure.SetActive(false);
            store.BirdObjects.Add(new BirdObjects { BirdObject = figure.Transform, name = look.Name });
        }

        StoreLook.Arrows(screen.Transform, "Owner store arrows", OwnerX, 250f, store.LeftButtonFun, store.RightButtonFun);
        var card = UiFactory.Panel(screen.Transform, "Owner card", Anchor.Right, new Vector2(-24, 40), new Vector2(400, 480));
        store.NameText = UiFactory.InkLabel(card.Transform, "Owner name", "", 40, Anchor.Top, new Vector2(0, 26), new Vector2(380, 56));
        store.CharacterIndexText = UiFactory.Label(card.Transform, "Owner counter", "", 28, Anchor.Top, new Vector2(0, 88), new Vector2(380, 40));
        store.CharacterIndexText.Color = UiPalette.Gold;
        store.BirdPriceText = StoreLook.PriceTag(card.Transform, new Vector2(0, 150));
        store.SelectButton = UiFactory.Button(card.Transform, "Select owner", "Select", Anchor.Bottom, new Vector2(0, -40), new Vector2(260, 72), store.SelectBird).Transform;
        store.SelectedButton = StoreLook.SelectedBadge(card.Transform, new Vector2(0, -40));
        store.BuyButton = UiFactory.Button(card.Transform, "Buy owner", "Buy", Anchor.Bottom, new Vector2(0, -40), new Vector2(260, 72), store.BuyBird).Transform;
        UiFactory.Button(card.Transform, "Owner outfit", "Outfit", Anchor.Bottom, new Vector2(0, -124), new Vector2(260, 64), menu.CharacterAccessoriesSelect, primary: false);
        store.LockImage = StoreLook.Lock(store.BirdPriceText);
        store.NotEnoughStarDialog = StoreLook.Dialog(canvas, "Owner coins short", "Not enough coins",
            "This owner costs more coins than you have. Win levels to earn more!", store.DestroyObject);

        screen.SceneObject.SetActive(false);
        menu.CharacterLeftRight = screen.SceneObject;
        return dressing;
    }
}
