/*
 * Holds the colours of the house and its surroundings, each parsed once from a hex string when the
 * class is first used. NeighbourHouseEnvironment imports them with a static using and passes them
 * to the shell, furniture, grounds and lighting. Several are shared, so one edit can recolour more
 * than the name suggests.
 */
using PetGame.Platform.Rendering;

namespace PetGame.Content.NeighbourHouse;

/// <summary>The neighbours' tidy modern house: warm pale-grey walls with charcoal window frames, dark oak and grey stone floors, teal and orange accents, a blue pool on a wooden deck.</summary>
public static class NeighbourHousePalette
{
    /// <summary>
    /// Two hex digits each for red, green and blue: E2, DE, D6 is 226, 222, 214.
    /// </summary>
    public static readonly Rgba Wall = Rgba.FromHex("#E2DED6");
    public static readonly Rgba Frame = Rgba.FromHex("#3B4048");
    public static readonly Rgba LoungeFloor = Rgba.FromHex("#6E4A32");
    public static readonly Rgba KitchenFloor = Rgba.FromHex("#8F979F");
    public static readonly Rgba BedroomFloor = Rgba.FromHex("#8FA5B6");
    public static readonly Rgba BathroomFloor = Rgba.FromHex("#B9D3DC");
    public static readonly Rgba GarageFloor = Rgba.FromHex("#85898D");
    public static readonly Rgba Deck = Rgba.FromHex("#B78757");
    public static readonly Rgba Driveway = Rgba.FromHex("#8C9096");
    public static readonly Rgba Kerb = Rgba.FromHex("#6F737A");
    public static readonly Rgba Lawn = Rgba.FromHex("#7FC45A");
    public static readonly Rgba Meadow = Rgba.FromHex("#67AD4C");
    /// <summary>
    /// Also colours the four kitchen chairs and the lounger west of the pool.
    /// </summary>
    public static readonly Rgba SofaTeal = Rgba.FromHex("#2F9C95");
    public static readonly Rgba SofaGrey = Rgba.FromHex("#8D949C");
    public static readonly Rgba Cupboard = Rgba.FromHex("#40464F");
    public static readonly Rgba Wardrobe = Rgba.FromHex("#D8D2C8");
    public static readonly Rgba Quilt = Rgba.FromHex("#F39C4A");
    public static readonly Rgba RugOrange = Rgba.FromHex("#E9823A");
    public static readonly Rgba RugSand = Rgba.FromHex("#EFE3CF");
    public static readonly Rgba RugGrey = Rgba.FromHex("#737A84");
    /// <summary>
    /// Used for the two loungers east of the pool, not for the breakable cushions.
    /// </summary>
    public static readonly Rgba Cushion = Rgba.FromHex("#F3C44E");
    public static readonly Rgba CarRed = Rgba.FromHex("#D8413A");
    /// <summary>
    /// Tints the floor lamps and the kitchen and bedroom lamps; CoolLight serves the lounge,
    /// bathroom and garage.
    /// </summary>
    public static readonly Rgba LampLight = Rgba.FromHex("#FFD7A0");
    public static readonly Rgba CoolLight = Rgba.FromHex("#E8F2FF");
    public static readonly Rgba SkyTop = Rgba.FromHex("#4E9EE8");
    public static readonly Rgba SkyHorizon = Rgba.FromHex("#D2ECFA");
    public static readonly Rgba Ambient = Rgba.FromHex("#AEB4BC");
    public static readonly Rgba Sunlight = Rgba.FromHex("#FFF4E2");
}
