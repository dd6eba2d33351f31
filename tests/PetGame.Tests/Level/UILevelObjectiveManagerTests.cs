/*
 * Checks how the objective panel turns one raw count into the text, bar fill and tick of a row.
 * Two rows are spawned from the fixture's panel, so a change addressed to "Bin" can also be shown
 * to leave the "Cone" row and the hidden template untouched.
 */
using PetGame.Level;

namespace PetGame.Tests.Level;

public sealed class UILevelObjectiveManagerTests
{
    [Theory]
    [InlineData(3, "3 / 4", 0.75f, false)]
    [InlineData(4, "4 / 4", 1f, true)]
    [InlineData(5, "5 / 4", 1.25f, true)]
    public void ChangeRowValue_TargetFour_ShowsCountBarAndTick(int value, string counter, float fill, bool tick)
    {
        using var f = new LevelFixture();
        var s = f.Load();
        s.Rows.SpawnRow("Bin", "Break 4 bins", 4);
        s.Rows.SpawnRow("Cone", "Knock 2 cones", 2);

        s.Rows.ChangeRowValue("Bin", value);

        var rows = s.Rows.LQTList.Select(t => t.SceneObject.GetComponent<UILevelObjectiveRow>()!).ToList();
        Assert.Equal(counter, rows[0].CounterText!.Value);
        // The fill is the value over the target and is not capped: 5 of 4 gives 1.25, while the
        // tick stays on.
        Assert.Equal(fill, rows[0].CountFillerImage!.FillAmount, 0.001f);
        Assert.Equal(tick, rows[0].TickImage!.SceneObject.ActiveSelf);
        Assert.Equal("0 / 2", rows[1].CounterText!.Value);
        Assert.Equal("Knock 2 cones", rows[1].DetailText!.Value);
        Assert.True(rows[1].SceneObject.ActiveSelf);
        Assert.False(s.Rows.RowObject!.SceneObject.ActiveSelf);
    }
}
