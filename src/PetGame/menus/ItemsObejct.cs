namespace PetGame.Menus;

/// <summary>One item of an accessory store's category list: its price and whether it is owned (loaded when the screen opens).</summary>
public sealed class ItemsObejct
{
    /// <summary>Price in coins.</summary>
    public int Cost;

    /// <summary>1 when owned.</summary>
    public int Purchased;
}
