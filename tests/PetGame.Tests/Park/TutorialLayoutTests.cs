/*
 * Measures screen rectangles of the tutorial's rings, the popup messages and the item meter on a
 * first-play run of level 0. Most tests switch on or trigger the parts themselves, then step the
 * host, because the swelling animations change the rectangles from frame to frame. The ring and
 * meter tests therefore check every frame of a beat rather than one final layout. Tutorial() finds
 * the active tutorial component and Rect() reads a part's current rectangle.
 */
using System.Numerics;
using PetGame.Guidance;
using PetGame.Level;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Park;

/// <summary>What the Park's first play shows over the HUD stays readable: rings inside the window, messages off the tip box, the item meter's parts apart.</summary>
public sealed class TutorialLayoutTests : IDisposable
{
    private readonly ParkRun run = new(level: 0, firstPlay: true);

    public void Dispose() => run.Dispose();

    public static TheoryData<int, int> Windows => new()
    {
        { 640, 480 },
        { 800, 600 },
        { 1280, 720 },
        { 1920, 1080 },
        { 640, 900 },
        { 480, 720 },
        { 2560, 720 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void HighlightRings_ThroughAWholeBeat_StayInsideTheWindow(int width, int height)
    {
        var tutorial = Tutorial();
        // The window is resized before the first step, so each rectangle checked below is laid out
        // for the new size.
        run.Host.Ui.ScreenSize = new Vector2(width, height);
        var rings = new[] { tutorial.JoystickCircle, tutorial.JumpButtonCircle, tutorial.AttackCircle, tutorial.TongueButtonCircle, tutorial.HealthBarCircle };
        foreach (var ring in rings)
        {
            // All five rings are forced on together, which spares the test from playing through
            // the tutorial to reach each one.
            ring!.SetActive(true);
        }

        // A swell and a shrink take 0.9 s of real time.
        for (var frame = 0; frame < 70; frame++)
        {
            run.Host.Step();
            foreach (var ring in rings)
            {
                var r = ring!.GetComponent<UiRect>()!.ScreenRect;
                // Half a pixel of slack on each side allows for rounding in the layout.
                Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.Right <= width + 0.5f && r.Bottom <= height + 0.5f,
                    $"the ring of {ring.Transform.Parent!.SceneObject.Name} {r} crosses the edge of a {width}x{height} window");
            }
        }
    }

    [Fact]
    public void HealthRing_SitsRoundTheBarsHeart()
    {
        var ring = Tutorial().HealthBarCircle!;
        ring.SetActive(true);
        run.Host.Ui.Layout();
        var heart = ring.Transform.Parent!.SceneObject.GetComponent<UiRect>()!.ScreenRect;

        Assert.Equal("Heart", ring.Transform.Parent!.SceneObject.Name);
        // Only the horizontal centre is compared, to one decimal place; the ring's height on the
        // screen is not checked here.
        Assert.Equal(heart.Center.X, ring.GetComponent<UiRect>()!.ScreenRect.Center.X, 1);
    }

    [Fact]
    public void Messages_WhileATipIsShown_PopUpBelowItAndApartFromEachOther()
    {
        var tutorial = Tutorial();
        // Waits up to 1200 frames for the tip, because without it on screen the overlap checks
        // below would prove nothing.
        Assert.True(run.Host.StepUntil(() => tutorial.TipDialog!.ActiveInHierarchy, 1200), "no tip was shown");
        var messages = NotificationManager.Live!;
        messages.GiveMessageToUser("Hit Hard");
        messages.GiveMessageToUser("Explosion");
        messages.GiveMessageToUserMini("CRAZY");
        messages.MessageToUsertification("Quest done");
        // Waits out the message delay and half a second more, so that all four messages are on
        // screen together.
        run.Seconds(NotificationManager.TextDelaySeconds + 0.5f);

        var tip = tutorial.TipDialog!.GetComponent<UiRect>()!.ScreenRect;
        // Only active direct children with a pop animation count as shown messages; other children
        // of the manager are ignored.
        var shown = Enumerable.Range(0, messages.Transform.ChildCount).Select(i => messages.Transform.GetChild(i).SceneObject)
            .Where(o => o.ActiveInHierarchy && o.GetComponent<MessagePopAnimation>() is not null).ToList();
        // Fixes the number first, as a message that never appeared would otherwise slip through
        // the overlap loops.
        Assert.Equal(4, shown.Count);
        foreach (var message in shown)
        {
            Assert.False(Rect(message).Overlaps(tip), $"{message.Name} {Rect(message)} lies on the tip box {tip}");
        }

        for (var i = 0; i < shown.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a message with itself: four
            // messages give six pairs.
            for (var j = i + 1; j < shown.Count; j++)
            {
                Assert.False(Rect(shown[i]).Overlaps(Rect(shown[j])), $"{shown[i].Name} {Rect(shown[i])} lies on {shown[j].Name} {Rect(shown[j])}");
            }
        }
    }

    [Fact]
    public void ItemMeter_AShortNameCountedAgain_SwellsAwayFromTheCross()
    {
        // This run begins as a first play, so the tutorial is finished before the level is started
        // from its card.
        run.FinishTutorial();
        run.StartFromTheCard();
        var meter = run.Hud.Transform.FindDeep("ItemMeter")!.SceneObject.GetComponent<ItemMeterTabHolder>()!;
        meter.ActivateTab("CRATE");
        // Counting the same item again after its tab is open is what sets off the swell on the
        // number as well as the name.
        meter.incrementNumber();

        // Both swells peak 0.7 s in.
        for (var frame = 0; frame < 60; frame++)
        {
            run.Host.Step();
            // The cross is read again on each frame, so the check still holds if the cross moves
            // too.
            var cross = Rect(meter.CrossText!.SceneObject);
            Assert.False(Rect(meter.ItemName!.SceneObject).Overlaps(cross), "the name runs into the cross");
            Assert.False(Rect(meter.ItemNUmber!.SceneObject).Overlaps(cross), "the count runs into the cross");
        }
    }

    /// <summary>
    /// The pattern skips objects without the component as well as inactive ones; First throws if no
    /// tutorial is active.
    /// </summary>
    private LevelObjectiveTutorialLevel Tutorial() =>
        run.Host.Scene.AllObjects().Select(o => o.GetComponent<LevelObjectiveTutorialLevel>()).First(t => t is { SceneObject.ActiveInHierarchy: true })!;

    private static ScreenRect Rect(SceneObject part) => part.GetComponent<UiRect>()!.ScreenRect;

}
