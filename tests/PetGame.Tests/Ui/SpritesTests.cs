/*
 * Checks that a pet's index survives the round trip through its portrait sprite name, and that
 * malformed names give null.
 */
using PetGame.Platform.Ui;

namespace PetGame.Tests.Ui;

public sealed class SpritesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(21)]
    public void PetPortrait_NamesThePetItIsFor(int index)
    {
        var sprite = Sprites.PetPortrait(index);

        Assert.Equal(index, Sprites.PetPortraitIndex(sprite));
        Assert.DoesNotContain(sprite, Sprites.All);
    }

    /// <summary>
    /// Default integer parsing accepts "-1" and "3 " with its trailing space, so the name needs a
    /// stricter check than that.
    /// </summary>
    [Theory]
    [InlineData(Sprites.Paw)]
    [InlineData("pet-portrait-")]
    [InlineData("pet-portrait-x")]
    [InlineData("pet-portrait--1")]
    [InlineData("pet-portrait-3 ")]
    [InlineData("my-pet-portrait-3")]
    public void PetPortraitIndex_OtherNames_NameNoPet(string sprite) => Assert.Null(Sprites.PetPortraitIndex(sprite));
}
