/*
 * Holds a fixed table of pets, built once when the class is initialised, and answers lookups by
 * position in it. ForIndex hands out the table's own record, so repeated calls for one index
 * return the same PetVariant object, and PetModelBuilder uses it to pick the meshes, the
 * proportions and the name of the scene object. The named colours and the Hex helper serve only to
 * fill the table. Nothing here changes after initialisation, so callers need no set-up call and no
 * particular order.
 */
using PetGame.Platform.Rendering;

namespace PetGame.Pet;

/// <summary>
/// The pet catalogue: the 22 pets of the store by pet index (0 to 21; pet number = index + 1),
/// each a name, one of the seven body types, the store's stat texts and a coat. The menu set,
/// the store, every play scene's pets and the training stage all build from this one list.
/// </summary>
public static class PetVariants
{
    /// <summary>
    /// Static fields initialise in the order they are written, so these six colours have to stay
    /// above All. Moved below it, they would still hold their default value while the table is
    /// built, and the pets would silently get the wrong eyes and noses.
    /// </summary>
    private static readonly Rgba Pink = Rgba.FromHex("#F08CA0");
    private static readonly Rgba DarkNose = Rgba.FromHex("#4A3A3A");
    private static readonly Rgba Green = Rgba.FromHex("#7CC05A");
    private static readonly Rgba Amber = Rgba.FromHex("#E8A93A");
    private static readonly Rgba Blue = Rgba.FromHex("#5AA8E8");
    private static readonly Rgba Gold = Rgba.FromHex("#D8C040");

    /// <summary>
    /// An entry's position is its pet index, so inserting, removing or reordering entries gives a
    /// stored index a different pet; append new ones at the end. The four scores run attack, jump,
    /// run, feed: Ginger's 6, 6, 6, 5 become "6/10", "6/10", "6/10" and "5/10". The colours run
    /// coat, belly, marking, accent, eyes, nose, with the pattern after the belly. Solid pets
    /// repeat the coat as marking and accent, and only the two Patches pets, Calico and
    /// Tortoiseshell, have an accent that differs from the marking.
    /// </summary>
    private static readonly PetVariant[] All =
    [
        new("Ginger", PetBodies.Shorthair, PetStats.OutOfTen(6, 6, 6, 5),
            Hex("#F0913A"), Hex("#FCE2C0"), CoatPattern.Stripes, Hex("#C8641E"), Hex("#C8641E"), Green, Pink),
        new("Midnight", PetBodies.BigEared, PetStats.OutOfTen(6, 9, 7, 4),
            Hex("#2E2B33"), Hex("#3C3842"), CoatPattern.Solid, Hex("#2E2B33"), Hex("#2E2B33"), Gold, DarkNose),
        new("Snowball", PetBodies.Longhair, PetStats.OutOfTen(4, 5, 4, 6),
            Hex("#F7F5F0"), Hex("#FFFFFF"), CoatPattern.Solid, Hex("#F7F5F0"), Hex("#F7F5F0"), Blue, Pink),
        new("Grey Tabby", PetBodies.Kitten, PetStats.OutOfTen(1, 8, 7, 3),
            Hex("#9A9AA2"), Hex("#E4E4E8"), CoatPattern.Stripes, Hex("#55555E"), Hex("#55555E"), Amber, Pink),
        new("Calico", PetBodies.Chunky, PetStats.OutOfTen(8, 2, 4, 10),
            Hex("#FAF6EE"), Hex("#FFFFFF"), CoatPattern.Patches, Hex("#EE8A34"), Hex("#35312F"), Amber, Pink),
        new("Siamese", PetBodies.BigEared, PetStats.OutOfTen(5, 9, 8, 4),
            Hex("#F2E6D0"), Hex("#FBF4E6"), CoatPattern.Points, Hex("#5A4034"), Hex("#5A4034"), Blue, DarkNose),
        new("Tuxedo", PetBodies.Shorthair, PetStats.OutOfTen(7, 6, 5, 5),
            Hex("#2A2A2E"), Hex("#FAFAFA"), CoatPattern.Socks, Hex("#FAFAFA"), Hex("#FAFAFA"), Green, Pink),
        new("Brown Tabby", PetBodies.Wild, PetStats.OutOfTen(9, 8, 7, 7),
            Hex("#A8784C"), Hex("#E8D2B4"), CoatPattern.Stripes, Hex("#5E3F24"), Hex("#5E3F24"), Green, Pink),
        new("Bluebell", PetBodies.Chunky, PetStats.OutOfTen(7, 3, 5, 9),
            Hex("#7E8EA4"), Hex("#A8B4C4"), CoatPattern.Solid, Hex("#7E8EA4"), Hex("#7E8EA4"), Green, DarkNose),
        new("Custard", PetBodies.Longhair, PetStats.OutOfTen(4, 3, 4, 8),
            Hex("#F4DDB0"), Hex("#FCF2DC"), CoatPattern.Solid, Hex("#F4DDB0"), Hex("#F4DDB0"), Amber, Pink),
        new("Tortoiseshell", PetBodies.Low, PetStats.OutOfTen(5, 2, 7, 6),
            Hex("#3A302C"), Hex("#5A4438"), CoatPattern.Patches, Hex("#D8772E"), Hex("#8E4A22"), Amber, DarkNose),
        new("Silver Tabby", PetBodies.Wild, PetStats.OutOfTen(10, 7, 6, 8),
            Hex("#D2D6DC"), Hex("#F2F4F6"), CoatPattern.Stripes, Hex("#3A3C44"), Hex("#3A3C44"), Green, Pink),
        new("Marmalade", PetBodies.Kitten, PetStats.OutOfTen(2, 9, 6, 2),
            Hex("#F49A3E"), Hex("#FFFFFF"), CoatPattern.Socks, Hex("#FFFFFF"), Hex("#FFFFFF"), Amber, Pink),
        new("Lilac Point", PetBodies.Longhair, PetStats.OutOfTen(3, 4, 5, 7),
            Hex("#F6F2F4"), Hex("#FFFFFF"), CoatPattern.Points, Hex("#A898AC"), Hex("#A898AC"), Blue, Pink),
        new("Cocoa", PetBodies.Low, PetStats.OutOfTen(5, 1, 7, 7),
            Hex("#6E4630"), Hex("#8E6448"), CoatPattern.Solid, Hex("#6E4630"), Hex("#6E4630"), Amber, DarkNose),
        new("Leopard", PetBodies.Wild, PetStats.OutOfTen(9, 7, 7, 8),
            Hex("#E6B45A"), Hex("#FAEACA"), CoatPattern.Spots, Hex("#5A3A1E"), Hex("#5A3A1E"), Green, Pink),
        new("Blue Bicolour", PetBodies.Chunky, PetStats.OutOfTen(9, 3, 3, 9),
            Hex("#6C7A90"), Hex("#FFFFFF"), CoatPattern.Socks, Hex("#FFFFFF"), Hex("#FFFFFF"), Amber, Pink),
        new("Smokey", PetBodies.Shorthair, PetStats.OutOfTen(6, 7, 6, 4),
            Hex("#54545C"), Hex("#B4B4BC"), CoatPattern.Solid, Hex("#54545C"), Hex("#54545C"), Amber, DarkNose),
        new("Flame Point", PetBodies.Kitten, PetStats.OutOfTen(1, 8, 7, 3),
            Hex("#FAF0DE"), Hex("#FFFFFF"), CoatPattern.Points, Hex("#E8863A"), Hex("#E8863A"), Blue, Pink),
        new("Bubblegum", PetBodies.Chunky, PetStats.OutOfTen(8, 2, 4, 10),
            Hex("#F6A8C8"), Hex("#FFE8F2"), CoatPattern.Solid, Hex("#F6A8C8"), Hex("#F6A8C8"), Blue, Hex("#E0607E")),
        new("Mint", PetBodies.Low, PetStats.OutOfTen(5, 2, 7, 6),
            Hex("#9EE0C4"), Hex("#F0FFF8"), CoatPattern.Stripes, Hex("#F6FFFA"), Hex("#F6FFFA"), Hex("#3A7A5C"), Pink),
        new("Lavender", PetBodies.BigEared, PetStats.OutOfTen(6, 9, 7, 4),
            Hex("#B8A4E4"), Hex("#EEE8FA"), CoatPattern.Spots, Hex("#7A5CC0"), Hex("#7A5CC0"), Gold, Pink),
    ];

    /// <summary>
    /// Follows the table's length, so valid indices run from 0 to Count - 1. ForIndex tests against
    /// the same length with one unsigned comparison: -1 turns into 4294967295 and fails just as 22
    /// does, and both give Ginger.
    /// </summary>
    public static int Count => All.Length;

    /// <summary>The pet of pet index <paramref name="petIndex"/> (0 to 21); an index out of range gives pet 0, as a bad stored selection would.</summary>
    public static PetVariant ForIndex(int petIndex) => (uint)petIndex < (uint)All.Length ? All[petIndex] : All[0];

    /// <summary>
    /// Runs while All is being filled, so an exception from parsing a colour would surface as a
    /// TypeInitializationException at the first use of the catalogue, not at the entry that caused
    /// it.
    /// </summary>
    private static Rgba Hex(string hex) => Rgba.FromHex(hex);
}
