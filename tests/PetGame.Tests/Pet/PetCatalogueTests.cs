/*
 * Builds pets from the catalogue in a real physics scene and measures the result: bones,
 * colliders, ground contact, outline, shared meshes and stride rate. PetVariants gives the data
 * for an index, PetModelBuilder turns that index into a scene object, and the helpers at the end
 * read positions and meshes back from its bones. A test that builds pets opens its own
 * PhysicsScene first and disposes it at the end, so no bodies or sounds carry over between tests.
 */
using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Characters;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Tests.Physics;

namespace PetGame.Tests.Pet;

/// <summary>The 22 pets of the catalogue: every one a full play rig, the body types told apart by outline, meshes baked once.</summary>
public sealed class PetCatalogueTests
{
    /// <summary>
    /// One theory case per catalogue index, taken from PetVariants.Count, so a pet added to the
    /// catalogue is tested without a change here.
    /// </summary>
    public static TheoryData<int> EveryPet => [.. Enumerable.Range(0, PetVariants.Count)];

    [Theory]
    [MemberData(nameof(EveryPet))]
    public void EveryPet_HasThePlayRigAndStandsOnItsPaws(int index)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var pet = PetModelBuilder.Build(index, Vector3.Zero);
        // The pet needs time to settle on the floor before IsGrounded and the paw heights mean
        // anything.
        scene.Seconds(0.4f);

        string[] bones =
        [
            PetBones.Body, PetBones.Head, PetBones.EarL, PetBones.EarR, PetBones.EyeL, PetBones.EyeR, PetBones.Nose,
            PetBones.Tongue, PetBones.TongueTip, PetBones.Tail, .. PetBones.TailChain, .. PetBones.Legs, .. PetBones.Legs.Select(PetBones.Lower),
        ];
        foreach (var name in bones)
        {
            // The null-conditional chain lets one assertion cover a missing bone, a missing
            // renderer and a missing mesh.
            Assert.NotNull(pet.Transform.FindDeep(name)?.SceneObject.GetComponent<MeshRenderer>()?.Mesh);
        }

        var head = pet.Transform.FindDeep(PetBones.Head)!.SceneObject;
        var trigger = head.GetComponent<HeadObjectTriggerScript>()!;
        Assert.Equal(2, head.GetComponents<CapsuleCollider>().Count);
        Assert.NotNull(head.GetComponent<SpringJoint>());
        Assert.Equal(HeadObjectTriggerScript.AttackTag, trigger.AttackcapsuleCollider!.SceneObject.Tag);
        Assert.Equal(PetBones.TailChain.Length, pet.Transform.FindDeep(PetBones.Tail)!.SceneObject.GetComponent<ElasticEffect>()!.elasticSegments.Count);

        Assert.True(pet.GetComponent<ThirdPersonMotor>()!.IsGrounded);
        foreach (var leg in PetBones.Legs)
        {
            var lower = pet.Transform.FindDeep(PetBones.Lower(leg))!;
            // The lowest point of the mesh is added to the pivot height without applying rotation
            // or scale, so the sum holds for a lower leg that stands upright at scale one. A pivot
            // at 0.12 with a mesh minimum of -0.11 would give a sole at 0.01, inside the 3 cm
            // tolerance.
            var sole = lower.Position.Y + lower.SceneObject.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Min.Y;
            Assert.InRange(sole, -0.03f, 0.03f);
        }

        // The tongue's catcher reaches the floor's toys at the same height on every pet.
        var catcher = trigger.TrigerCapsuleCollider!;
        Assert.InRange(head.Transform.TransformPoint(catcher.Center).Y, 0.18f, 0.26f);
    }

    [Fact]
    public void Catalogue_22NamedPetsOverAtLeastFiveBodyTypesWithTheirStoreStats()
    {
        var pets = Enumerable.Range(0, PetVariants.Count).Select(PetVariants.ForIndex).ToList();

        Assert.Equal(22, pets.Count);
        Assert.Equal(22, pets.Select(p => p.Name).Distinct().Count());
        var types = pets.GroupBy(p => p.Body).ToList();
        Assert.True(types.Count >= 5, $"{types.Count} body types");
        // With 22 pets and at least two to a type, there can be at most 11 body types.
        Assert.All(types, t => Assert.True(t.Count() >= 2, $"{t.Key.Kind} has more than one pet"));
        // Accepts whole marks from 0/10 to 10/10; a text such as 11/10 or 7.5/10 fails.
        Assert.All(pets, p => Assert.All(new[] { p.Stats.Attack, p.Stats.Jump, p.Stats.Run, p.Stats.Feed }, text => Assert.Matches("^([0-9]|10)/10$", text)));
        Assert.Same(PetBodies.Shorthair, pets[0].Body);
    }

    /// <summary>
    /// Two body types read apart by outline: built side by side, their length, height, leg
    /// length, ear height or tail length differ by a fifth or more.
    /// </summary>
    [Fact]
    public void BodyTypes_DifferInOutlineNotOnlyInColour()
    {
        using var scene = new PhysicsScene();
        // ToList runs the measurements here, one after another. Outline destroys its pet before
        // the next is built, so they can all stand at the origin.
        var outlines = PetBodies.All.Select(body => (body.Kind, Outline: Outline(scene, body))).ToList();

        for (var a = 0; a < outlines.Count; a++)
        {
            // Starting at a + 1 compares each pair once and never a type with itself.
            for (var b = a + 1; b < outlines.Count; b++)
            {
                var x = outlines[a].Outline;
                var y = outlines[b].Outline;
                // The gap is taken relative to the larger value, so the order of the pair does not
                // matter: 0.30 against 0.24 gives 0.06 / 0.30 = 0.2, which just counts as
                // different. One measure reaching a fifth is enough.
                var biggest = Enumerable.Range(0, x.Length).Max(i => MathF.Abs(x[i] - y[i]) / MathF.Max(x[i], y[i]));
                Assert.True(biggest >= 0.2f, $"{outlines[a].Kind} and {outlines[b].Kind} differ by only {biggest:P0}");
            }
        }
    }

    [Fact]
    public void Meshes_AreBakedOncePerPetAndShared()
    {
        using var scene = new PhysicsScene();
        PetModelBuilder.PrepareMeshes([7, 8]);
        var first = PetModelBuilder.Build(7, Vector3.Zero);
        var second = PetModelBuilder.Build(7, new Vector3(2, 0, 0));
        var other = PetModelBuilder.Build(8, new Vector3(4, 0, 0));

        foreach (var bone in new[] { PetBones.Body, PetBones.Head, PetBones.EarL, "Tail3", "LegFL" })
        {
            // These are reference checks: two pets with the same index hold the same Mesh object,
            // so editing its vertices in place would change both.
            Assert.Same(Mesh(first, bone), Mesh(second, bone));
            Assert.NotSame(Mesh(first, bone), Mesh(other, bone));
        }

        Assert.Same(PetModelBuilder.ProportionsOf(7), PetModelBuilder.ProportionsOf(7));
    }

    /// <summary>Short legs take quicker strides: over the same walk a low pet's paws fall more often than a big one's.</summary>
    [Fact]
    public void Walking_ShortLegsStepMoreOftenThanLongOnes()
    {
        var low = Footfalls(Index(PetBodies.Low));
        var wild = Footfalls(Index(PetBodies.Wild));

        Assert.True(low > wild, $"low pet {low} footfalls, wild pet {wild}");
        // The lower bound matters too: without it, a wild pet that made no footfall sounds would
        // still pass the comparison above.
        Assert.InRange(wild, 2, 6);
    }

    /// <summary>
    /// The first catalogue pet with this body stands for the whole type. First throws if no pet
    /// uses the body.
    /// </summary>
    private static int Index(PetBody body) => Enumerable.Range(0, PetVariants.Count).First(i => PetVariants.ForIndex(i).Body == body);

    private static int Footfalls(int index)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var pet = PetModelBuilder.Build(index, Vector3.Zero);
        scene.Seconds(0.3f);
        // Drops sounds played while the pet settled, so that the count covers the walk alone.
        scene.Host.Engine.Audio.Silent!.ClearPlays();
        scene.Host.Input.SetAxis("VerticleMove", 0.5f);
        scene.Seconds(2.4f);
        // Guards the count: a pet that is stuck or walks the wrong way fails here instead of
        // returning a misleading number.
        Assert.True(pet.Transform.Position.Z > 1f, $"pet {index} walked forward: {pet.Transform.Position}");
        return scene.Host.Engine.Audio.Silent!.Plays.Count(p => p.Clip.Name.StartsWith("Footstep ", StringComparison.Ordinal));
    }

    private static Mesh Mesh(SceneObject pet, string bone) => pet.Transform.FindDeep(bone)!.SceneObject.GetComponent<MeshRenderer>()!.Mesh!;

    /// <summary>Length (nose to tail root), height to the ear tips, leg length, ear height and tail length of a pet of this body type, in metres.</summary>
    private static float[] Outline(PhysicsScene scene, PetBody body)
    {
        var pet = PetModelBuilder.Build(Index(body), Vector3.Zero);
        scene.Host.Step();
        var nose = pet.Transform.FindDeep(PetBones.Nose)!.Position.Z;
        var tail = pet.Transform.FindDeep(PetBones.Tail)!.Position.Z;
        var hip = pet.Transform.FindDeep("LegFL")!.Position.Y;
        // Measured from the ear's own pivot, so a tall pet does not score as long-eared.
        var ear = Top(pet, PetBones.EarL) - pet.Transform.FindDeep(PetBones.EarL)!.Position.Y;
        // A straight line from the tail root to the pivot of the last chain bone, so a curled tail
        // measures shorter than its bones laid end to end.
        var tailLength = Vector3.Distance(pet.Transform.FindDeep(PetBones.Tail)!.Position, pet.Transform.FindDeep(PetBones.TailChain[^1])!.Position);
        // BodyTypes_DifferInOutlineNotOnlyInColour compares these entries by position, so the
        // order must be the same for every body. Nose minus tail is positive because the pet faces
        // +Z.
        var outline = new[] { nose - tail, Top(pet, PetBones.EarL), hip, ear, tailLength };
        SceneObject.Destroy(pet);
        return outline;
    }

    /// <summary>The highest point of a bone's mesh in the world.</summary>
    private static float Top(SceneObject pet, string bone)
    {
        var transform = pet.Transform.FindDeep(bone)!;
        var top = float.MinValue;
        foreach (var point in Mesh(pet, bone).Positions)
        {
            // Each vertex is moved to world space before the comparison, because on a tilted bone
            // the highest local point need not be the highest in the world. A mesh with no
            // vertices would return float.MinValue.
            top = MathF.Max(top, transform.TransformPoint(point).Y);
        }

        return top;
    }
}
