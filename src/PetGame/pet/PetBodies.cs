using System.Numerics;

namespace PetGame.Pet;

/// <summary>
/// The seven body types of the store's pets. Each differs in outline, not only in colour:
/// legs, body length and girth, head size, ears and tail.
/// </summary>
public static class PetBodies
{
    /// <summary>The everyday cat: balanced, pointed ears, a tail that curls up.</summary>
    public static readonly PetBody Shorthair = new("Sleek shorthair", 1f, new Vector3(0.16f, 0.15f, 0.27f), 1f,
        Legs: 1f, LegThickness: 1f, EarHeight: 1f, EarWidth: 1f, EarSplay: 22f, Tail: 1f, TailGirth: 1f, TailCurl: 14f);

    /// <summary>Round and heavy: a barrel body on short thick legs, a big round head with small ears, a short thick tail.</summary>
    public static readonly PetBody Chunky = new("Chunky round", 1.05f, new Vector3(0.22f, 0.2f, 0.26f), 1.12f,
        Legs: 0.75f, LegThickness: 1.4f, EarHeight: 0.62f, EarWidth: 1.05f, EarSplay: 34f, Tail: 0.7f, TailGirth: 1.35f, TailCurl: 8f);

    /// <summary>A cloud of fur: fluffy back and flanks, a ruff, a bushy plume of a tail and tiny ears.</summary>
    public static readonly PetBody Longhair = new("Long-haired fluffy", 1.05f, new Vector3(0.19f, 0.17f, 0.27f), 1.05f,
        Legs: 0.8f, LegThickness: 1.25f, EarHeight: 0.55f, EarWidth: 0.9f, EarSplay: 30f, Tail: 1.05f, TailGirth: 1.9f, TailCurl: 18f,
        Fur: true, Ruff: true);

    /// <summary>Long and low: a sausage of a body close to the floor on stubby legs, a long straight tail.</summary>
    public static readonly PetBody Low = new("Long and low", 1f, new Vector3(0.145f, 0.13f, 0.37f), 0.95f,
        Legs: 0.45f, LegThickness: 1.1f, EarHeight: 1f, EarWidth: 1f, EarSplay: 20f, Tail: 1.3f, TailGirth: 0.95f, TailCurl: 5f);

    /// <summary>Slender and tall: a narrow body on long thin legs, a small head under huge bat ears, a whip of a tail.</summary>
    public static readonly PetBody BigEared = new("Big-eared slender", 1f, new Vector3(0.125f, 0.125f, 0.27f), 0.88f,
        Legs: 1.45f, LegThickness: 0.75f, EarHeight: 2.3f, EarWidth: 1.7f, EarSplay: 36f, Tail: 1.3f, TailGirth: 0.65f, TailCurl: 12f);

    /// <summary>A tiny kitten: a huge head on a small short body, stubby legs and a little stick of a tail.</summary>
    public static readonly PetBody Kitten = new("Tiny kitten", 0.68f, new Vector3(0.15f, 0.14f, 0.2f), 1.3f,
        Legs: 0.85f, LegThickness: 1.1f, EarHeight: 1.15f, EarWidth: 1.1f, EarSplay: 24f, Tail: 0.7f, TailGirth: 1f, TailCurl: 22f);

    /// <summary>A big wild-looking cat: large and long-legged, with a ruff, lynx-tipped ears and a bushy tail.</summary>
    public static readonly PetBody Wild = new("Large wild", 1.32f, new Vector3(0.17f, 0.16f, 0.3f), 1f,
        Legs: 1.15f, LegThickness: 1.2f, EarHeight: 1.25f, EarWidth: 1.05f, EarSplay: 14f, Tail: 1.1f, TailGirth: 1.5f, TailCurl: 10f,
        Fur: true, Ruff: true, EarTufts: true);

    public static IReadOnlyList<PetBody> All { get; } = [Shorthair, Chunky, Longhair, Low, BigEared, Kitten, Wild];
}
