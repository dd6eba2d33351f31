/*
 * Drives the UI navigator, which moves a focus between buttons and presses the focused one, over
 * four buttons on one canvas. Each test starts with no focus; the first Submit or a Move by zero
 * only sets it on Play, and later calls move or press. Handlers record clicks by name, so a test
 * can tell focusing from pressing.
 */
using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Ui;

public sealed class NavigatorTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly List<string> clicked = [];
    private Button play = null!, left = null!, right = null!, below = null!;
    private SceneObject canvas = null!;

    public NavigatorTests()
    {
        host.BuildScene(_ =>
        {
            canvas = UiTestScene.Canvas();
            play = UiTestScene.Button(canvas, "Play", Vector2.Zero, new Vector2(300, 100), () => clicked.Add("Play"));
            left = UiTestScene.Button(canvas, "Left", new Vector2(-400, 0), new Vector2(150, 60), () => clicked.Add("Left"));
            right = UiTestScene.Button(canvas, "Right", new Vector2(400, 20), new Vector2(150, 60), () => clicked.Add("Right"));
            below = UiTestScene.Button(canvas, "Below", new Vector2(0, 250), new Vector2(150, 60), () => clicked.Add("Below"));
        });
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private UiNavigator Navigator => host.Engine.UiNavigator;

    [Fact]
    public void FirstSubmit_FocusesTheLargestButtonAndTheNextPressesIt()
    {
        Navigator.Submit();
        // Play has 300 x 100 = 30,000 square units against 150 x 60 = 9,000 for each of the
        // others.
        Assert.Same(play, Navigator.Focused);
        Assert.Empty(clicked);

        Navigator.Submit();

        Assert.Equal(["Play"], clicked);
    }

    [Theory]
    [InlineData(1, 0, "Right")]
    [InlineData(-1, 0, "Left")]
    [InlineData(0, 1, "Below")]
    [InlineData(0, -1, "Play")]
    public void Move_FromThePlayButton_GoesToTheNearestButtonThatWay(float x, float y, string expected)
    {
        Navigator.Move(Vector2.Zero);

        // Right stands 20 units off Play's row and still counts as lying that way; for (0, -1)
        // there is no button, so the focus stays on Play.
        Navigator.Move(new Vector2(x, y));

        Assert.Equal(expected, Navigator.Focused!.Name);
    }

    [Fact]
    public void Step_GoesInReadingOrderAndWrapsRound()
    {
        Navigator.Move(Vector2.Zero);

        var seen = Enumerable.Range(0, 4).Select(_ =>
        {
            // Starting at Play, four steps visit the others and come back. By smallest y the
            // buttons run Play -50, Left -30, Right -10, Below 220, which gives this order.
            Navigator.Step(1);
            return Navigator.Focused!.Name;
        }).ToList();

        Assert.Equal(["Left", "Right", "Below", "Play"], seen);
    }

    [Fact]
    public void LockedCoveredOrHiddenButtons_AreSkippedAndAFocusedOneThatGoesIsDropped()
    {
        right.Interactable = false;
        below.SceneObject.SetActive(false);
        // Larger than Left and later in the canvas, so it covers that button fully; with the other
        // two locked and hidden, Play has no neighbour left.
        var cover = UiTestScene.Rect(canvas, "Cover", new Vector2(0.5f), new Vector2(-400, 0), new Vector2(200, 100));
        cover.SceneObject.AddComponent<Image>();
        Navigator.Move(Vector2.Zero);

        Navigator.Move(new Vector2(1, 0));
        Navigator.Move(new Vector2(-1, 0));
        Navigator.Move(new Vector2(0, 1));
        Assert.Same(play, Navigator.Focused);

        play.SceneObject.SetActive(false);
        Assert.Null(Navigator.FocusedRect);
        Navigator.Submit();
        Assert.Empty(clicked);
    }

    [Fact]
    public void FocusedButtonLockedForAMoment_KeepsTheFocusThroughKeysAndIsPressedOnceItOpens()
    {
        Navigator.Submit();
        play.Interactable = false;

        Navigator.Submit();
        Navigator.Move(new Vector2(1, 0));
        Navigator.Step(1);
        // The focus itself stays while FocusedRect turns null, so a locked button keeps its place
        // but has no rectangle to show.
        Assert.Same(play, Navigator.Focused);
        Assert.Null(Navigator.FocusedRect);
        Assert.Empty(clicked);

        play.Interactable = true;
        Navigator.Submit();
        Assert.Equal(["Play"], clicked);
    }
}
