namespace PetGame.Platform.Rendering;

/// <summary>Static renderers sharing a material, baked into one mesh already in world space.</summary>
internal readonly record struct BakedBatch(Mesh Mesh, Material Material, bool CastShadows);
