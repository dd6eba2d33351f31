using PetGame.Platform.Rendering;

namespace PetGame.World;

/// <summary>
/// One kind of park animal: its colours and sizes (metres; body radius along its length) and how
/// it roams (walking speed in m/s, how far from home in metres).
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
    float WanderRadius)
{
    public static readonly AnimalKind Duck = new("Duck", Rgba.FromHex("#F4F1E8"), Rgba.FromHex("#2F7A4A"), Rgba.FromHex("#F2A23A"), 0.16f, 1.45f, 0.085f, false, 0.9f, 5f);
    public static readonly AnimalKind Pigeon = new("Pigeon", Rgba.FromHex("#9AA0AE"), Rgba.FromHex("#6C6A86"), Rgba.FromHex("#3A3A40"), 0.1f, 1.35f, 0.06f, false, 1.1f, 6f);
    public static readonly AnimalKind Squirrel = new("Squirrel", Rgba.FromHex("#B0683A"), Rgba.FromHex("#B87444"), Rgba.FromHex("#4A2E20"), 0.1f, 1.5f, 0.07f, true, 2.2f, 8f);
}
