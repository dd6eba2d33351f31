/*
 * Checks which widget gets a press and what becomes of it, through pointer input sent to a
 * headless host. The constructor builds two overlapping buttons, Front lying over Back, whose
 * handlers write to a shared list that the tests compare afterwards. TapAt is the usual way in;
 * tests about holding or hovering send the pointer events one by one and step the frames
 * themselves. Two tests build a scene of their own for a dialog and for sorted canvases.
 */
using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Ui;

public sealed class HitTestTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly List<string> clicks = [];
    private Button back = null!;
    private Button front = null!;

    public HitTestTests() =>
        host.BuildScene(_ =>
        {
            var canvas = UiTestScene.Canvas();
            // Around a canvas centre of (640, 360) Back covers x from 540 to 740 and Front from
            // 590 to 790, both y from 260 to 460. So 560 is only over Back, 700 over both and 780
            // only over Front.
            back = UiTestScene.Button(canvas, "Back", Vector2.Zero, new Vector2(200f, 200f), () => clicks.Add("back"));
            front = UiTestScene.Button(canvas, "Front", new Vector2(50f, 0f), new Vector2(200f, 200f), () => clicks.Add("front"));
        });

    public void Dispose() => host.Dispose();

    private void TapAt(float x, float y)
    {
        host.Ui.Tap(new Vector2(x, y));
        // Input is handled in frames, so the list is read only once two of them have run.
        host.Step(2);
    }

    [Theory]
    [InlineData(560f, 360f, "back")]   // only the back button is there
    [InlineData(700f, 360f, "front")]  // both overlap: the later sibling is on top
    [InlineData(780f, 360f, "front")]
    [InlineData(100f, 100f, null)]     // nothing there
    public void Tap_ClicksTheTopmostWidgetUnderThePointer(float x, float y, string? expected)
    {
        TapAt(x, y);
        Assert.Equal(expected is null ? [] : [expected], clicks);
    }

    [Fact]
    public void DisabledButtonOnTop_BlocksTheOneBelowAndDoesNotClick()
    {
        // Locked is not absent: the button still takes the press, which is lost to the one below.
        front.Interactable = false;
        TapAt(700f, 360f);
        Assert.Empty(clicks);
        Assert.Equal(ButtonLook.Disabled, front.Look);
        Assert.False(front.IsPressed);
    }

    [Fact]
    public void HiddenOrDisabledWidgetOnTop_LetsTheOneBelowTakeThePress()
    {
        front.SceneObject.SetActive(false);
        TapAt(700f, 360f);
        front.SceneObject.SetActive(true);
        // Both parts have to go: a plain Image stops a press even without a button, as the dialog
        // test shows.
        front.GetComponent<Image>()!.Enabled = false;
        front.Enabled = false;
        TapAt(700f, 360f);
        Assert.Equal(["back", "back"], clicks);
    }

    [Fact]
    public void ChildLabelAndIcon_PassThePressToTheirButton()
    {
        var icon = new SceneObject("Icon", front.Transform).AddComponent<UiRect>();
        icon.SceneObject.AddComponent<Image>().Sprite = Sprites.Star;
        TapAt(700f, 360f);
        Assert.Equal(["front"], clicks);
    }

    [Fact]
    public void PanelOverButtons_CatchesThePressWithoutClicking()
    {
        host.BuildScene(_ =>
        {
            var canvas = UiTestScene.Canvas();
            UiTestScene.Button(canvas, "Under", Vector2.Zero, new Vector2(200f, 200f), () => clicks.Add("under"));
            UiTestScene.Rect(canvas, "Dialog", new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 400f)).SceneObject.AddComponent<Image>();
        });
        TapAt(640f, 360f);
        Assert.Empty(clicks);
        Assert.True(host.Ui.IsOverUi(new Vector2(640f, 360f)));
    }

    [Fact]
    public void HigherSortOrderCanvas_IsOnTopWhateverTheSceneOrder()
    {
        host.BuildScene(_ =>
        {
            var top = UiTestScene.Canvas();
            // This canvas is built first and would lie below the second one by scene order alone;
            // its 5 must win.
            top.GetComponent<Canvas>()!.SortOrder = 5;
            UiTestScene.Button(top, "Top", Vector2.Zero, new Vector2(200f, 200f), () => clicks.Add("top"));
            UiTestScene.Button(UiTestScene.Canvas(), "Low", Vector2.Zero, new Vector2(200f, 200f), () => clicks.Add("low"));
        });
        TapAt(640f, 360f);
        Assert.Equal(["top"], clicks);
    }

    [Fact]
    public void PressOnButton_ReleasedElsewhere_DoesNotClick()
    {
        host.Ui.PointerDown(new Vector2(560f, 360f));
        host.Step();
        Assert.True(back.IsPressed);
        Assert.Equal(ButtonLook.Pressed, back.Look);
        // Moves and releases before one step; (100, 100) is outside both buttons, so the release
        // must end the press without a click.
        host.Ui.MovePointer(new Vector2(100f, 100f));
        host.Ui.PointerUp();
        host.Step();
        Assert.False(back.IsPressed);
        Assert.Empty(clicks);
    }

    [Fact]
    public void MouseOver_HoversOnlyTheTopmost()
    {
        host.Ui.MovePointer(new Vector2(700f, 360f));
        host.Step();
        Assert.True(front.IsHovered);
        Assert.False(back.IsHovered);
        Assert.Equal(ButtonLook.Hover, front.Look);

        host.Ui.MovePointer(new Vector2(10f, 10f));
        host.Step();
        Assert.False(front.IsHovered);
    }

    [Fact]
    public void ButtonHiddenByItsOwnClick_IsLetGo()
    {
        back.OnClick.Add(() => back.SceneObject.SetActive(false));
        TapAt(560f, 360f);
        Assert.Equal(["back"], clicks);
        back.SceneObject.SetActive(true);
        // No frame runs between showing Back again and these asserts, so the pressed and hovered
        // states must have been cleared by then.
        Assert.False(back.IsPressed);
        Assert.False(back.IsHovered);
    }

    [Fact]
    public void TapOnElement_PressesWhatIsOnTopAtItsCentre()
    {
        host.Ui.Tap(front.SceneObject);
        host.Step(2);
        Assert.Equal(["front"], clicks);
    }

    [Theory]
    // group settings on the front button, whether a tap there clicks front, back or nothing
    [InlineData(true, true, "front")]
    [InlineData(false, true, null)]
    [InlineData(true, false, "back")]
    public void GroupOnTop_DecidesWhetherItsWidgetsTakeOrPassPresses(bool interactable, bool blocks, string? expected)
    {
        // Two separate switches: without Interactable the press is still caught and lost, without
        // BlocksPointer it falls through to Back at the same point.
        var group = front.SceneObject.AddComponent<UiGroup>();
        group.Interactable = interactable;
        group.BlocksPointer = blocks;
        TapAt(700f, 360f);
        Assert.Equal(expected is null ? [] : [expected], clicks);
    }

    [Fact]
    public void NestedGroups_MultiplyTheirFades()
    {
        back.SceneObject.AddComponent<UiGroup>().Alpha = 0.5f;
        var icon = UiFactory.Image(back.Transform, "Icon", Sprites.Star, new System.Numerics.Vector2(0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(20f));
        icon.SceneObject.AddComponent<UiGroup>().Alpha = 0.5f;
        // Laid out by hand because no frame runs here. Icon gets 0.5 x 0.5 = 0.25 from its own
        // group and Back's; Front is a sibling and keeps 1.
        host.Ui.Layout();
        Assert.Equal(0.25f, host.Ui.Nodes.Single(n => n.Rect.SceneObject == icon.SceneObject).Alpha);
        Assert.Equal(1f, host.Ui.Nodes.Single(n => n.Rect == front.GetComponent<UiRect>()).Alpha);
    }
}
