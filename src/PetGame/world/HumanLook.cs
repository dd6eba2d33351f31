using PetGame.Platform.Rendering;

namespace PetGame.World;

/// <summary>
/// How one person looks: the build, skin, hair and clothes. Short sleeves and shorts show the
/// skin on the lower arms and legs; a skirt flares over the hips and shows the legs below it.
/// </summary>
public sealed record HumanLook(
    string Name,
    HumanBuild Build,
    Rgba Skin,
    Rgba Hair,
    HairStyle HairStyle,
    Rgba Shirt,
    Rgba Trousers,
    Rgba Shoes,
    bool ShortSleeves = false,
    bool Shorts = false,
    bool Skirt = false,
    bool Beard = false,
    bool Glasses = false);
