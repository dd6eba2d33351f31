using System.Globalization;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;

namespace PetGame.Menus;

/// <summary>
/// The pet store: browse the 22 pets one at a time, see each one's name, place in the list and
/// stats, buy one with coins (or unlock it with a rewarded video), select an owned one to play
/// with, and hit, feed or pet the selected one. Two indices must not be confused: the select
/// index ("BirdSelect_User") is the pet every play scene uses; the view index
/// ("BirdSelectView_User") is the pet shown here, written on every browse step.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "The store's list field carries the name of its record type.")]
public sealed class characterStoreManager : Component
{
    /// <summary>The pets in catalogue order.</summary>
    public List<BirdObjects> BirdObjects = [];

    public Transform? SelectButton;
    public Transform? SelectedButton;
    public Transform? BuyButton;

    /// <summary>The rewarded-video unlock offer, shown for a pet that is not owned.</summary>
    public Transform? UnlockSession;

    public Transform? LockImage;

    /// <summary>The price; its parent object is the price panel.</summary>
    public Text? BirdPriceText;

    public Text? NameText;
    public Text? AttackText;
    public Text? JumpText;
    public Text? RunText;
    public Text? FeedText;

    /// <summary>Template of the dialog that says the coins are not enough.</summary>
    public Transform? NotEnoughStarDialog;

    /// <summary>Template of the dialog that says there are no bones.</summary>
    public Transform? NotEnoughBonesDIalog;

    public Transform? petButton;
    public Transform? AttackButton;
    public Transform? FeedButton;
    public Transform? AccessoriesButt;

    /// <summary>The select index read when the store opened.</summary>
    private int selectedBird;

    /// <summary>The view index.</summary>
    private int StateOfBirdCounter;

    /// <summary>The pet shown, for the bot and the tests.</summary>
    public int ViewIndex => StateOfBirdCounter;

    protected override void OnActivated() => CallDefault();

    /// <summary>Rebuilds the store: records reloaded from the catalogue, the selected pet shown.</summary>
    public void CallDefault()
    {
        foreach (var bird in BirdObjects)
        {
            SetActive(bird.BirdObject, false);
        }

        GameConstantsPicker.setBirdsStats(1, "1");
        selectedBird = GameConstantsPicker.getBirdSelect();
        StateOfBirdCounter = selectedBird;
        for (var n = 1; n <= BirdObjects.Count; n++)
        {
            var stats = GameConstantsPicker.getBirdsStats(n);
            if (stats.Count == 2)
            {
                BirdObjects[n - 1].setCashAndState(stats[0], stats[1]);
            }
        }

        if (StateOfBirdCounter >= BirdObjects.Count)
        {
            return;
        }

        SetActive(BirdObjects[StateOfBirdCounter].BirdObject, true);
        ShowNameAndStats(StateOfBirdCounter);
        if (IsOwned(StateOfBirdCounter))
        {
            SetActive(SelectButton, false);
            SetActive(SelectedButton, true);
            ButtonDogActivator(true);
            SetActive(BuyButton, false);
            SetActive(UnlockSession, false);
            SetActive(PricePanel, false);
            SetActive(LockImage, false);
        }
        else
        {
            // The price panel keeps whatever it showed.
            SetActive(SelectButton, false);
            SetActive(BuyButton, true);
            SetActive(UnlockSession, true);
            SetActive(LockImage, true);
            SetActive(SelectedButton, false);
            ButtonDogActivator(false);
        }
    }

    public void LeftButtonFun() => Browse(-1);

    public void RightButtonFun() => Browse(1);

    /// <summary>Makes the viewed pet the one to play with.</summary>
    public void SelectBird()
    {
        GameConstantsPicker.setBirdSelect(StateOfBirdCounter);
        SetActive(SelectedButton, true);
        SetActive(SelectButton, false);
        SetActive(BuyButton, false);
        SetActive(UnlockSession, false);
        ButtonDogActivator(true);
    }

    /// <summary>
    /// Buys the viewed pet with coins; with too few coins a dialog says so and nothing changes.
    /// A pet already owned is not charged for again (a second press before the button hides).
    /// </summary>
    public void BuyBird()
    {
        if (Viewed is not { } bird || bird.StateOfBird() == "1" || CoinsManagerScript._instance is not { IsAlive: true } wallet)
        {
            return;
        }

        var price = int.Parse(bird.getCash(), NumberStyles.None, CultureInfo.InvariantCulture);
        if (wallet.GetCoin() < price)
        {
            ShowDialog(NotEnoughStarDialog);
            return;
        }

        GameConstantsPicker.setBirdsStats(StateOfBirdCounter + 1, "1");
        wallet.CoinValueChange(-price);
        Unlocked(bird);
    }

    /// <summary>
    /// Unlocks the viewed pet for a rewarded video watched to the end, with the marker that lets
    /// the reset take it back. A pet already owned gets no marker: the reset must never take back
    /// a pet that was bought with coins.
    /// </summary>
    public void BuyAfterVideoReward()
    {
        if (Viewed is not { } bird || bird.StateOfBird() == "1")
        {
            return;
        }

        GameConstantsPicker.setBirdsStats(StateOfBirdCounter + 1, "1");
        Engine.Preferences.SetInt(PreferenceKeys.DogPurchasedByVideo(StateOfBirdCounter + 1), 1);
        Unlocked(bird);
    }

    public void HitDog() => SelectedHandler()?.CommandHitDog();

    public void PetDog() => SelectedHandler()?.CommandPetDog();

    /// <summary>Feeds the selected pet one bone; with no bones a dialog says so.</summary>
    public void FeedDog()
    {
        if (CoinsManagerScript._instance is not { IsAlive: true } wallet)
        {
            return;
        }

        if (wallet.GetBone() <= 0)
        {
            ShowDialog(NotEnoughBonesDIalog);
            return;
        }

        wallet.BoneValueChange(-1);
        SelectedHandler()?.CommandFeedDog();
    }

    public void ButtonDogActivator(bool a)
    {
        SetActive(petButton, a);
        SetActive(AttackButton, a);
        SetActive(FeedButton, a);
        SetActive(AccessoriesButt, a);
    }

    public void DestroyObject(Transform obbj) => SceneObject.Destroy(obbj?.SceneObject);

    private BirdObjects? Viewed => StateOfBirdCounter < BirdObjects.Count ? BirdObjects[StateOfBirdCounter] : null;

    private SceneObject? PricePanel => BirdPriceText?.Transform.Parent?.SceneObject;

    private bool IsOwned(int index) => BirdObjects[index].StateOfBird() == "1";

    private void Browse(int step)
    {
        if (BirdObjects.Count == 0)
        {
            return;
        }

        SetActive(BirdObjects[StateOfBirdCounter].BirdObject, false);
        StateOfBirdCounter = (StateOfBirdCounter + step + BirdObjects.Count) % BirdObjects.Count;
        if (selectedBird < BirdObjects.Count)
        {
            SetActive(BirdObjects[selectedBird].BirdObject, false);
        }

        SetActive(BirdObjects[StateOfBirdCounter].BirdObject, true);
        Refresh(StateOfBirdCounter);
    }

    private void Refresh(int i)
    {
        ShowNameAndStats(i);
        if (IsOwned(i))
        {
            var selected = i == GameConstantsPicker.getBirdSelect();
            SetActive(SelectButton, !selected);
            SetActive(SelectedButton, selected);
            ButtonDogActivator(selected);
            SetActive(PricePanel, false);
            SetActive(BuyButton, false);
            SetActive(UnlockSession, false);
            SetActive(LockImage, false);
            return;
        }

        SetActive(PricePanel, true);
        if (BirdPriceText is not null)
        {
            BirdPriceText.Value = BirdObjects[i].getCash();
        }

        SetActive(SelectButton, false);
        SetActive(BuyButton, true);

        // Shown afresh for each pet browsed to, so its video offer opens again for the new pet.
        SetActive(UnlockSession, false);
        SetActive(UnlockSession, true);
        SetActive(LockImage, true);
        SetActive(SelectedButton, false);
        ButtonDogActivator(false);
    }

    /// <summary>Steps 1 to 3 of a refresh: the name line with the counter, the four stats, the view index written.</summary>
    private void ShowNameAndStats(int i)
    {
        var bird = BirdObjects[i];
        SetText(NameText, bird.name + "   " + (i + 1).ToString(CultureInfo.InvariantCulture) + "/" + BirdObjects.Count.ToString(CultureInfo.InvariantCulture));
        SetText(AttackText, bird.Attack1);
        SetText(JumpText, bird.Jump1);
        SetText(RunText, bird.Run1);
        SetText(FeedText, bird.Feed1);
        GameConstantsPicker.setBirdView(i);
    }

    /// <summary>After a purchase: owned, not yet selected.</summary>
    private void Unlocked(BirdObjects bird)
    {
        bird.StateOfObjSet("1");
        SetActive(SelectButton, true);
        SetActive(BuyButton, false);
        SetActive(UnlockSession, false);
        SetActive(PricePanel, false);
        SetActive(LockImage, false);
    }

    private MainMenuDogAnimationHandler? SelectedHandler()
    {
        var index = GameConstantsPicker.getBirdSelect();
        return index < BirdObjects.Count ? BirdObjects[index].BirdObject?.SceneObject.GetComponent<MainMenuDogAnimationHandler>() : null;
    }

    /// <summary>A new copy of a dialog template under the template's own parent, shown.</summary>
    private static void ShowDialog(Transform? template)
    {
        if (template is not null)
        {
            SceneObject.Instantiate(template.SceneObject, template.Parent).SetActive(true);
        }
    }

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
