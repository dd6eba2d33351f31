using PetGame.Platform.Rendering;

namespace PetGame.Content.Homes;

/// <summary>The materials a home adds to the props' painted one: daylight in the windows and the warm glow of lamp shades.</summary>
public static class HomeMaterials
{
    public static readonly Material Daylight = new(Rgba.White, Rgba.FromHex("#6E9CC4"), "daylight");

    public static readonly Material LampGlow = new(Rgba.White, Rgba.FromHex("#8A6A30"), "lamp glow");
}
