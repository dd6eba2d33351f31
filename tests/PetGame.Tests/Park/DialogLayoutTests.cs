/*
 * Opens each level dialog in turn and checks its geometry in a 1280x720 window. The dialog is
 * switched on directly instead of being reached through play, given time to settle and then laid
 * out again at the test size. Active parts of the card must lie inside the window, and the card's
 * buttons must also keep clear of its sides and of each other.
 */
using System.Numerics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Park;

/// <summary>A level's dialogs stay inside the window and keep their buttons inside their card, apart from each other and clear of its edges.</summary>
public sealed class DialogLayoutTests : IDisposable
{
    /// <summary>Canvas units a button keeps from the card's side edges and from its neighbours.</summary>
    private const float Room = 12f;

    private readonly ParkRun run = new(level: 1);

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("PauseMenu")]
    [InlineData("WinDialog")]
    [InlineData("LooseDialog")]
    [InlineData("LooseDialogLowEnergy")]
    [InlineData("HealthRewardPopup")]
    [InlineData("TimeRewardPopup")]
    public void Dialog_ItsButtonsStayInsideTheCardWithRoomBetween(string dialog)
    {
        var root = run.Host.Find(dialog)!;
        root.SetActive(true);
        run.Host.Step(60);
        // The size changes after the steps, so Layout has to run again before any rectangle is
        // read.
        run.Host.Ui.ScreenSize = new Vector2(1280, 720);
        run.Host.Ui.Layout();

        var card = root.Transform.Find("Card")!;
        var box = Rect(card.SceneObject);
        // Takes only direct children of the card, and leaves out CloseButton so that the edge and
        // spacing rules do not apply to it.
        var buttons = Enumerable.Range(0, card.ChildCount).Select(i => card.GetChild(i).SceneObject)
            .Where(o => o.ActiveInHierarchy && o.GetComponent<Button>() is not null && o.Name != "CloseButton").ToList();
        Assert.NotEmpty(buttons);
        foreach (var part in card.SceneObject.GetComponentsInChildren<UiRect>().Where(r => r.SceneObject.ActiveInHierarchy))
        {
            var r = part.ScreenRect;
            Assert.True(r.X >= 0f && r.Y >= 0f && r.Right <= 1280f && r.Bottom <= 720f, $"{part.SceneObject.Name} {r} runs off the window");
        }

        foreach (var button in buttons)
        {
            var r = Rect(button);
            Assert.True(r.X >= box.X + Room && r.Right <= box.Right - Room && r.Bottom <= box.Bottom, $"{button.Name} {r} touches the edge of its card {box}");
            foreach (var other in buttons.Where(b => b != button))
            {
                var o = Rect(other);
                // Two buttons are apart if 12 units lie between them sideways, or if one ends
                // above the other, where no gap is asked. A right edge at 100 passes against a
                // neighbour starting at 112 but not at 111, unless they are stacked.
                var apart = r.Right + Room <= o.X || o.Right + Room <= r.X || r.Bottom <= o.Y || o.Bottom <= r.Y;
                Assert.True(apart, $"{button.Name} {r} touches {other.Name} {o}");
            }
        }
    }

    private static ScreenRect Rect(SceneObject part) => part.GetComponent<UiRect>()!.ScreenRect;
}
