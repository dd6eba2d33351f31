/*
 * Plays level 1 on a headless host and checks the pause button and a knock-down of the level's
 * pet. Each test gets its own host, started with seed 3, and finds the running level through the
 * static Live managers. Time passes only through host.Step, so waits are counted in frames, 60 to
 * the second.
 */
using PetGame.Content.Levels;
using PetGame.Level;
using PetGame.Pet;
using PetGame.Platform.Advertising;
using PetGame.Platform.Hosting;
using PetGame.Platform.Physics;
using PetGame.Platform.Ui;
using PetGame.Tests.Park;

namespace PetGame.Tests.Survival;

public sealed class ParkPlayTests : IDisposable
{
    private readonly HeadlessHost host = ParkStart.Level(1, seed: 3);

    public void Dispose() => host.Dispose();

    [Fact]
    public void PauseButton_Pressed_AsksForOneInterstitialAndOpensThePauseMenu()
    {
        var pause = host.Find(LevelHud.PauseButtonName)!;
        ItemInteractManager.Live!.ActivateGameUI();
        host.Step();

        host.Ui.Tap(pause);
        host.Step(2);

        Assert.Equal(1, host.Ads.Count(AdRequestKind.Interstitial));
        Assert.False(pause.ActiveInHierarchy);
        Assert.True(host.Find("PauseMenu")!.ActiveSelf);
    }

    [Fact]
    public void ParkPet_Knocked_LiesAsARagdollWithLooseLegsThenStandsUpAgain()
    {
        var pet = LevelObjectiveManager.Live!.GetLevelDog()!.SceneObject;
        var touch = pet.GetComponent<DogCollisionDetectionScript>()!;
        var upright = pet.Transform.Rotation;
        Assert.NotEmpty(touch.BoneRigidbody);
        Assert.All(touch.BoneRigidbody, b => Assert.True(b.IsKinematic));

        touch.ActivateRagDollFromOtherScript();
        // The pet is checked after one second and again 200 frames later, about 4.3 seconds after
        // the knock, when the get-up has finished.
        host.Step(60);
        Assert.All(touch.BoneRigidbody, b => Assert.False(b.IsKinematic));
        Assert.True(Vector3Angle(upright, pet.Transform.Rotation) > 60f, "the pet should lie on its side");
        host.Step(200);

        Assert.False(touch.IsRagdoll);
        Assert.True(Vector3Angle(upright, pet.Transform.Rotation) < 1f, "the pet should stand upright again");
        Assert.All(pet.GetComponentsInChildren<CharacterJoint>().Where(j => j.ConnectedBody == touch.DogRB), j => Assert.False(j.Enabled));
    }

    /// <summary>
    /// The smallest angle between two rotations, in degrees. Abs makes q and -q, which are the same
    /// rotation, give the same angle, and Min keeps rounding above 1 from turning Acos into NaN. A
    /// dot product of 0.5 gives 2 * 60 = 120 degrees.
    /// </summary>
    private static float Vector3Angle(System.Numerics.Quaternion a, System.Numerics.Quaternion b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(System.Numerics.Quaternion.Dot(a, b)))) * 180f / MathF.PI;
}
