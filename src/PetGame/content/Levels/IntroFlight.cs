using System.Numerics;

namespace PetGame.Content.Levels;

/// <summary>Where the intro camera starts and the three stops it flies past, in world metres.</summary>
public sealed record IntroFlight(Vector3 Origin, Vector3 Point1, Vector3 Point2, Vector3 Point3)
{
    /// <summary>An open-air flight: high and far behind <paramref name="start"/>, sweeping right, then left, then down behind the pet.</summary>
    public static IntroFlight Around(Vector3 start) => new(
        start + new Vector3(0f, 16f, -32f),
        start + new Vector3(14f, 11f, -9f),
        start + new Vector3(-10f, 7f, -5f),
        start + new Vector3(0f, 2.4f, -4.6f));
}
