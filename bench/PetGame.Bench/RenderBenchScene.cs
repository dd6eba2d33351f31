using System.Numerics;

namespace PetGame.Bench;

/// <summary>
/// What both loops of the render benchmark draw: 300 cubes on a 20 x 15 grid, each in one of
/// four colours and turning about its upright at its own pace, seen from one fixed eye.
/// </summary>
internal static class RenderBenchScene
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int Objects = 300;

    public static readonly Vector3 Eye = new(0f, 9f, -22f);
    public static readonly Vector3 Target = new(0f, 0f, 2f);

    /// <summary>Vertical field of view in degrees.</summary>
    public const float FieldOfView = 60f;

    /// <summary>The cubes' colours, as hex.</summary>
    public static readonly string[] Shades = ["#F2994A", "#56CCF2", "#F2C94C", "#EB7BA6"];

    public static Vector3 Position(int i) => new((((i % 20) - 9.5f) * 1.6f), 0.5f, (((i / 20) - 7f) * 1.6f));

    public static int Shade(int i) => i % 4;

    /// <summary>The cube's turn about its upright in radians at frame <paramref name="frame"/>.</summary>
    public static float Yaw(int i, long frame) => ((i * 37f % 90f) + (frame * (1f + (i % 3)))) * MathF.PI / 180f;
}
