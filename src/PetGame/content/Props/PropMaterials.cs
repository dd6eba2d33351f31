using PetGame.Platform.Rendering;

namespace PetGame.Content.Props;

/// <summary>
/// The few materials every prop shares. Props carry their colours on their vertices, so one
/// white material draws them all and the static ones bake into a single batch.
/// </summary>
public static class PropMaterials
{
    public static readonly Material Painted = new(Rgba.White, name: "painted");

    /// <summary>Lamp globes and kiosk signs: lit from inside.</summary>
    public static readonly Material Glow = new(Rgba.White, Rgba.FromHex("#6B5A20"), "glow");

    /// <summary>Pickups and hot coals: a warm light of their own, so they catch the eye in any light.</summary>
    public static readonly Material HotGlow = new(Rgba.White, Rgba.FromHex("#5A4A10"), "hazard glow");

    /// <summary>Fountain water: a little light of its own so it reads as water in the shade.</summary>
    public static readonly Material Water = new(Rgba.White, Rgba.FromHex("#103848"), "water");
}
