using System.Numerics;

namespace PetGame.Platform.Ui;

/// <summary>One pointer's state as a widget hears it, in screen pixels (y down).</summary>
/// <param name="PointerId">0 the mouse, 1 and up touches.</param>
/// <param name="Position">Where the pointer is now.</param>
/// <param name="Delta">How far it moved since the last frame.</param>
/// <param name="PressPosition">Where it went down.</param>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition);
