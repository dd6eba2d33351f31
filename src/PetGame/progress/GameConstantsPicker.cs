using PetGame.Platform.Hosting;
using PetGame.Platform.Preferences;

namespace PetGame.Progress;

/// <summary>
/// The named layer over the preference keys of the player's selections and of the pet and
/// owner catalogues. Stored selection indices outside their catalogue read as 0 (with a log
/// line), so a hand-edited preference file cannot point the game at a pet that does not exist.
/// </summary>
public static class GameConstantsPicker
{
    public const int PetCount = 22;
    public const int OwnerCount = 16;

    /// <summary>Result list of <see cref="getBirdsStats"/>; one list reused for every call.</summary>
    public static readonly List<string> perks = [];

    /// <summary>Result list of <see cref="getCharactersStats"/>; one list reused for every call.</summary>
    public static readonly List<string> Perks2 = [];

    private const string PlayerLevel = PreferenceKeys.PlayerLevel;

    // Pet n's price and state key sit at index n - 1.
    private static readonly string[] BirdPrice =
    [
        "0", "3000", "4000", "5500", "5000", "4500", "6000", "5000", "6000", "9000", "9000",
        "5000", "5000", "5000", "5000", "5000", "5000", "5000", "5000", "5000", "5000", "5000",
    ];

    private static readonly string[] BirdState = [.. Enumerable.Range(1, PetCount).Select(PreferenceKeys.BirdState)];

    private static readonly string[] CharacterPrice =
    [
        "0", "3000", "4000", "4500", "3000", "4500", "4000",
        "5000", "5000", "5000", "5000", "5000", "5000", "5000", "5000", "5000",
    ];

    private static readonly string[] CharacterState = [.. Enumerable.Range(1, OwnerCount).Select(PreferenceKeys.CharacterState)];

    private static PreferenceStore Prefs => Engine.Current.Preferences;

    public static int getBirdSelect() => Prefs.GetIntInRange(PreferenceKeys.BirdSelect, 0, PetCount - 1);

    public static void setBirdSelect(int i) => Prefs.SetInt(PreferenceKeys.BirdSelect, i);

    public static int getBirdView() => Prefs.GetIntInRange(PreferenceKeys.BirdSelectView, 0, PetCount - 1);

    public static void setBirdView(int i) => Prefs.SetInt(PreferenceKeys.BirdSelectView, i);

    public static int getCharacterSelect() => Prefs.GetIntInRange(PreferenceKeys.CharacterSelect, 0, OwnerCount - 1);

    public static void setCharacterSelect(int i) => Prefs.SetInt(PreferenceKeys.CharacterSelect, i);

    public static int getCharacterViewSelect() => Prefs.GetIntInRange(PreferenceKeys.CharacterSelectView, 0, OwnerCount - 1);

    public static void setCharacterViewSelect(int i) => Prefs.SetInt(PreferenceKeys.CharacterSelectView, i);

    /// <summary>Price text and owned state of pet n (1 to 22); empty for any other n. Valid until the next catalogue call.</summary>
    public static List<string> getBirdsStats(int n) => ReadStats(perks, n, BirdPrice, BirdState);

    /// <summary>Writes the owned state of pet n (1 to 22); any other n writes nothing.</summary>
    public static void setBirdsStats(int n, string state) => WriteStats(perks, n, BirdState, state);

    /// <summary>Price text and owned state of owner n (1 to 16); empty for any other n.</summary>
    public static List<string> getCharactersStats(int n) => ReadStats(Perks2, n, CharacterPrice, CharacterState);

    public static void setCharactersStats(int n, string state) => WriteStats(Perks2, n, CharacterState, state);

    public static int getStars() => Prefs.GetInt(PreferenceKeys.Stars);

    public static void setStars(int value) => Prefs.SetInt(PreferenceKeys.Stars, value);

    public static void incrementStars(int k) => setStars(getStars() + k);

    public static void DecrementStars(int k) => setStars(getStars() - k);

    public static int getTrophy() => Prefs.GetInt(PreferenceKeys.Trophy);

    public static void setTrophy(int value) => Prefs.SetInt(PreferenceKeys.Trophy, value);

    public static void incrementTrophy(int k) => setTrophy(getTrophy() + k);

    public static void DecrementTrophy(int k) => setTrophy(getTrophy() - k);

    public static int GetStateOfRetry() => Prefs.GetInt(PreferenceKeys.StateOfRetry);

    public static void SetStateOfRetry(int value) => Prefs.SetInt(PreferenceKeys.StateOfRetry, value);

    public static int getSound() => Prefs.GetInt(PreferenceKeys.Sound);

    public static void setSound(int value) => Prefs.SetInt(PreferenceKeys.Sound, value);

    public static int getMusic() => Prefs.GetInt(PreferenceKeys.Music);

    public static void setMusic(int value) => Prefs.SetInt(PreferenceKeys.Music, value);

    public static int getPickerSelect() => Prefs.GetInt(PreferenceKeys.PickerSelect);

    public static void setPickerSelect(int value) => Prefs.SetInt(PreferenceKeys.PickerSelect, value);

    public static int getPlayerLevel() => Prefs.GetInt(PlayerLevel);

    public static void SetPlayerLevel(int value) => Prefs.SetInt(PlayerLevel, value);

    public static void IncrementPlayerLevel() => SetPlayerLevel(getPlayerLevel() + 1);

    public static void ResetPlayerPreff() => setStars(20000);

    private static List<string> ReadStats(List<string> result, int n, string[] prices, string[] stateKeys)
    {
        result.Clear();
        if (n >= 1 && n <= prices.Length)
        {
            result.Add(prices[n - 1]);
            result.Add(Prefs.GetString(stateKeys[n - 1]));
        }

        return result;
    }

    private static void WriteStats(List<string> result, int n, string[] stateKeys, string state)
    {
        result.Clear();
        if (n >= 1 && n <= stateKeys.Length)
        {
            Prefs.SetString(stateKeys[n - 1], state);
        }
    }
}
