using PetGame.Platform.Scenes;

namespace PetGame.Menus;

/// <summary>
/// One entry of a store's list (a pet of the pet store, an owner of the owner store): its model
/// in the menu set, its name and stat texts, and the price and owned state loaded from the
/// catalogue each time the store opens. Owned means the state is exactly "1".
/// </summary>
public sealed class BirdObjects
{
    /// <summary>The entry's model in the store set; a pet's carries its <see cref="MainMenuDogAnimationHandler"/>.</summary>
    public Transform? BirdObject;

    public string name = "";

    public string Attack1 = "";
    public string Jump1 = "";
    public string Run1 = "";
    public string Feed1 = "";

    /// <summary>The price in coins, as decimal text.</summary>
    private string cash = "";

    /// <summary>"1" when owned; any other text when not.</summary>
    private string state = "";

    public void setCashAndState(string cashh, string stste)
    {
        cash = cashh;
        state = stste;
    }

    public void StateOfObjSet(string statee) => state = statee;

    public string StateOfBird() => state;

    public string getCash() => cash;
}
