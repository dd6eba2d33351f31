using PetGame.Platform.Rendering;

namespace PetGame.Pet;

/// <summary>
/// One pet of the catalogue: its name, body type, the store's stat texts, and its look: the
/// coat's colours and markings and the eye colour. <see cref="Pattern"/> paints
/// <see cref="Marking"/> (and, for patches, <see cref="Accent"/>) over <see cref="Coat"/>;
/// <see cref="Belly"/> colours the belly, muzzle and inner legs.
/// </summary>
public sealed record PetVariant(
    string Name,
    PetBody Body,
    PetStats Stats,
    Rgba Coat,
    Rgba Belly,
    CoatPattern Pattern,
    Rgba Marking,
    Rgba Accent,
    Rgba Eyes,
    Rgba Nose);
