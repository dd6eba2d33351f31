using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Park;

/// <summary>Every bowl of the Park feeds the pet: walked into from any side, the feed prompt shows and E eats.</summary>
public sealed class BowlTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(270f)]
    public void EveryBowl_WalkedIntoFromASide_ShowsTheFeedPromptAndFeeds(float sideDegrees)
    {
        int count;
        using (var first = new ParkRun(level: 1))
        {
            count = first.Controller.FoodObjects.Count;
        }

        Assert.True(count >= 4, "the Park has fewer bowls than its four corners of the plaza");
        for (var index = 0; index < count; index++)
        {
            using var run = new ParkRun(level: 1);
            run.StartFromTheCard();

            // The owner walks about and may stand at a bowl; this is about the bowls.
            run.Host.Find("Owners")?.SetActive(false);
            WalkInto(run, index, sideDegrees);
        }
    }

    /// <summary>
    /// The pet walks past the kiosk level's bowl with its standing capsule <paramref name="gap"/>
    /// metres off the rim; the capsule is some centimetres wider than the pet's flank.
    /// </summary>
    [Theory]
    [InlineData(0.03f, true)]   // the flank looks pressed against the bowl
    [InlineData(0.08f, true)]   // the flank a hair away
    [InlineData(0.35f, false)]  // passes it by
    public void Bowl_PetWalkingPastAlongside_OffersTheFeedButtonOnlyWhenItLooksToTouch(float gap, bool offered)
    {
        using var run = new ParkRun(level: 0);
        run.StartFromTheCard();
        run.Host.Find("Owners")?.SetActive(false);
        var bowl = run.Controller.FoodObjects.OrderBy(b => Vector3.Distance(b.Position, run.Pet.Transform.Position)).First().Position;
        var capsule = run.Pet.GetComponent<PetGame.Platform.Physics.CapsuleCollider>()!.Radius;
        var pet = run.Pet.Transform;
        pet.Position = bowl + new Vector3(0.36f + capsule + gap, 0.05f, -1.2f);
        pet.Rotation = Quaternion.Identity;
        run.Controller.Cam!.Yaw = 0f;
        run.Seconds(0.5f);
        run.Energy.health = 40f;

        run.Host.Input.SetAxis("VerticleMove", 0.5f);
        var shown = run.Host.StepUntil(() => run.Host.Input.IsControlShown("FeedButton"), 150);
        Assert.Equal(offered, shown);
        if (offered)
        {
            run.Host.Input.SetAxis("VerticleMove", 0f);
            run.Host.Input.Tap("FeedButton");
            run.Host.Step(2);
            Assert.True(run.Energy.health > 60f, "the feed button offered beside the bowl did not feed");
        }
    }

    private static void WalkInto(ParkRun run, int index, float sideDegrees)
    {
        var bowl = run.Controller.FoodObjects[index];
        var side = sideDegrees * MathF.PI / 180f;
        var outward = new Vector3(MathF.Sin(side), 0f, MathF.Cos(side));
        var pet = run.Pet.Transform;
        pet.Position = bowl.Position + (outward * 1.3f) + new Vector3(0f, 0.05f, 0f);
        pet.Rotation = Transform.LookRotation(-outward, Vector3.UnitY);
        run.Controller.Cam!.Yaw = (sideDegrees + 180f) % 360f;
        run.Seconds(0.5f);
        run.Energy.health = 40f;

        run.Host.Input.SetAxis("VerticleMove", 0.6f);
        var prompted = run.Host.StepUntil(() => run.Host.Input.IsControlShown("FeedButton"), 180);
        Assert.True(prompted, $"no feed prompt at bowl {index} ({bowl.Position}) from {sideDegrees} degrees; the pet stands at {pet.Position}");
        run.Host.Step(20);
        Assert.True(run.Host.Input.IsControlShown("FeedButton"), $"the feed prompt at bowl {index} from {sideDegrees} degrees went away while the pet stood at it");

        run.Host.Input.Tap("FeedButton");
        run.Host.Step(2);
        Assert.True(run.Energy.health > 60f, $"E did not feed at bowl {index} from {sideDegrees} degrees");
    }
}
