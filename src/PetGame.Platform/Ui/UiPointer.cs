using System.Numerics;

namespace PetGame.Platform.Ui;

/// <summary>What one pointer (the mouse or a finger) does, and which widget it holds.</summary>
internal sealed class UiPointer
{
    public UiPointer(int id) => Id = id;

    public int Id { get; }

    public Vector2 Position;

    public Vector2 LastPosition;

    public Vector2 PressPosition;

    /// <summary>Down as the feeder last said.</summary>
    public bool Wanted;

    /// <summary>A press since the last frame, kept when it was released again before the frame began.</summary>
    public bool PressPending;

    public bool Down;

    public UiWidget? Captured;

    public UiWidget? Hovered;

    public PointerEvent Event => new(Id, Position, Position - LastPosition, PressPosition);
}
