namespace PetGame.Desktop.Rendering;

/// <summary>
/// How the sun's shadows are drawn; the stored value of the shadow-quality preference. Low takes
/// one filtered tap per shadow map and a smaller map of the static scenery (the software
/// renderer's default); high softens shadow edges with four more taps.
/// </summary>
internal enum ShadowQuality
{
    Off = 0,
    Low = 1,
    High = 2,
}
