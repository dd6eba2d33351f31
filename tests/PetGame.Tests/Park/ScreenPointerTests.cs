/*
 * Looks at the laid-out UI nodes of a started Park level to check where its world markers and edge
 * arrows end up. The constructor starts one run per test case; a test then turns the camera, lets
 * half a second pass, forces a layout and compares screen rectangles. Pointers is the parent that
 * holds markers and arrows alike, and the EdgeArrowArea on it lists the panels to keep clear of.
 * Layout has to come after the last step, or the rectangles would not match the view under test.
 */
using PetGame.Content.Levels;
using PetGame.Pet;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Park;

/// <summary>Markers over world things draw beneath the HUD and never over a panel or a control; edge arrows stay inside the window and off the HUD panels.</summary>
public sealed class ScreenPointerTests : IDisposable
{
    private readonly ParkRun run = new(level: 3);

    public ScreenPointerTests()
    {
        run.StartFromTheCard();
        run.Seconds(4f);
    }

    public void Dispose() => run.Dispose();

    private UiRect Pointers => run.Hud.Transform.Find("Pointers")!.SceneObject.GetComponent<UiRect>()!;

    [Fact]
    public void Markers_OverThingsInTheWorld_DrawBeneathEveryHudPanel()
    {
        run.Host.Ui.Layout();
        var nodes = run.Host.Ui.Nodes;
        // The index of the first of these panels in the node list stands for the bottom of the
        // HUD. If none is found it is -1, which no marker index is below, so the test fails rather
        // than passing unnoticed.
        var firstPanel = nodes.ToList().FindIndex(n => n.Rect.SceneObject.Name is "Coins" or "Score" or "RowsCard");
        // Indices are attached before filtering, so they remain positions in the full node list
        // and can be compared with firstPanel. The container itself is left out.
        var markers = nodes.Select((node, index) => (node, index)).Where(n => n.node.Rect.Transform.IsChildOf(Pointers.Transform) && n.node.Rect != Pointers).ToList();

        Assert.NotEmpty(markers);
        Assert.All(markers, m => Assert.True(m.index < firstPanel, $"{m.node.Rect.SceneObject.Name} draws over the HUD"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(60f)]
    [InlineData(120f)]
    [InlineData(180f)]
    [InlineData(240f)]
    [InlineData(300f)]
    public void EdgeArrows_AnyView_StayInsideTheWindowAndOffThePanels(float yaw)
    {
        run.Controller.Cam!.Yaw = yaw;
        run.Seconds(0.5f);
        run.Host.Ui.Layout();
        var area = Pointers.SceneObject.GetComponent<EdgeArrowArea>()!;
        var size = run.Host.Ui.ScreenSize;
        // Arrows whose image is switched off are skipped, since they take no screen space the
        // player can see.
        var arrows = run.Host.Ui.Nodes.Where(n => n.Rect.Transform.IsChildOf(Pointers.Transform) && n.Rect.SceneObject.Name.StartsWith("FoodArrow", StringComparison.Ordinal) && n.Rect.SceneObject.GetComponent<Image>() is { IsActiveAndEnabled: true }).ToList();

        Assert.NotEmpty(arrows);
        foreach (var arrow in arrows)
        {
            var centre = arrow.Screen.Center;
            // Keeping the centre half a width from both sides keeps the whole arrow inside: one 40
            // wide in a 1280 window must have its centre between 20 and 1260.
            Assert.InRange(centre.X, arrow.Screen.Width / 2f, size.X - (arrow.Screen.Width / 2f));
            Assert.InRange(centre.Y, arrow.Screen.Height / 2f, size.Y - (arrow.Screen.Height / 2f));
            foreach (var panel in area.Panels.Where(p => p.SceneObject.ActiveInHierarchy))
            {
                // Only the arrow's centre is tested here, so its edge may touch a panel.
                Assert.False(panel.ScreenRect.Contains(centre), $"an arrow at {centre} sits on {panel.SceneObject.Name} ({panel.ScreenRect})");
            }
        }
    }

    [Theory]
    [InlineData(0f, 15f)]
    [InlineData(60f, 15f)]
    [InlineData(120f, 40f)]
    [InlineData(180f, 15f)]
    [InlineData(240f, 40f)]
    [InlineData(300f, -10f)]
    public void Markers_AnyView_AreNotDrawnOverAPanelOrAControl(float yaw, float pitch)
    {
        run.Controller.Cam!.Yaw = yaw;
        run.Controller.Cam!.Pitch = pitch;
        run.Seconds(0.5f);
        run.Host.Ui.Layout();
        var area = Pointers.SceneObject.GetComponent<EdgeArrowArea>()!;
        // The list pattern takes names that start with T or F and also contain "Marker", which
        // leaves out the FoodArrow images under the same parent.
        var markers = run.Host.Ui.Nodes.Where(n => n.Rect.Transform.IsChildOf(Pointers.Transform) && n.Rect.SceneObject.Name is ['T' or 'F', ..] && n.Rect.SceneObject.Name.Contains("Marker", StringComparison.Ordinal)
            && n.Rect.SceneObject.GetComponent<Image>() is { IsActiveAndEnabled: true }).ToList();

        foreach (var marker in markers)
        {
            foreach (var panel in area.Panels.Where(p => p.SceneObject.ActiveInHierarchy))
            {
                // Stricter than the arrow check: the marker's whole rectangle must stay clear of
                // each active panel, not just its centre.
                Assert.False(panel.ScreenRect.Overlaps(marker.Screen), $"a marker at {marker.Screen} is drawn over {panel.SceneObject.Name} ({panel.ScreenRect})");
            }
        }
    }
}
