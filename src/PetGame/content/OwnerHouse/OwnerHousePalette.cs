/*
 * Holds the colours of the owner's home, parsed from hex strings once, when the class is first
 * used, and read-only from then on. OwnerHouseEnvironment imports them with a static using and
 * names them bare, so renaming one reaches into its Add methods.
 */
using PetGame.Platform.Rendering;

namespace PetGame.Content.OwnerHouse;

/// <summary>The owner's home in warm woods and pastels: honey floorboards, terracotta kitchen tiles, a lilac bedroom, a mint bathroom, a green garden.</summary>
public static class OwnerHousePalette
{
    public static readonly Rgba Plaster = Rgba.FromHex("#F6E6D2");
    /// <summary>
    /// Reaches beyond the shell's trim: the wardrobe, the bathroom rug's second colour and the
    /// bathroom lamp's light use it too, so a change shows there as well.
    /// </summary>
    public static readonly Rgba Trim = Rgba.FromHex("#FFF8EE");
    public static readonly Rgba Outside = Rgba.FromHex("#E8B48E");
    public static readonly Rgba LivingFloor = Rgba.FromHex("#C9925A");
    public static readonly Rgba KitchenFloor = Rgba.FromHex("#E3A27A");
    public static readonly Rgba BedroomFloor = Rgba.FromHex("#C8B6E2");
    public static readonly Rgba BathroomFloor = Rgba.FromHex("#BFE6DA");
    public static readonly Rgba HallFloor = Rgba.FromHex("#B57F4C");
    /// <summary>
    /// Shares its name with OwnerHouseLayout.LoftFloor, which is a height; code that needs the
    /// height has to qualify it.
    /// </summary>
    public static readonly Rgba LoftFloor = Rgba.FromHex("#D9B68A");
    public static readonly Rgba Lawn = Rgba.FromHex("#8CCB5E");
    public static readonly Rgba Meadow = Rgba.FromHex("#72B24F");
    public static readonly Rgba Patio = Rgba.FromHex("#D8CBB4");
    public static readonly Rgba SofaBlue = Rgba.FromHex("#5E9AD6");
    public static readonly Rgba ArmchairMustard = Rgba.FromHex("#E0A83A");
    public static readonly Rgba CupboardSage = Rgba.FromHex("#9CC5A1");
    public static readonly Rgba QuiltRose = Rgba.FromHex("#F08CA0");
    /// <summary>
    /// Colours the loft's bed and also the rugs in the bedroom and the loft.
    /// </summary>
    public static readonly Rgba QuiltSky = Rgba.FromHex("#7EC4F0");
    public static readonly Rgba RugRed = Rgba.FromHex("#D9534F");
    public static readonly Rgba RugCream = Rgba.FromHex("#F7D9B5");
    public static readonly Rgba RugTeal = Rgba.FromHex("#3FA9A0");
    public static readonly Rgba LampLight = Rgba.FromHex("#FFC987");
    public static readonly Rgba SkyTop = Rgba.FromHex("#62ABEB");
    public static readonly Rgba SkyHorizon = Rgba.FromHex("#D9EFFA");
    public static readonly Rgba Ambient = Rgba.FromHex("#B8AEA4");
    public static readonly Rgba Sunlight = Rgba.FromHex("#FFF0D8");
}
