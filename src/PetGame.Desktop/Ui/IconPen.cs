using System.Numerics;
using Raylib_cs;

namespace PetGame.Desktop.Ui;

/// <summary>
/// Draws an icon in its own square space: x and y from -1 to 1 (y down), mapped onto a square
/// on the screen and turned by the element's rotation. Every primitive goes through it, so an
/// icon is written once and draws at any size and angle.
/// </summary>
internal readonly struct IconPen
{
    private readonly Vector2 centre;
    private readonly float half;
    private readonly float cos;
    private readonly float sin;

    public IconPen(Vector2 centre, float halfSize, float rotationDegrees)
    {
        this.centre = centre;
        half = halfSize;
        var radians = rotationDegrees * MathF.PI / 180f;
        cos = MathF.Cos(radians);
        sin = MathF.Sin(radians);
    }

    public float Half => half;

    public Vector2 At(float x, float y) => centre + (new Vector2((x * cos) - (y * sin), (x * sin) + (y * cos)) * half);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Fill(At(a.X, a.Y), At(b.X, b.Y), At(c.X, c.Y), color);

    /// <summary>A four-cornered shape given in order around its edge.</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>A thick straight stroke with round ends.</summary>
    public void Line(Vector2 from, Vector2 to, float width, Color color)
    {
        var a = At(from.X, from.Y);
        var b = At(to.X, to.Y);
        Raylib.DrawLineEx(a, b, width * half, color);
        Raylib.DrawCircleV(a, width * half / 2f, color);
        Raylib.DrawCircleV(b, width * half / 2f, color);
    }

    public void Circle(float x, float y, float radius, Color color) => Raylib.DrawCircleV(At(x, y), radius * half, color);

    /// <summary>An arc band; angles in degrees from +x, clockwise on screen, turned with the icon.</summary>
    public void Arc(float x, float y, float inner, float outer, float fromDegrees, float toDegrees, Color color)
    {
        var turn = MathF.Atan2(sin, cos) * 180f / MathF.PI;
        Raylib.DrawRing(At(x, y), inner * half, outer * half, fromDegrees + turn, toDegrees + turn, 24, color);
    }

    /// <summary>A star or polygon fan: points alternate between the outer and inner radius.</summary>
    public void Star(int points, float outer, float inner, float x, float y, Color color)
    {
        var count = points * 2;
        for (var i = 0; i < count; i++)
        {
            var r1 = i % 2 == 0 ? outer : inner;
            var r2 = i % 2 == 0 ? inner : outer;
            var a1 = (-MathF.PI / 2f) + (i * MathF.PI / points);
            var a2 = (-MathF.PI / 2f) + ((i + 1) * MathF.PI / points);
            Triangle(
                new Vector2(x, y),
                new Vector2(x + (MathF.Cos(a1) * r1), y + (MathF.Sin(a1) * r1)),
                new Vector2(x + (MathF.Cos(a2) * r2), y + (MathF.Sin(a2) * r2)),
                color);
        }
    }

    /// <summary>An upright rounded box (it does not turn with the icon: use it for symmetric parts).</summary>
    public void Box(float left, float top, float right, float bottom, float roundness, Color color)
    {
        var a = At(left, top);
        var b = At(right, bottom);
        var min = Vector2.Min(a, b);
        var size = Vector2.Abs(b - a);
        Raylib.DrawRectangleRounded(new Rectangle(min, size), roundness, 8, color);
    }

    /// <summary>raylib culls triangles wound clockwise on screen; this accepts either order.</summary>
    private static void Fill(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross > 0f)
        {
            (b, c) = (c, b);
        }

        Raylib.DrawTriangle(a, b, c, color);
    }
}
