/*
 * Checks the names under which the game stores its preferences. Some tests call PreferenceKeys and
 * compare the strings it builds with expected names written out in full, so a changed key fails
 * here before it loses sight of values saved under the old name. The source scan reads two
 * projects from disk and collects the lines that hand the store a quoted key. It needs the
 * repository around the test binaries, because RepositoryRoot climbs from the output folder to
 * find it.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using PetGame.Progress;

namespace PetGame.Tests.Progress;

public sealed partial class PreferenceKeysTests
{
    [Fact]
    public void Catalogue_EveryKeyIsDefinedOnce()
    {
        // IsLiteral keeps only const fields, whose values GetRawConstantValue reads from metadata.
        // The level lock families join the list so that a constant equal to a family name also
        // counts as a duplicate.
        var keys = typeof(PreferenceKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name != nameof(PreferenceKeys.RewardedMarker))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Concat(PreferenceKeys.LevelLockFamilies)
            .ToList();

        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
    }

    [Theory]
    [InlineData(0, 3, "ParkLevelLock3", "ParkLevelLockAds3")]
    [InlineData(3, 0, "NeighBourHouseLevelLock0", "NeighBourHouseLevelLockAds0")]
    [InlineData(4, 4, "DogHouseLevelLock4", "DogHouseLevelLockAds4")]
    public void LevelKeys_AreTheFamilyFollowedByTheDigits(int chapter, int level, string unlock, string marker)
    {
        Assert.Equal(unlock, PreferenceKeys.LevelLock(chapter, level));
        Assert.Equal(marker, PreferenceKeys.LevelLockAds(chapter, level));
    }

    [Theory]
    [InlineData(6, "Character6State")]
    [InlineData(7, "CharacterState")]
    [InlineData(16, "Character16State")]
    public void OwnerStateKey_OwnerSevenHasNoDigit(int owner, string key) => Assert.Equal(key, PreferenceKeys.CharacterState(owner));

    [Fact]
    public void FreeRoamMarker_FollowsTheDestinationDigit() => Assert.Equal("KT_FreeROpen3Ads", PreferenceKeys.FreeRoamOpenAds(3));

    // A literal handed straight to the store is a key defined outside the catalogue.
    [Fact]
    public void GameAndDesktopSources_PassNoLiteralKeyToTheStore()
    {
        var root = RepositoryRoot();
        var offenders = new List<string>();
        foreach (var project in new[] { "src/PetGame", "src/PetGame.Desktop" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, project), "*.cs", SearchOption.AllDirectories))
            {
                if (file.Contains("/obj/", StringComparison.Ordinal) || file.Contains("/bin/", StringComparison.Ordinal))
                {
                    continue;
                }

                var lines = File.ReadAllLines(file);
                for (var i = 0; i < lines.Length; i++)
                {
                    if (LiteralKeyCall().IsMatch(lines[i]))
                    {
                        offenders.Add(Path.GetRelativePath(root, file) + ":" + (i + 1));
                    }
                }
            }
        }

        Assert.Empty(offenders);
    }

    private static string RepositoryRoot()
    {
        // Climbs one parent at a time until a folder holds PetGame.slnx. Parent is null above the
        // root folder, which ends the loop and leads to the exception.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "PetGame.slnx")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new InvalidOperationException("PetGame.slnx not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Matches up to the opening quote of the first argument: prefs?.GetInt("Coins" is caught,
    /// while prefs.GetInt(PreferenceKeys.CoinStore) is not.
    /// </summary>
    [GeneratedRegex(@"(?:Preferences|prefs|Prefs)\??\.(?:(?:Get|Set)(?:Int|Float|String)\w*|DeleteKey|HasKey)\(\s*""")]
    private static partial Regex LiteralKeyCall();
}
