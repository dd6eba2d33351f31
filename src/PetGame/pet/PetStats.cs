namespace PetGame.Pet;

/// <summary>The four stat texts the pet store shows for a pet (each a score out of ten, as text).</summary>
public sealed record PetStats(string Attack, string Jump, string Run, string Feed)
{
    public static PetStats OutOfTen(int attack, int jump, int run, int feed) =>
        new(Score(attack), Score(jump), Score(run), Score(feed));

    private static string Score(int points) => $"{Math.Clamp(points, 0, 10)}/10";
}
