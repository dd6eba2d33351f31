namespace PetGame.Platform.Ui;

/// <summary>
/// Names of the procedural sprites an <see cref="Image"/> can show. They are drawn from
/// shapes by the renderer, so there are no image files; a pet's portrait (<see cref="PetPortrait"/>)
/// is the pet itself, rendered by the window host; an unknown name draws a rounded rectangle.
/// </summary>
public static class Sprites
{
    public const string Rect = "rect";
    public const string RoundedRect = "rounded-rect";

    /// <summary>A rounded panel with a soft shadow: the game's dialog and card look.</summary>
    public const string Panel = "panel";
    public const string Circle = "circle";
    public const string Ring = "ring";
    public const string Arrow = "arrow";
    public const string Coin = "coin";
    public const string Biscuit = "biscuit";
    public const string Heart = "heart";
    public const string Lock = "lock";
    public const string Star = "star";
    public const string Pause = "pause";
    public const string Play = "play";
    public const string Tongue = "tongue";
    public const string Paw = "paw";
    public const string Clock = "clock";
    public const string Bolt = "bolt";
    public const string Check = "check";
    public const string Cross = "cross";
    public const string Hand = "hand";
    public const string SadFace = "sad-face";
    public const string Claw = "claw";
    public const string Hoof = "hoof";

    /// <summary>Starts the name of a pet's portrait: the pet rendered once by the window host; the headless host draws nothing.</summary>
    public const string PetPortraitPrefix = "pet-portrait-";

    public static readonly IReadOnlyList<string> All =
    [
        Rect, RoundedRect, Panel, Circle, Ring, Arrow, Coin, Biscuit, Heart, Lock, Star, Pause, Play,
        Tongue, Paw, Clock, Bolt, Check, Cross, Hand, SadFace, Claw, Hoof,
    ];

    /// <summary>The portrait sprite of the pet at catalogue index <paramref name="index"/>.</summary>
    public static string PetPortrait(int index) => PetPortraitPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The pet index a portrait sprite names, or null for any other sprite.</summary>
    public static int? PetPortraitIndex(string sprite) =>
        sprite.StartsWith(PetPortraitPrefix, StringComparison.Ordinal)
        && int.TryParse(sprite.AsSpan(PetPortraitPrefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index)
            ? index
            : null;
}
