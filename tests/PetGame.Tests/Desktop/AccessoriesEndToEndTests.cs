/*
 * Buys and selects a collar and glasses through the store menu, writes the resulting preferences
 * to a file, then has the headless game play a level from that file. The file is the only link
 * between the two halves, so the outfit in the summary shows that purchases survive being saved
 * and loaded.
 */
using PetGame.Desktop;
using PetGame.Desktop.Hosting;
using PetGame.Pet;
using PetGame.Tests.Menus;
using PetGame.Tests.Testing;

namespace PetGame.Tests.Desktop;

/// <summary>Items bought and selected in the pet accessories store are what the pet wears in the next level, and what the summary names.</summary>
public sealed class AccessoriesEndToEndTests : IDisposable
{
    private readonly TempDirectory folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void CollarThreeAndGlassesTwoBoughtAndSelected_AreWornInParkLevelZero()
    {
        var prefs = folder.File("p.json");
        using (var menu = AccessoryStoreTests.OpenPetOutfits(p => p.SetInt("QZ_CoinStore", 2000)))
        {
            void Tap(string name) => AccessoryStoreTests.Tap(menu, "Pet accessories", name);

            // Three taps on Next lead to collar 3 and two lead to glasses 2, the indexes used in
            // the cost check and in the outfit.
            Tap("Collars tab");
            Tap("Next");
            Tap("Next");
            Tap("Next");
            Tap("Buy item");
            Tap("Select item");
            Tap("Glasses tab");
            Tap("Next");
            Tap("Next");
            Tap("Buy item");
            Tap("Select item");
            // The balance falls by exactly the two listed costs, so selecting an item costs
            // nothing more.
            Assert.Equal(2000 - WornItems.Collars[3].Cost - WornItems.Glasses[2].Cost, menu.Prefs.GetInt("QZ_CoinStore"));
            PetStoreEndToEndTests.WriteFile(prefs, menu.Prefs, ints: ["QZ_CoinStore", "HatSelectedIndex", "GLassesSelectedIndex", "ShoesSelectedIndex", "ChHatPurchase3", "ChGlassesPurchase2"], strings: ["Bird1State"]);
        }

        var parsed = CommandLineOptions.Parse(["--headless", "--scene", "2", "--level", "0", "--autoplay", "--frames", "9000", "--prefs", prefs]);
        using var output = new StringWriter();
        Assert.Equal(0, HeadlessRunner.Run(parsed.Options!, output));

        // The summary is the last non-empty line of the output.
        var summary = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        Assert.Contains(" outfit=3,2,0", summary, StringComparison.Ordinal);
        Assert.Contains("result=won", summary, StringComparison.Ordinal);
    }
}
