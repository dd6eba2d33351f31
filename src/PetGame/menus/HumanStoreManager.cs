using System.Globalization;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;

namespace PetGame.Menus;

/// <summary>
/// The owner store: browse the 16 owners, buy one with coins, select an owned one to stand
/// beside the pet in play and on the training stage. As in the pet store, the select index
/// ("CharacterSelect_User") is the owner used in play and the view index
/// ("CharacterSelectView_User") the one shown here. No video unlock, stats or commands.
/// </summary>
public sealed class HumanStoreManager : Component
{
    /// <summary>The owners in catalogue order; of each record only the price, state, model and name are used.</summary>
    public List<BirdObjects> BirdObjects = [];

    public Transform? SelectButton;
    public Transform? SelectedButton;
    public Transform? BuyButton;
    public Transform? LockImage;

    /// <summary>The price; its parent object is the price panel.</summary>
    public Text? BirdPriceText;

    public Text? NameText;

    /// <summary>The position counter, "1/16".</summary>
    public Text? CharacterIndexText;

    /// <summary>Template of the dialog that says the coins are not enough.</summary>
    public Transform? NotEnoughStarDialog;

    /// <summary>The select index read when the store opened.</summary>
    private int selectedBird;

    /// <summary>The view index.</summary>
    private int StateOfBirdCounter;

    /// <summary>
    /// Hides every owner model: the one on view stays up while the owner accessories dress it, and
    /// goes when the player leaves the owner screens, or the owner last browsed (bought or not) would
    /// go on standing in the menu room.
    /// </summary>
    public void PutOwnersAway()
    {
        foreach (var owner in BirdObjects)
        {
            owner.BirdObject?.SceneObject.SetActive(false);
        }
    }

    /// <summary>The owner shown, for the bot and the tests.</summary>
    public int ViewIndex => StateOfBirdCounter;

    protected override void OnActivated() => ResetDefault();

    /// <summary>Rebuilds the store: records reloaded from the owner catalogue, the selected owner shown.</summary>
    public void ResetDefault()
    {
        PutOwnersAway();

        GameConstantsPicker.setCharactersStats(1, "1");
        selectedBird = GameConstantsPicker.getCharacterSelect();
        StateOfBirdCounter = selectedBird;
        for (var n = 1; n <= BirdObjects.Count; n++)
        {
            var stats = GameConstantsPicker.getCharactersStats(n);
            if (stats.Count == 2)
            {
                BirdObjects[n - 1].setCashAndState(stats[0], stats[1]);
            }
        }

        if (StateOfBirdCounter >= BirdObjects.Count)
        {
            return;
        }

        var shown = BirdObjects[StateOfBirdCounter];
        shown.BirdObject?.SceneObject.SetActive(true);
        SetText(NameText, shown.name);
        GameConstantsPicker.setCharacterViewSelect(StateOfBirdCounter);
        if (IsOwned(StateOfBirdCounter))
        {
            ShowSelection(StateOfBirdCounter);
            SetActive(BuyButton, false);
            SetActive(PricePanel, false);
            SetActive(LockImage, false);
        }
        else
        {
            // The price panel keeps whatever it showed.
            SetActive(SelectButton, false);
            SetActive(BuyButton, true);
            SetActive(LockImage, true);
            SetActive(SelectedButton, false);
        }

        ShowCounter(StateOfBirdCounter);
    }

    public void LeftButtonFun() => Browse(-1);

    public void RightButtonFun() => Browse(1);

    /// <summary>Makes the viewed owner the one in play.</summary>
    public void SelectBird()
    {
        GameConstantsPicker.setCharacterSelect(StateOfBirdCounter);
        SetActive(SelectedButton, true);
        SetActive(SelectButton, false);
        SetActive(BuyButton, false);
    }

    /// <summary>
    /// Buys the viewed owner with coins; with too few coins a dialog says so and nothing changes.
    /// An owner already owned is not charged for again.
    /// </summary>
    public void BuyBird()
    {
        if (StateOfBirdCounter >= BirdObjects.Count || IsOwned(StateOfBirdCounter) || CoinsManagerScript._instance is not { IsAlive: true } wallet)
        {
            return;
        }

        var owner = BirdObjects[StateOfBirdCounter];
        var price = int.Parse(owner.getCash(), NumberStyles.None, CultureInfo.InvariantCulture);
        if (wallet.GetCoin() < price)
        {
            if (NotEnoughStarDialog is not null)
            {
                SceneObject.Instantiate(NotEnoughStarDialog.SceneObject, NotEnoughStarDialog.Parent).SetActive(true);
            }

            return;
        }

        GameConstantsPicker.setCharactersStats(StateOfBirdCounter + 1, "1");
        wallet.CoinValueChange(-price);
        owner.StateOfObjSet("1");
        SetActive(SelectButton, true);
        SetActive(BuyButton, false);
        SetActive(PricePanel, false);
        SetActive(LockImage, false);
    }

    public void DestroyObject(Transform obbj) => SceneObject.Destroy(obbj?.SceneObject);

    private SceneObject? PricePanel => BirdPriceText?.Transform.Parent?.SceneObject;

    private bool IsOwned(int index) => BirdObjects[index].StateOfBird() == "1";

    private void Browse(int step)
    {
        if (BirdObjects.Count == 0)
        {
            return;
        }

        BirdObjects[StateOfBirdCounter].BirdObject?.SceneObject.SetActive(false);
        StateOfBirdCounter = (StateOfBirdCounter + step + BirdObjects.Count) % BirdObjects.Count;
        if (selectedBird < BirdObjects.Count)
        {
            BirdObjects[selectedBird].BirdObject?.SceneObject.SetActive(false);
        }

        var shown = BirdObjects[StateOfBirdCounter];
        shown.BirdObject?.SceneObject.SetActive(true);
        SetText(NameText, shown.name);
        GameConstantsPicker.setCharacterViewSelect(StateOfBirdCounter);
        if (IsOwned(StateOfBirdCounter))
        {
            ShowSelection(StateOfBirdCounter);
            SetActive(PricePanel, false);
            SetActive(BuyButton, false);
            SetActive(LockImage, false);
        }
        else
        {
            SetActive(PricePanel, true);
            SetText(BirdPriceText, shown.getCash());
            SetActive(SelectButton, false);
            SetActive(BuyButton, true);
            SetActive(LockImage, true);
            SetActive(SelectedButton, false);
        }

        ShowCounter(StateOfBirdCounter);
    }

    /// <summary>An owned owner: the selected marker when it is the selected one, else the select button.</summary>
    private void ShowSelection(int i)
    {
        var selected = i == GameConstantsPicker.getCharacterSelect();
        SetActive(SelectButton, !selected);
        SetActive(SelectedButton, selected);
    }

    private void ShowCounter(int i) =>
        SetText(CharacterIndexText, (i + 1).ToString(CultureInfo.InvariantCulture) + "/" + BirdObjects.Count.ToString(CultureInfo.InvariantCulture));

    private static void SetActive(Transform? item, bool active) => item?.SceneObject.SetActive(active);

    private static void SetActive(SceneObject? item, bool active) => item?.SetActive(active);

    private static void SetText(Text? label, string value)
    {
        if (label is not null)
        {
            label.Value = value;
        }
    }
}
