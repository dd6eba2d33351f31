using System.Numerics;
using PetGame.Platform.Rendering;

namespace PetGame.Content.Props;

/// <summary>One loose piece of a breakable prop: its mesh (centred on its own origin), where it sits in the prop, and its box size in metres.</summary>
public readonly record struct Fragment(Mesh Mesh, Vector3 Position, Vector3 Size);
