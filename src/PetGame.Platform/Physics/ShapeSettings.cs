using System.Numerics;

namespace PetGame.Platform.Physics;

/// <summary>What a collider's shapes were built from.</summary>
internal readonly record struct ShapeSettings(bool IsTrigger, Vector3 Center, Vector3 Scale, (Vector4 Numbers, object? Data) Size);
