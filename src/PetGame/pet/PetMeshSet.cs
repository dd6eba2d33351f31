using System.Collections.Concurrent;
using PetGame.Platform.Rendering;

namespace PetGame.Pet;

/// <summary>
/// The meshes of one pet, baked once per run to its body type's proportions and shared by
/// every model of that pet (the menu set and every play scene build all 22 pets on each load). Building is pure mesh maths, so the
/// sets of several variants are baked side by side on worker threads.
/// </summary>
internal sealed class PetMeshSet
{
    private static readonly ConcurrentDictionary<PetVariant, PetMeshSet> Baked = new();
    private static readonly Lazy<(Mesh Tip, Mesh Strip)> Tongue = new(() => (PetMeshes.TongueTip(), PetMeshes.TongueStrip()));

    private PetMeshSet(PetVariant variant, int tailSegments)
    {
        Proportions = new PetProportions(variant.Body);
        var p = Proportions;
        Body = PetMeshes.Body(variant, p);
        Head = PetMeshes.Head(variant, p);
        Ear = PetMeshes.Ear(variant, p);
        Eye = PetMeshes.Eye(variant, p);
        Nose = PetMeshes.Nose(variant, p);
        UpperLeg = PetMeshes.UpperLeg(variant, p);
        LowerLeg = PetMeshes.LowerLeg(variant, p);
        Tail = [.. Enumerable.Range(0, tailSegments).Select(i => PetMeshes.TailSegment(variant, p, i, tailSegments))];
    }

    /// <summary>Where the bones of this pet's body type sit.</summary>
    public PetProportions Proportions { get; }

    public Mesh Body { get; }

    public Mesh Head { get; }

    public Mesh Ear { get; }

    public Mesh Eye { get; }

    public Mesh Nose { get; }

    public Mesh UpperLeg { get; }

    public Mesh LowerLeg { get; }

    /// <summary>Tail segments from the root to the tip.</summary>
    public IReadOnlyList<Mesh> Tail { get; }

    public static Mesh TongueTip => Tongue.Value.Tip;

    public static Mesh TongueStrip => Tongue.Value.Strip;

    public static PetMeshSet For(PetVariant variant) =>
        Baked.GetOrAdd(variant, v => new PetMeshSet(v, PetBones.TailChain.Length + 1));

    /// <summary>Bakes the sets of these variants in parallel, ahead of building their models.</summary>
    public static void Prepare(IEnumerable<PetVariant> variants) =>
        Parallel.ForEach(variants.Where(v => !Baked.ContainsKey(v)), v => For(v));
}
