using PetGame.Platform.Rendering;

namespace PetGame.Content.Homes;

/// <summary>The materials a home adds to the props' painted one: daylight in the windows and the warm glow of lamp shades.</summary>
public static class HomeMaterials
{
    public static readonly Material Daylight = new(Rgba.FromHex("#D6EEFF"), Rgba.FromHex("#A8D4F5"), "daylight");

    public static readonly Material LampGlow = new(Rgba.White, Rgba.FromHex("#8A6A30"), "lamp glow");
}
