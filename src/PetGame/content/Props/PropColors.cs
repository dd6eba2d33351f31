/*
 * Holds the shared palette for the props, as named colours and as the Bright list that variants
 * are picked from by number. Props reduce a seed by Bright.Length to get a cache key, then pass
 * that key, sometimes with an offset added, to BrightAt.
 */
using PetGame.Platform.Rendering;

namespace PetGame.Content.Props;

/// <summary>The toy-box colours the props are painted in: saturated, never garish.</summary>
public static class PropColors
{
    public static readonly Rgba Wood = Rgba.FromHex("#C08040");
    public static readonly Rgba DarkWood = Rgba.FromHex("#8A5530");
    public static readonly Rgba PaleWood = Rgba.FromHex("#DDB07A");
    public static readonly Rgba Bark = Rgba.FromHex("#7A5232");
    public static readonly Rgba ParkGreenMetal = Rgba.FromHex("#2F6B4F");
    public static readonly Rgba DarkMetal = Rgba.FromHex("#3B4148");
    public static readonly Rgba Stone = Rgba.FromHex("#CFC8BA");
    public static readonly Rgba DarkStone = Rgba.FromHex("#A39B8C");
    public static readonly Rgba Brick = Rgba.FromHex("#B8583E");
    public static readonly Rgba Soil = Rgba.FromHex("#6B4A2F");
    public static readonly Rgba Leaf = Rgba.FromHex("#5BB043");
    public static readonly Rgba DarkLeaf = Rgba.FromHex("#3F8F3A");
    public static readonly Rgba LightLeaf = Rgba.FromHex("#8ACB4E");
    public static readonly Rgba Pine = Rgba.FromHex("#2F7D4A");
    public static readonly Rgba Water = Rgba.FromHex("#5CC3EE");
    public static readonly Rgba Foam = Rgba.FromHex("#D8F3FF");
    public static readonly Rgba Terracotta = Rgba.FromHex("#D9744A");
    public static readonly Rgba Cream = Rgba.FromHex("#FFF4DC");
    /// <summary>
    /// Bright copies these values, and static fields are initialised in the order they are written,
    /// so the colours it lists must stay above it or it would hold default values.
    /// </summary>
    public static readonly Rgba Red = Rgba.FromHex("#E8473F");
    public static readonly Rgba Orange = Rgba.FromHex("#FF8A2B");
    public static readonly Rgba Yellow = Rgba.FromHex("#FFD23F");
    public static readonly Rgba Pink = Rgba.FromHex("#FF7FB0");
    public static readonly Rgba Purple = Rgba.FromHex("#9B6BE0");
    public static readonly Rgba Blue = Rgba.FromHex("#4D8FE8");
    public static readonly Rgba Teal = Rgba.FromHex("#34B5A8");
    public static readonly Rgba White = Rgba.FromHex("#F7F7F2");
    public static readonly Rgba Glass = Rgba.FromHex("#FFF2B8");

    /// <summary>Bright colours handed out in turn to flowers, blocks and parcels.</summary>
    public static readonly Rgba[] Bright = [Red, Yellow, Blue, Pink, Orange, Purple, Teal];

    /// <summary>
    /// Wraps any index into the list. The first remainder can be negative in C#, so the length is
    /// added and the remainder taken again: -1 becomes 6, Teal, and 8 becomes 1, Yellow. Adding or
    /// reordering entries in Bright changes which colour a given seed yields.
    /// </summary>
    public static Rgba BrightAt(int index) => Bright[((index % Bright.Length) + Bright.Length) % Bright.Length];
}
