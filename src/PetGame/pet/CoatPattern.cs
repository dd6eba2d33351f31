namespace PetGame.Pet;

/// <summary>How a pet's coat is marked over its base colour.</summary>
public enum CoatPattern
{
    /// <summary>One colour, with the lighter belly and muzzle.</summary>
    Solid,

    /// <summary>Tabby stripes round the body and tail and an "M" on the forehead.</summary>
    Stripes,

    /// <summary>Large patches of the pattern and accent colours (calico, tortoiseshell).</summary>
    Patches,

    /// <summary>Dark ears, face mask, lower legs and tail (siamese colourpoints).</summary>
    Points,

    /// <summary>Light paws, chest and muzzle on a dark coat (tuxedo, bicolour).</summary>
    Socks,

    /// <summary>Small round spots over the body.</summary>
    Spots,
}
