namespace PetGame.Platform.Input;

/// <summary>How the desktop mouse pointer is held by the window.</summary>
public enum PointerLock
{
    /// <summary>Free to move and leave the window.</summary>
    None,

    /// <summary>Held at the window centre and hidden; only its movement is read (mouse-look).</summary>
    Locked,

    /// <summary>Kept inside the window.</summary>
    Confined,
}
