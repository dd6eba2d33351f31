/*
 * Holds the daycare's shared colours, which the building, environment and hazard code import with
 * a static using and so name without a prefix. Each is parsed once when the class is first used
 * and is read-only afterwards.
 */
using PetGame.Platform.Rendering;

namespace PetGame.Content.DogHouse;

/// <summary>The dog daycare's colours: a sunny yellow building with sky-blue trim, a grass yard, bright agility reds and blues, a blue paddling pool.</summary>
public static class DogHousePalette
{
    public static readonly Rgba Wall = Rgba.FromHex("#F7D774");
    /// <summary>
    /// Also colours the paw on the sign, the kennel-run gate, the shower arm and the dryer, so a
    /// change reaches well beyond the building.
    /// </summary>
    public static readonly Rgba Trim = Rgba.FromHex("#4FA3E0");
    public static readonly Rgba Roof = Rgba.FromHex("#E86A4A");
    public static readonly Rgba Door = Rgba.FromHex("#3A7AC0");
    public static readonly Rgba KennelWood = Rgba.FromHex("#D9A066");
    public static readonly Rgba AgilityRed = Rgba.FromHex("#E8473F");
    public static readonly Rgba AgilityBlue = Rgba.FromHex("#3D7BD9");
    public static readonly Rgba AgilityYellow = Rgba.FromHex("#FFD23F");
    /// <summary>
    /// DogHouseEnvironment also scales this by 0.93 for the darker lawn under the agility course,
    /// so that patch follows any change here.
    /// </summary>
    public static readonly Rgba Grass = Rgba.FromHex("#86C95C");
    public static readonly Rgba Meadow = Rgba.FromHex("#6FB04E");
    public static readonly Rgba Paving = Rgba.FromHex("#D6CFC2");
    public static readonly Rgba PavingKerb = Rgba.FromHex("#B8AE9E");
    public static readonly Rgba Rubber = Rgba.FromHex("#3E8F6A");
    public static readonly Rgba Sand = Rgba.FromHex("#EDD9A3");
    public static readonly Rgba LampLight = Rgba.FromHex("#FFE2B0");
    public static readonly Rgba SkyTop = Rgba.FromHex("#58A6EE");
    public static readonly Rgba SkyHorizon = Rgba.FromHex("#D8EEFA");
    public static readonly Rgba Ambient = Rgba.FromHex("#B0B8C0");
    public static readonly Rgba Sunlight = Rgba.FromHex("#FFF3DC");
}
