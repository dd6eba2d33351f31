using PetGame.Platform.Scenes;

namespace PetGame.Level;

/// <summary>
/// One objective row of a level: make contact, with an object tagged <see cref="DetectionTag"/>,
/// with <see cref="TargetNumber"/> of the row's objects. Everything but the progress is scene content.
/// </summary>
public sealed class InteractionItems
{
    /// <summary>The row's name; contacts and HUD rows are matched by it.</summary>
    public string Name = "";

    /// <summary>The row's text on the HUD.</summary>
    public string TaskDetail = "";

    /// <summary>The tag an object must carry to count when it touches one of the row's objects.</summary>
    public string DetectionTag = "";

    /// <summary>The row's objective objects; empty entries are skipped.</summary>
    public List<Transform?> InteractItems = [];

    /// <summary>How many contacts complete the row.</summary>
    public int TargetNumber;

    /// <summary>Contacts counted so far.</summary>
    public int count;

    /// <summary>Set once the row is complete; it never goes back.</summary>
    public bool Complete;
}
