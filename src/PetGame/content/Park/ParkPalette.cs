/*
 * Each colour is parsed from its hex text once, when the class is initialised, and the fields are
 * read-only from then on, so scenery built at different times draws on exactly the same values.
 */
using PetGame.Platform.Rendering;

namespace PetGame.Content.Park;

/// <summary>The park's own colours: fresh lawn greens, warm sandy paths, a soft morning sky.</summary>
public static class ParkPalette
{
    public static readonly Rgba Lawn = Rgba.FromHex("#86C85A");
    public static readonly Rgba Meadow = Rgba.FromHex("#6FB04E");
    public static readonly Rgba Path = Rgba.FromHex("#EAD49C");
    public static readonly Rgba PathKerb = Rgba.FromHex("#CDB27A");
    public static readonly Rgba Plaza = Rgba.FromHex("#E2D6C0");
    public static readonly Rgba SkyTop = Rgba.FromHex("#5AA8EE");
    public static readonly Rgba SkyHorizon = Rgba.FromHex("#D4EEFB");
    public static readonly Rgba Ambient = Rgba.FromHex("#A9B8C8");
    public static readonly Rgba Sunlight = Rgba.FromHex("#FFF1D6");
}
