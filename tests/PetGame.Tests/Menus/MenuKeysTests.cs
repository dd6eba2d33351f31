/*
 * Plays the keyboard's part in the main menu, sending Enter through the UI navigator and Escape
 * through DesktopInput.Back, then checks which panel is showing. Both calls act on the engine of a
 * shared MenuHost and need a couple of steps before their effect can be read.
 */
using PetGame.Desktop.Input;

namespace PetGame.Tests.Menus;

/// <summary>The menus with the keyboard: the title's first Enter starts, Escape goes back a screen.</summary>
public sealed class MenuKeysTests : IDisposable
{
    private readonly MenuHost menu = new(allEnvironments: true);

    public void Dispose() => menu.Dispose();

    [Fact]
    public void Title_FirstEnter_PressesItsButton()
    {
        Assert.True(menu.Menu.IntroMenu!.ActiveSelf);

        // Nothing is focused by the test beforehand, so this single submit has to both find the
        // button and press it.
        menu.Host.Engine.UiNavigator.Submit();
        menu.Host.Step(2);

        Assert.True(menu.Menu.MainMenu!.ActiveSelf);
    }

    [Fact]
    public void Escape_OnEachMenuScreen_GoesBackOneScreen()
    {
        menu.Tap("Start");
        menu.Tap("Play");
        menu.Tap("Levels");
        Assert.True(menu.Menu.LevelMenu!.ActiveSelf);

        Escape();
        Assert.True(menu.Menu.ModeMenu!.ActiveSelf, "Escape on the level panel did not go back to the mode menu");
        Assert.False(menu.Menu.LevelMenu.ActiveSelf);

        Escape();
        Assert.True(menu.Menu.MainMenu!.ActiveSelf, "Escape on the mode menu did not go back to the main menu");
    }

    private void Escape()
    {
        DesktopInput.Back(menu.Host.Engine);
        menu.Host.Step(2);
    }
}
