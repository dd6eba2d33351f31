using PetGame.Platform.Rendering;

namespace PetGame.Pet;

/// <summary>
/// One look of the pet rig: the coat's colours and markings and the eye colour.
/// <see cref="Pattern"/> paints <see cref="Marking"/> (and, for patches, <see cref="Accent"/>)
/// over <see cref="Coat"/>; <see cref="Belly"/> colours the belly, muzzle and inner legs.
/// </summary>
public sealed record PetVariant(
    string Name,
    Rgba Coat,
    Rgba Belly,
    CoatPattern Pattern,
    Rgba Marking,
    Rgba Accent,
    Rgba Eyes,
    Rgba Nose);
