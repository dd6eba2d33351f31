/*
 * Checks when the mouse pointer is held or free as play, pause menu and settings follow one
 * another. Each test builds its own ParkRun with the pointer preference it needs, drives it by
 * taps, routed clicks or Escape, and then reads the engine's DesktopPointer. AssertHeld and
 * AssertFree compare lock state and visibility together, because the two must change as a pair.
 */
using PetGame.Content.Levels;
using PetGame.Content.Ui;
using PetGame.Desktop.Input;
using PetGame.Guidance;
using PetGame.Platform.Input;
using PetGame.Platform.Ui;
using PetGame.Progress;
using PetGame.World;

namespace PetGame.Tests.Park;

/// <summary>
/// The mouse pointer in play: free and visible by default, so a left click presses the on-screen
/// controls; held and hidden for a player who chose classic mouse-look, freed while the pause
/// menu or a dialog is up.
/// </summary>
public sealed class MouseInPlayTests : IDisposable
{
    private readonly MouseRouter mouse = new();
    /// <summary>
    /// Created inside each test and not in the constructor, as the pointer choice is an argument of
    /// the run; Dispose therefore allows for a test that failed before setting it.
    /// </summary>
    private ParkRun run = null!;

    private DesktopPointer Pointer => run.Host.Engine.Pointer;

    public void Dispose() => run?.Dispose();

    [Fact]
    public void Play_AfterTheCardsPlay_LeavesThePointerFreeAndAClickOnThePauseButtonPauses()
    {
        Play(holdPointer: false);
        var pause = run.Hud.Transform.FindDeep(LevelHud.PauseButtonName)!.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center;
        // Two frames with the button down and two with it up make one full click, as the router is
        // told the button's state each frame and not a finished click.
        foreach (var down in new[] { true, true, false, false })
        {
            // The window presses the UI with the left button only while the pointer is not held.
            mouse.Route(run.Host.Ui, pause, down && Pointer.LockState != PointerLock.Locked, null, run.Host.Ui.ScreenSize, run.Host.Engine.Time.RealTime);
            run.Host.Step();
        }

        Assert.True(run.PauseMenu.ActiveInHierarchy, "a click on the pause button did not pause");
        AssertFree("the pause menu");
    }

    [Fact]
    public void FreePointer_ThroughPlayPauseAndResume_NothingHoldsThePointer()
    {
        Play(holdPointer: false);
        // Asks the HideMouse component itself, as the pointer could be free for a moment while the
        // hold is still active.
        Assert.False(Hold.Enabled, "the pointer hold is on with the free pointer chosen");

        Escape();
        Assert.True(run.PauseMenu.ActiveInHierarchy, "Escape did not pause");
        AssertFree("the pause menu");
        Escape();
        Assert.False(run.PauseMenu.ActiveInHierarchy, "Escape did not resume");
        run.Seconds(1);
        AssertFree("play");
    }

    [Fact]
    public void HeldPointer_IsHeldInPlay_FreedByThePauseMenuAndHeldAgainWhenItCloses()
    {
        run = new ParkRun(level: 1, holdPointer: true);
        // The card is awaited here instead of using Play, because the pointer has to be checked
        // while the card is still up.
        Assert.True(run.Host.StepUntil(() => run.Card.ActiveInHierarchy, 900), "the objective card never came up");
        AssertFree("the objective card");
        run.Tap(run.Card, DialogButtons.Start);
        run.Seconds(1);
        AssertHeld("play");

        // Escape opens the pause menu and closes it again; the pause key and RESUME do the same.
        Escape();
        Assert.True(run.PauseMenu.ActiveInHierarchy, "Escape did not pause");
        AssertFree("the pause menu");
        Escape();
        Assert.False(run.PauseMenu.ActiveInHierarchy, "Escape did not resume");
        AssertHeld("play after Escape closed the pause menu");

        // The second round opens the menu by the pause input and closes it by its button, so both
        // ways in and out are shown to free the pointer and hold it again.
        run.Host.Input.Tap(LevelQuestManager.PauseInput);
        run.Host.Step(3);
        AssertFree("the pause menu");
        run.Tap(run.PauseMenu, DialogButtons.Resume);
        run.Seconds(0.5f);
        AssertHeld("play after RESUME");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MouseLook_SwitchedInThePauseMenusSettings_AppliesWhenPlayResumes(bool heldBefore)
    {
        Play(heldBefore);
        run.Host.Input.Tap(LevelQuestManager.PauseInput);
        run.Host.Step(3);
        run.Tap(run.PauseMenu, LevelDialogs.SettingsButtonName);
        var row = run.Host.Find(SettingsScreen.MouseLookName)!;
        var label = row.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        // The row's label names the current choice, not the one a tap would switch to.
        Assert.Equal(heldBefore ? SettingsScreen.HoldPointerText : SettingsScreen.FreePointerText, label.Value);

        run.Host.Ui.Tap(row);
        run.Host.Step(2);
        Assert.Equal(heldBefore ? SettingsScreen.FreePointerText : SettingsScreen.HoldPointerText, label.Value);
        // Stored as 1 for a held pointer and 0 for a free one, so the tap must flip the value the
        // run began with.
        Assert.Equal(heldBefore ? 0 : 1, run.Host.Engine.Preferences.GetInt(PreferenceKeys.MouseLookHoldPointer));
        AssertFree("the settings screen");

        // The first Escape closes the settings screen and the second the pause menu beneath it;
        // only then does play resume with the new choice.
        Escape();
        Escape();
        Assert.False(run.PauseMenu.ActiveInHierarchy, "Escape did not close the settings and then the pause menu");
        run.Seconds(0.5f);
        if (heldBefore)
        {
            AssertFree("play after switching to the free pointer");
        }
        else
        {
            AssertHeld("play after switching to the held pointer");
        }
    }

    /// <summary>
    /// Searched in the active scene on each use and expected to exist even when the pointer is
    /// free, in which case it is merely disabled.
    /// </summary>
    private HideMouse Hold => run.Host.Engine.Scenes.ActiveScene.FindComponent<HideMouse>()!;

    /// <summary>
    /// Starts a level with the given pointer choice, dismisses the objective card and lets two
    /// seconds pass, so tests begin in settled play.
    /// </summary>
    private void Play(bool holdPointer)
    {
        run = new ParkRun(level: 1, holdPointer: holdPointer);
        run.StartFromTheCard();
        run.Seconds(2);
    }

    /// <summary>Escape as the window delivers it: the pointer model sees the key, and the game's Back runs.</summary>
    private void Escape()
    {
        // The pointer model hears of the key before Back runs, and the release comes only after a
        // step, so one frame sees the key down. Without the release the next Escape would not be a
        // fresh press.
        Pointer.SetEscape(true);
        DesktopInput.Back(run.Host.Engine);
        run.Host.Step();
        Pointer.SetEscape(false);
        run.Host.Step(2);
    }

    private void AssertHeld(string where)
    {
        Assert.True(Pointer.LockState == PointerLock.Locked, $"the pointer is not held in {where}");
        Assert.False(Pointer.Visible, $"the pointer shows in {where}");
    }

    private void AssertFree(string where)
    {
        Assert.True(Pointer.LockState == PointerLock.None, $"the pointer is held in {where}");
        Assert.True(Pointer.Visible, $"the pointer is hidden in {where}");
    }
}
