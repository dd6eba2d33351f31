using PetGame.Platform.Rendering;

namespace PetGame.Platform.Ui;

/// <summary>The game's small set of UI colours, one style across every screen.</summary>
public static class UiPalette
{
    /// <summary>Primary buttons and fills: a friendly sky blue.</summary>
    public static readonly Rgba Accent = Rgba.FromHex("#2F9BFF");

    public static readonly Rgba AccentDark = Rgba.FromHex("#1B6FCC");

    /// <summary>Coins.</summary>
    public static readonly Rgba Gold = Rgba.FromHex("#FFC531");

    /// <summary>Biscuits (the bones of the economy).</summary>
    public static readonly Rgba Biscuit = Rgba.FromHex("#B9773D");

    /// <summary>Panels: warm off-white cards.</summary>
    public static readonly Rgba Panel = Rgba.FromHex("#FFF8EE");

    /// <summary>Text on panels.</summary>
    public static readonly Rgba Ink = Rgba.FromHex("#3A2E3F");

    /// <summary>Secondary buttons.</summary>
    public static readonly Rgba Secondary = Rgba.FromHex("#FFFFFF");

    public static readonly Rgba Danger = Rgba.FromHex("#FF5A5F");

    public static readonly Rgba Success = Rgba.FromHex("#4CD07D");

    /// <summary>Translucent dark fill of the on-screen controls over the 3D scene.</summary>
    public static readonly Rgba ControlBase = new(0.1f, 0.1f, 0.16f, 0.35f);
}
