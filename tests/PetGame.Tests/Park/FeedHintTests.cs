/*
 * Checks what the eat key does and says at the bowl, short of it, far from food and while paused.
 * Tests put the pet at a distance from Bowl along Z, press the key over several frames and search
 * the texts active in the scene for the expected hint. The bowl test needs a real walk into
 * contact first, because that contact is what offers the feed button.
 */
using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Park;

/// <summary>The eat key pressed where there is no feed button to press says why nothing happened.</summary>
public sealed class FeedHintTests : IDisposable
{
    private static readonly Vector3 Bowl = new(-11.5f, 0.05f, 2.6f);

    private readonly ParkRun run = new(level: 0);

    public FeedHintTests() => run.StartFromTheCard();

    public void Dispose() => run.Dispose();

    [Fact]
    public void EatKey_AtTheBowlAfterEating_SaysToStepBackAndEatsOnlyAfterANewVisit()
    {
        WalkIntoTheBowl();
        Assert.True(run.Host.Input.IsControlShown("FeedButton"), "touching the bowl did not offer the feed button");
        var energy = run.Energy.health;
        PressTheEatKey();
        Assert.True(run.Energy.health > energy, "the eat key did not feed the pet at the bowl");
        run.Seconds(6f); // the meal ends; the pet still stands at the bowl

        // Energy is read again after the meal, so the check below covers the second press alone.
        energy = run.Energy.health;
        PressTheEatKey();
        run.Seconds(1.5f);

        // Not an exact match, as energy may drop while time passes; only a rise would mean a
        // second meal.
        Assert.True(run.Energy.health <= energy, "a bowl fed twice in one visit");
        Assert.Contains(FeedHint.EatAgainText, ShownTexts());
    }

    [Theory]
    [InlineData(1.4f, FeedHint.CloserText)]      // stopped just short of the bowl
    [InlineData(12f, FeedHint.FindFoodText)]     // nowhere near food
    public void EatKey_AwayFromTheBowl_SaysWhatToDo(float metresShort, string hint)
    {
        // A larger metresShort puts the pet further back along -Z: 1.4 places it at z = 2.6 - 1.4
        // = 1.2.
        run.Pet.Transform.Position = Bowl - new Vector3(0f, 0f, metresShort);
        run.Seconds(0.5f);

        PressTheEatKey();
        run.Seconds(1.5f);

        Assert.Contains(hint, ShownTexts());
    }

    [Fact]
    public void EatKey_WhilePaused_GivesNoHint()
    {
        // The same 12 m at which the key gives FindFoodText in play, so a missing hint here comes
        // from the pause and not from the place.
        run.Pet.Transform.Position = Bowl - new Vector3(0f, 0f, 12f);
        run.Host.Input.Tap("PauseButton");
        run.Seconds(0.5f);

        PressTheEatKey();
        run.Seconds(1.5f);

        Assert.DoesNotContain(FeedHint.FindFoodText, ShownTexts());
    }

    /// <summary>
    /// Starts 1.5 m short of the bowl and walks forward. Pet and camera both face +Z, so the
    /// forward axis leads straight to it; the last steps let the pet stop.
    /// </summary>
    private void WalkIntoTheBowl()
    {
        run.Pet.Transform.Position = Bowl - new Vector3(0f, 0f, 1.5f);
        run.Pet.Transform.Rotation = Quaternion.Identity;
        run.Controller.Cam!.Yaw = 0f;
        run.Host.Input.SetAxis("VerticleMove", 1f);
        run.Seconds(1.5f);
        run.Host.Input.SetAxis("VerticleMove", 0f);
        run.Seconds(0.2f);
    }

    /// <summary>The keyboard holds E for a few frames, as a key press does.</summary>
    private void PressTheEatKey()
    {
        for (var frame = 0; frame < 4; frame++)
        {
            // Sent again before each step, so the button counts as held across the four frames.
            run.Host.Input.FeedButton("FeedButton");
            run.Host.Step();
        }
    }

    private List<string> ShownTexts() =>
        [.. run.Host.Scene.AllObjects().Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<Text>()).OfType<Text>().Select(t => t.Value)];
}
