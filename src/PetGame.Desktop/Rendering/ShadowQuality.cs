namespace PetGame.Desktop.Rendering;

/// <summary>
/// How the sun's shadows are drawn; the stored value of the shadow-quality preference. Low takes
/// one filtered tap per shadow map (the software renderer's default); high softens shadow edges
/// with four more taps and gives moving things a finer map.
/// </summary>
internal enum ShadowQuality
{
    Off = 0,
    Low = 1,
    High = 2,
}
