/*
 * Holds the farm's colours as shared Rgba values, parsed from hex once when the class is first
 * used. FarmHouseHazards imports the class with using static, so names such as Tractor and
 * GatePaint appear there without a prefix.
 */
using PetGame.Platform.Rendering;

namespace PetGame.Content.FarmHouse;

/// <summary>The farm's colours: barn reds, straw and hay, white trim, warm earth tracks, green fields under a clear summer sky.</summary>
public static class FarmHousePalette
{
    public static readonly Rgba BarnRed = Rgba.FromHex("#C2402F");
    public static readonly Rgba BarnDark = Rgba.FromHex("#8E2C22");
    /// <summary>
    /// GatePaint has the same hex value but is a field of its own, so repainting the trim leaves
    /// the gates as they are.
    /// </summary>
    public static readonly Rgba Trim = Rgba.FromHex("#F6F1E6");
    public static readonly Rgba HouseWall = Rgba.FromHex("#F2E3C2");
    public static readonly Rgba Roof = Rgba.FromHex("#5A4A44");
    public static readonly Rgba Porch = Rgba.FromHex("#B88A5A");
    /// <summary>
    /// FarmHouseLayout also has a Yard and a Pond, which are positions; keep the class name in
    /// front wherever both classes are in reach.
    /// </summary>
    public static readonly Rgba Yard = Rgba.FromHex("#D8B87E");
    public static readonly Rgba Track = Rgba.FromHex("#C9A26A");
    public static readonly Rgba TrackKerb = Rgba.FromHex("#A8834E");
    public static readonly Rgba Grass = Rgba.FromHex("#8CC65A");
    public static readonly Rgba Meadow = Rgba.FromHex("#77B24C");
    public static readonly Rgba Soil = Rgba.FromHex("#7A5434");
    public static readonly Rgba Mud = Rgba.FromHex("#6E4E36");
    public static readonly Rgba Corn = Rgba.FromHex("#7DB844");
    public static readonly Rgba CornCob = Rgba.FromHex("#F2CF4A");
    public static readonly Rgba Wheat = Rgba.FromHex("#E8C766");
    public static readonly Rgba Cabbage = Rgba.FromHex("#8FD06A");
    public static readonly Rgba Carrot = Rgba.FromHex("#F08A2E");
    public static readonly Rgba Pond = Rgba.FromHex("#4FB4E0");
    public static readonly Rgba Reed = Rgba.FromHex("#5E9A3E");
    public static readonly Rgba Tank = Rgba.FromHex("#9FB2BC");
    /// <summary>
    /// The tractor mesh also scales this by 0.85 for the bonnet plate and the cab roof, so a change
    /// here recolours them too.
    /// </summary>
    public static readonly Rgba Tractor = Rgba.FromHex("#3E9A4A");
    public static readonly Rgba GatePaint = Rgba.FromHex("#F6F1E6");
    public static readonly Rgba LampLight = Rgba.FromHex("#FFD9A0");
    public static readonly Rgba SkyTop = Rgba.FromHex("#4FA2EC");
    public static readonly Rgba SkyHorizon = Rgba.FromHex("#DCF0FA");
    public static readonly Rgba Ambient = Rgba.FromHex("#B2B6B0");
    public static readonly Rgba Sunlight = Rgba.FromHex("#FFF0D2");
}
