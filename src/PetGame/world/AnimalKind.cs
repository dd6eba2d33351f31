using PetGame.Platform.Rendering;

namespace PetGame.World;

/// <summary>
/// One kind of animal: its colours and sizes (metres; body radius along its length), how it
/// roams (walking speed in m/s, how far from home in metres) and how it stands: birds and
/// squirrels on two short legs, farm animals and dogs on four (<see cref="LegHeight"/> metres of
/// leg lift the body off the ground; <see cref="Beak"/> is then the snout and the hooves or paws).
/// </summary>
public sealed record AnimalKind(
    string Name,
    Rgba Body,
    Rgba Head,
    Rgba Beak,
    float BodyRadius,
    float BodyLength,
    float HeadRadius,
    bool BushyTail,
    float Speed,
    float WanderRadius,
    int Legs = 2,
    float LegHeight = 0f)
{
    public bool FourLegged => Legs == 4;

    public static readonly AnimalKind Duck = new("Duck", Rgba.FromHex("#F4F1E8"), Rgba.FromHex("#2F7A4A"), Rgba.FromHex("#F2A23A"), 0.16f, 1.45f, 0.085f, false, 0.9f, 5f);
    public static readonly AnimalKind Pigeon = new("Pigeon", Rgba.FromHex("#9AA0AE"), Rgba.FromHex("#6C6A86"), Rgba.FromHex("#3A3A40"), 0.1f, 1.35f, 0.06f, false, 1.1f, 6f);
    public static readonly AnimalKind Squirrel = new("Squirrel", Rgba.FromHex("#B0683A"), Rgba.FromHex("#B87444"), Rgba.FromHex("#4A2E20"), 0.1f, 1.5f, 0.07f, true, 2.2f, 8f);

    public static readonly AnimalKind Hen = new("Hen", Rgba.FromHex("#E2A25E"), Rgba.FromHex("#E9B070"), Rgba.FromHex("#F2B53A"), 0.15f, 1.3f, 0.085f, false, 1.0f, 5f);
    public static readonly AnimalKind Pig = new("Pig", Rgba.FromHex("#F4A9B6"), Rgba.FromHex("#F6B4C0"), Rgba.FromHex("#D9788C"), 0.3f, 1.5f, 0.2f, false, 0.8f, 5f, 4, 0.08f);
    public static readonly AnimalKind Sheep = new("Sheep", Rgba.FromHex("#F5F2EA"), Rgba.FromHex("#3E3438"), Rgba.FromHex("#2A2226"), 0.32f, 1.4f, 0.15f, false, 0.7f, 6f, 4, 0.22f);
    public static readonly AnimalKind Cow = new("Cow", Rgba.FromHex("#8A5A3A"), Rgba.FromHex("#F2ECE2"), Rgba.FromHex("#EAB0A4"), 0.4f, 1.8f, 0.22f, false, 0.6f, 6f, 4, 0.42f);
    public static readonly AnimalKind Terrier = new("Terrier", Rgba.FromHex("#C08A55"), Rgba.FromHex("#D29A62"), Rgba.FromHex("#3A2A20"), 0.17f, 1.6f, 0.13f, false, 1.8f, 7f, 4, 0.14f);
    public static readonly AnimalKind Dalmatian = new("Dalmatian", Rgba.FromHex("#F6F4EE"), Rgba.FromHex("#F6F4EE"), Rgba.FromHex("#2A2628"), 0.21f, 1.7f, 0.15f, false, 2.0f, 8f, 4, 0.26f);
    public static readonly AnimalKind Labrador = new("Labrador", Rgba.FromHex("#3A3236"), Rgba.FromHex("#443A3E"), Rgba.FromHex("#1E1A1C"), 0.23f, 1.7f, 0.16f, false, 1.7f, 7f, 4, 0.24f);
    public static readonly AnimalKind Retriever = new("Retriever", Rgba.FromHex("#E2B469"), Rgba.FromHex("#E8BE78"), Rgba.FromHex("#5A3A22"), 0.23f, 1.7f, 0.16f, false, 1.9f, 8f, 4, 0.24f);
}
