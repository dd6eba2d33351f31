using System.Numerics;
using PetGame.Content.Props;
using PetGame.Level;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Park;

/// <summary>
/// Things the pet is asked to visit or touch count when the player walks the pet up against
/// them or brushes past them, and not when it passes at a distance.
/// </summary>
public sealed class TouchReachTests
{
    /// <summary>The fountain stands behind its rim; pressing against the rim from any side is a visit.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(22.5f)]
    [InlineData(135f)]
    [InlineData(250f)]
    public void FountainQuest_PetPressedAgainstTheRim_Counts(float sideDegrees)
    {
        using var run = new ParkRun(level: 1);
        run.StartFromTheCard();
        run.Host.Find("Owners")?.SetActive(false);
        var fountain = run.Host.Find("Fountain")!.Transform.Position;
        var side = sideDegrees * MathF.PI / 180f;
        var outward = new Vector3(MathF.Sin(side), 0f, MathF.Cos(side));
        Face(run, fountain + (outward * 4.5f), sideDegrees + 180f);

        run.Host.Input.SetAxis("VerticleMove", 0.6f);
        run.Seconds(3f);

        var reach = Vector3.Distance(run.Pet.Transform.Position with { Y = 0f }, fountain with { Y = 0f });
        Assert.InRange(reach, FountainProp.BasinRadius - 0.5f, FountainProp.BasinRadius + 0.6f);
        Assert.Equal(1, run.Host.Engine.Preferences.GetInt("ParkLevel1Quest0"));
    }

    /// <summary>The kiosk level's lamp row: the pet walks along the path past a lamp, <paramref name="aside"/> metres beside its post.</summary>
    [Theory]
    [InlineData(0.1f, 1)]   // walks into the post
    [InlineData(0.55f, 1)]  // its flank brushes the post
    [InlineData(1.6f, 0)]   // passes a stride away
    public void LampRow_PetWalkingPastALamp_CountsABrushButNotAPassBy(float aside, int counted)
    {
        using var run = new ParkRun(level: 0);
        run.StartFromTheCard();
        run.Host.Find("Owners")?.SetActive(false);
        var hub = LevelObjectiveManager.instance!;
        var row = hub.Items.Single(r => r.Name == "Lamps");
        var lamp = row.InteractItems[0]!.Position;

        // Walk west along the lamp's side of the path from 3 m east of it, past it or into it.
        Face(run, lamp + new Vector3(3f, 0f, aside), 270f);
        run.Host.Input.SetAxis("VerticleMove", 0.8f);
        run.Host.StepUntil(() => run.Pet.Transform.Position.X < lamp.X - 2f, 480);

        Assert.Equal(counted, row.count);
    }

    /// <summary>Puts the pet at <paramref name="at"/> facing <paramref name="yawDegrees"/>, the camera behind it.</summary>
    private static void Face(ParkRun run, Vector3 at, float yawDegrees)
    {
        var pet = run.Pet.Transform;
        pet.Position = at with { Y = 0.05f };
        var yaw = yawDegrees * MathF.PI / 180f;
        pet.Rotation = Transform.LookRotation(new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)), Vector3.UnitY);
        run.Controller.Cam!.Yaw = yawDegrees % 360f;
        run.Seconds(0.5f);
    }
}
