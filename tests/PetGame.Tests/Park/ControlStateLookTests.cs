/*
 * Checks that HUD controls mirror the state of the pet's abilities, by tapping an input, letting
 * simulated time pass and reading the HUD objects. The head-butt test samples one cooldown at
 * three moments, so its waits add up and depend on each other. The slow-motion test compares the
 * button's colour with the two colours held by the pet's SlowMotionLook.
 */
using PetGame.Pet;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Park;

/// <summary>The on-screen controls show their state: the head-butt's cooldown in place of its button, slow motion lit while on.</summary>
public sealed class ControlStateLookTests : IDisposable
{
    private readonly ParkRun run = new(level: 0);

    public ControlStateLookTests() => run.StartFromTheCard();

    public void Dispose() => run.Dispose();

    [Fact]
    public void HeadButt_WhileItsWindowRuns_ACoolingCopyStandsInTheButtonsPlaceAndFills()
    {
        var button = Hud("AttackButton");
        var copy = Hud("AttackCooldown");
        var ring = copy.Transform.Find("Ring")!.SceneObject.GetComponent<Image>()!;

        run.Host.Input.Tap("Attack");
        run.Seconds(0.5f);
        // ActiveSelf shows that the button itself was switched off, not merely hidden along with a
        // parent.
        Assert.False(button.ActiveSelf, "the attack button stayed up during its window");
        Assert.True(copy.ActiveInHierarchy, "no cooling copy in the button's place");
        Assert.Equal(button.GetComponent<UiRect>()!.ScreenRect, copy.GetComponent<UiRect>()!.ScreenRect);
        var early = ring.FillAmount;
        // This sample falls 1.1 s after the tap, while the window must still be running; the next
        // wait reaches 1.7 s, by which time it must have ended.
        run.Seconds(0.6f);
        Assert.InRange(early, 0.2f, 0.45f);
        Assert.True(ring.FillAmount > early + 0.3f, $"the ring filled from {early} only to {ring.FillAmount}");

        run.Seconds(0.6f);
        Assert.True(button.ActiveInHierarchy, "the attack button did not come back");
        Assert.False(copy.ActiveSelf, "the cooling copy stayed after the window");
    }

    [Fact]
    public void SlowMotionButton_Pressed_LightsWhileSlowMotionIsOn()
    {
        var base_ = Hud("TimeButtonButton").GetComponent<Image>()!;
        var look = run.Pet.GetComponent<SlowMotionLook>()!;
        Assert.Equal(look.Unlit, base_.Color);

        run.Host.Input.Tap("TimeButton");
        run.Seconds(0.2f);
        Assert.True(run.Host.Engine.Time.TimeScale < 1f);
        Assert.Equal(look.Lit, base_.Color);

        // The same input toggles: a second tap ends slow motion, and time scale and colour must
        // both return.
        run.Host.Input.Tap("TimeButton");
        run.Seconds(0.2f);
        Assert.Equal(1f, run.Host.Engine.Time.TimeScale);
        Assert.Equal(look.Unlit, base_.Color);
    }

    private SceneObject Hud(string name) => run.Hud.Transform.FindDeep(name)!.SceneObject;
}
