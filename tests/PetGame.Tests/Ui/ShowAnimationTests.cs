/*
 * Checks the show animation of a panel that rests at (0, 10): it starts displaced and transparent,
 * then arrives within 20 frames. Hiding it part way puts it in its resting place, while hiding it
 * after arrival leaves its position alone.
 */
using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Ui;

public sealed class ShowAnimationTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private Image panel = null!;

    public ShowAnimationTests()
    {
        host.BuildScene(_ =>
        {
            panel = UiFactory.Panel(UiFactory.Canvas().Transform, "Dialog", Anchor.Centre, new Vector2(0f, 10f), new Vector2(400f, 300f));
            panel.SceneObject.AddComponent<ShowAnimation>();
        });
    }

    public void Dispose() => host.Dispose();

    private UiRect Rect => panel.GetComponent<UiRect>()!;

    [Fact]
    public void Show_SlidesFadesAndGrowsIntoPlaceEvenWhilePaused()
    {
        // Game time stands still, so the animation can only finish if it runs on unscaled time. It
        // starts at y 50, 40 units from its place.
        host.Engine.Time.TimeScale = 0f;
        Assert.Equal(new Vector2(0f, 50f), Rect.AnchoredPosition);
        Assert.Equal(0f, panel.GetComponent<UiGroup>()!.Alpha);

        host.Step(20);

        Assert.Equal(new Vector2(0f, 10f), Rect.AnchoredPosition);
        Assert.Equal(1f, panel.GetComponent<UiGroup>()!.Alpha);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
    }

    [Fact]
    public void HiddenMidway_RestsInPlaceSoTheNextShowStartsFromThere()
    {
        host.Step(3);
        panel.SceneObject.SetActive(false);
        // Must hold at once: a position left part way could be taken as the resting place by the
        // next show.
        Assert.Equal(new Vector2(0f, 10f), Rect.AnchoredPosition);

        panel.SceneObject.SetActive(true);
        host.Step(20);
        Assert.Equal(new Vector2(0f, 10f), Rect.AnchoredPosition);
    }

    [Fact]
    public void HiddenAfterArriving_KeepsWhereTheGameMovedIt()
    {
        host.Step(20);
        // Once the slide is over the position belongs to the game, so hiding must not put back (0,
        // 10).
        Rect.AnchoredPosition = new Vector2(0f, -500f);
        panel.SceneObject.SetActive(false);
        Assert.Equal(new Vector2(0f, -500f), Rect.AnchoredPosition);
    }
}
