/*
 * Checks the static accessors of GameConstantsPicker for prices, ownership, counters and
 * selections. They take no store as an argument, so the headless host in the field has to exist
 * before they are called, and the tests read its Preferences to see which keys were touched. Each
 * test gets a new host and so starts without stored progress.
 */
using PetGame.Platform.Hosting;
using PetGame.Progress;

namespace PetGame.Tests.Progress;

public sealed class GameConstantsPickerTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The result holds the price and then the ownership state, which is empty, not "0", for a pet
    /// that was never bought.
    /// </summary>
    [Theory]
    [InlineData(1, "0")]
    [InlineData(2, "3000")]
    [InlineData(4, "5500")]
    [InlineData(5, "5000")]
    [InlineData(10, "9000")]
    [InlineData(22, "5000")]
    public void getBirdsStats_FreshInstall_PriceAndNotOwned(int pet, string price) =>
        Assert.Equal([price, ""], GameConstantsPicker.getBirdsStats(pet));

    /// <summary>
    /// Stats are numbered from 1 to 22, so 0 and 23 lie just outside. A write there must leave no
    /// stray key behind.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(23)]
    [InlineData(-5)]
    public void BirdStats_OutsideCatalogue_ReadEmptyAndWriteNothing(int pet)
    {
        GameConstantsPicker.setBirdsStats(pet, "1");

        Assert.Empty(GameConstantsPicker.getBirdsStats(pet));
        Assert.False(host.Engine.Preferences.HasKey($"Bird{pet}State"));
    }

    [Fact]
    public void Owner7_UsesKeyWithoutDigit()
    {
        GameConstantsPicker.setCharactersStats(7, "1");

        Assert.Equal("1", host.Engine.Preferences.GetString("CharacterState"));
        Assert.False(host.Engine.Preferences.HasKey("Character7State"));
        Assert.Equal(["4000", "1"], GameConstantsPicker.getCharactersStats(7));
    }

    [Fact]
    public void ResultList_IsSharedAndClearedByTheNextCall()
    {
        // This is the shared list itself, not a copy: the next call empties it, even a setter for
        // another pet. Callers must take their values out first.
        var stats = GameConstantsPicker.getBirdsStats(3);
        GameConstantsPicker.setBirdsStats(4, "1");

        Assert.Empty(stats);
        Assert.Equal("1", host.Engine.Preferences.GetString("Bird4State"));
    }

    [Fact]
    public void Counters_AddAndSubtractWithoutBoundsOrCrossTalk()
    {
        GameConstantsPicker.incrementTrophy(2);
        // Counters start at 0 when missing and have no lower bound, so taking 5 gives -5.
        GameConstantsPicker.DecrementStars(5);
        GameConstantsPicker.IncrementPlayerLevel();
        GameConstantsPicker.IncrementPlayerLevel();

        Assert.Equal(2, GameConstantsPicker.getTrophy());
        Assert.Equal(-5, GameConstantsPicker.getStars());
        Assert.Equal(2, GameConstantsPicker.getPlayerLevel());

        GameConstantsPicker.ResetPlayerPreff();
        // The reset puts stars at a starting balance of 20000, not at 0.
        Assert.Equal(20000, GameConstantsPicker.getStars());
    }

    /// <summary>
    /// Selections count from 0, unlike the stats: 21 is the last pet and 15 the last owner. A value
    /// past either end reads as 0, the first entry.
    /// </summary>
    [Theory]
    [InlineData("BirdSelect_User", 21, 21)]
    [InlineData("BirdSelect_User", 22, 0)]
    [InlineData("BirdSelect_User", -1, 0)]
    [InlineData("BirdSelectView_User", 99, 0)]
    [InlineData("CharacterSelect_User", 15, 15)]
    [InlineData("CharacterSelect_User", 16, 0)]
    [InlineData("CharacterSelectView_User", -3, 0)]
    public void SelectionReaders_ValueOutsideCatalogue_ReadAsMissing(string key, int stored, int expected)
    {
        host.Engine.Preferences.SetInt(key, stored);

        var read = key switch
        {
            "BirdSelect_User" => GameConstantsPicker.getBirdSelect(),
            "BirdSelectView_User" => GameConstantsPicker.getBirdView(),
            "CharacterSelect_User" => GameConstantsPicker.getCharacterSelect(),
            _ => GameConstantsPicker.getCharacterViewSelect(),
        };

        Assert.Equal(expected, read);
    }
}
