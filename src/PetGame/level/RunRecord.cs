namespace PetGame.Level;

/// <summary>
/// How the current run's level ended, for the run summary that tests and tools read:
/// "won", "lost-time", "lost-energy", or "none" while no result dialog has opened; how many
/// people the pet knocked down and how many things its tongue caught; and the pet index
/// played in the run's last play scene.
/// </summary>
public static class RunRecord
{
    public const string None = "none";
    public const string Won = "won";
    public const string LostTime = "lost-time";
    public const string LostEnergy = "lost-energy";

    public static string Result { get; private set; } = None;

    /// <summary>The level number played when the result came (-1 before any).</summary>
    public static int Level { get; private set; } = -1;

    /// <summary>Quests complete and in all of the last quest list played, or null before any.</summary>
    public static (int Complete, int Total)? Quests { get; private set; }

    public static void RecordQuests(int complete, int total) => Quests = (complete, total);

    /// <summary>The energy of the pet last in play, kept when its scene goes (null before any play scene).</summary>
    public static float? Energy { get; set; }

    public static int PeopleDown { get; private set; }

    public static int Catches { get; private set; }

    public static void CountPersonDown() => PeopleDown++;

    public static void CountCatch() => Catches++;

    /// <summary>The pet index placed in the run's last play scene (-1 before any).</summary>
    public static int Pet { get; private set; } = -1;

    public static void RecordPet(int petIndex) => Pet = petIndex;

    /// <summary>The collar, glasses and shoes item the pet placed last wears (null before any).</summary>
    public static (int Hat, int Glasses, int Shoes)? Outfit { get; set; }

    public static void Record(string result, int level)
    {
        Result = result;
        Level = level;
    }

    public static void Reset()
    {
        Result = None;
        Level = -1;
        Pet = -1;
        Outfit = null;
        Quests = null;
        Energy = null;
        PeopleDown = 0;
        Catches = 0;
    }
}
