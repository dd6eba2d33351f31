using PetGame.Platform.Scenes;

namespace PetGame.Menus;

/// <summary>The main menu. For now it holds only the menu mode that play scenes read.</summary>
public sealed class QZ_MainMenuScript : Component
{
    /// <summary>
    /// The menu mode, kept for the whole process and never saved: 0 whenever the main menu
    /// starts, 1 after the level panel was opened, 2 after the free-roam panel was opened.
    /// Play scenes treat 2 as a free-roam run.
    /// </summary>
    public static int modeSelected;
}
