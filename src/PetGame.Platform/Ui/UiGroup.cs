using PetGame.Platform.Scenes;

namespace PetGame.Platform.Ui;

/// <summary>
/// Settings shared by an element and everything below it: a fade (alpha multiplies every
/// colour drawn in the group, so a whole panel fades as one) and whether its widgets take the
/// pointer. A panel fading out can stop catching presses before it is hidden.
/// </summary>
public sealed class UiGroup : Component
{
    /// <summary>0 invisible to 1 as drawn; nested groups multiply.</summary>
    public float Alpha = 1f;

    /// <summary>False: the group's widgets catch presses but do nothing with them (a dialog still opening).</summary>
    public bool Interactable = true;

    /// <summary>False: the group lets presses through to whatever lies below it.</summary>
    public bool BlocksPointer = true;
}
