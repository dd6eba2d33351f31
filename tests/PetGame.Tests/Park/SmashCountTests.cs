using System.Numerics;
using PetGame.Content.Park;
using PetGame.Level;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Park;

/// <summary>The first Park level's crate row and the item meter count each smashed crate once, and the same.</summary>
public sealed class SmashCountTests : IDisposable
{
    private readonly ParkRun run = new(level: 0);

    public SmashCountTests() => run.StartFromTheCard();

    public void Dispose() => run.Dispose();

    [Fact]
    public void HeadButt_OneCrateThenTheStackByTheKiosk_RowAndItemMeterCountTheSame()
    {
        var score = ItemInteractManager.Live!.Score;

        ButtAt(ParkBreakables.CrateSpots[2]);
        Assert.Equal("1 / 2", Row("Crates"));
        Assert.Equal(("CRATE", "1"), Meter());
        Assert.Equal(score + 10, ItemInteractManager.Live!.Score); // one crate, scored once

        ButtAt(ParkBreakables.StackSpots[0]);
        Assert.Equal("2 / 2", Row("Crates"));
    }

    /// <summary>Puts the pet just in front of the prop at <paramref name="spot"/>, facing it, and head-butts.</summary>
    private void ButtAt(Vector3 spot)
    {
        var pet = run.Pet.Transform;
        pet.Position = spot - new Vector3(0f, 0f, 1f) + new Vector3(0f, 0.05f, 0f);
        pet.Rotation = Quaternion.Identity;
        run.Seconds(0.5f);
        run.Host.Input.Tap("Attack");
        run.Seconds(2f);
    }

    private string? Row(string name) => Components<UILevelObjectiveRow>().First(r => r.NameOfTask == name && r.SceneObject.ActiveInHierarchy).CounterText?.Value;

    private (string?, string?) Meter()
    {
        var tab = Components<ItemMeterTabHolder>().First();
        return (tab.ItemName?.Value, tab.ItemNUmber?.Value);
    }

    private IEnumerable<T> Components<T>() where T : Component => run.Host.Scene.AllObjects().Select(o => o.GetComponent<T>()).OfType<T>();
}
