using System.Numerics;

namespace PetGame.Platform.Physics;

/// <summary>What a collider's shapes were built from: the common fields, the kind's size numbers and a mesh's arrays.</summary>
internal readonly record struct ShapeSettings(bool IsTrigger, Vector3 Center, Vector3 Scale, Vector4 Size, Vector3[]? Vertices, int[]? Indices);
