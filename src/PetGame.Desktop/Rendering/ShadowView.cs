using PetGame.Platform.Rendering;

namespace PetGame.Desktop.Rendering;

/// <summary>
/// One shadow map's view of the sun for this frame, with the map's side in texels and the part
/// of it its casters cover (map units, see <see cref="ShadowFootprint"/>).
/// </summary>
internal readonly record struct ShadowView(ShadowBox Box, int Resolution, System.Numerics.Vector4 Area);
