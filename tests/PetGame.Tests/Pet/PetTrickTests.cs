/*
 * Runs each trick on one pet of each body type, all in a single headless scene. The bone's rest
 * rotation is recorded first, then the trick's bool is set and the pose compared. Clearing the
 * bool must bring each animator back to locomotion.
 */
using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Animation;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Pet;

public sealed class PetTrickTests
{
    public static TheoryData<string, string, string> Tricks => new()
    {
        // animator bool, state it enters, a bone the pose turns
        { "Sit", "Sit", PetBones.Body },
        { "playdead", "PlayDead", "LegFL" },
        { "RollOver", "RollOver", "LegBL" },
        { "pet", "Petted", PetBones.Head },
    };

    [Theory]
    [MemberData(nameof(Tricks))]
    public void Trick_OnEveryBodyType_EntersItsPoseAndLeavesItWhenItsBoolGoesOff(string parameter, string state, string bone)
    {
        using var host = HeadlessHost.Create();
        var pets = new List<SceneObject>();
        // Takes the first variant index that has each body, and spaces the pets 2 m apart so they
        // do not touch. The list keeps the order of PetBodies.All, which the messages below index.
        host.BuildScene(_ => pets.AddRange(PetBodies.All.Select((body, row) =>
            PetModelBuilder.Build(Enumerable.Range(0, PetVariants.Count).First(i => PetVariants.ForIndex(i).Body == body), new Vector3(row * 2f, 0, 0)))));
        host.Step(10);
        var rest = pets.Select(p => p.Transform.FindDeep(bone)!.LocalRotation).ToList();

        foreach (var pet in pets)
        {
            pet.GetComponent<Animator>()!.SetBool(parameter, true);
        }

        host.Step(40);
        for (var i = 0; i < pets.Count; i++)
        {
            var animator = pets[i].GetComponent<Animator>()!;
            Assert.True(animator.IsInState(state), $"{PetBodies.All[i].Kind} is in {animator.CurrentStateName}");
            var turned = Quaternion.Dot(rest[i], pets[i].Transform.FindDeep(bone)!.LocalRotation);
            // The dot product of two rotations is the cosine of half the angle between them, so
            // 0.995 means about 11 degrees. Abs is needed because q and -q are the same rotation.
            Assert.True(MathF.Abs(turned) < 0.995f, $"{PetBodies.All[i].Kind} did not turn its {bone}");
            animator.SetBool(parameter, false);
        }

        host.Step(30);
        Assert.All(pets, pet => Assert.True(pet.GetComponent<Animator>()!.IsInState(PetAnimations.Locomotion)));
    }
}
