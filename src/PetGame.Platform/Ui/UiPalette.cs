namespace PetGame.Platform.Ui;

/// <summary>The game's small set of UI colours, one style across every screen.</summary>
public static class UiPalette
{
    /// <summary>Primary buttons and fills: a friendly sky blue.</summary>
    public static readonly UiColor Accent = UiColor.FromHex("#2F9BFF");

    public static readonly UiColor AccentDark = UiColor.FromHex("#1B6FCC");

    /// <summary>Coins.</summary>
    public static readonly UiColor Gold = UiColor.FromHex("#FFC531");

    /// <summary>Biscuits (the bones of the economy).</summary>
    public static readonly UiColor Biscuit = UiColor.FromHex("#B9773D");

    /// <summary>Panels: warm off-white cards.</summary>
    public static readonly UiColor Panel = UiColor.FromHex("#FFF8EE");

    /// <summary>Text on panels.</summary>
    public static readonly UiColor Ink = UiColor.FromHex("#3A2E3F");

    /// <summary>Secondary buttons.</summary>
    public static readonly UiColor Secondary = UiColor.FromHex("#FFFFFF");

    public static readonly UiColor Danger = UiColor.FromHex("#FF5A5F");

    public static readonly UiColor Success = UiColor.FromHex("#4CD07D");

    /// <summary>Translucent dark fill of the on-screen controls over the 3D scene.</summary>
    public static readonly UiColor ControlBase = new(0.1f, 0.1f, 0.16f, 0.35f);
}
