/*
 * Tests when the daily reward dialog opens in the real menu and what it lets the player press. Run
 * performs a whole start at a chosen time and may collect a slot; its runs share one preference
 * store, so coins, bones and the reward record carry over from day to day. The other tests keep a
 * single MenuHost open to check the title, the shop, the greyed buttons and the menu's own button.
 */
using PetGame.Content;
using PetGame.Content.Menu;
using PetGame.Desktop.Ui;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Preferences;
using PetGame.Platform.Rendering;
using PetGame.Platform.Ui;
using PetGame.Progress;

namespace PetGame.Tests.Menus;

/// <summary>The daily reward through the real main menu, one run after another over the same preferences.</summary>
public sealed class DailyRewardMenuTests
{
    /// <summary>
    /// Each Run builds a new host over this store, so it is the only thing that links one day to
    /// the next.
    /// </summary>
    private readonly MemoryPreferenceBackend stored = new();

    [Fact]
    public void FreshFile_RunsOnTwoDays_OpenTheDialogOnlyWhenASlotWaits()
    {
        var (opened, coins, bones) = Run(new DateTime(2027, 1, 1, 12, 0, 0), collect: 0);
        Assert.True(opened, "the dialog did not open by itself on the first day");
        // These are totals, not gains: slot 0 leaves 100 coins and 1 bone, and slot 1 adds 150 and
        // 1, giving the 250 and 2 expected on the second day.
        Assert.Equal((100, 1), (coins, bones));

        (opened, _, _) = Run(new DateTime(2027, 1, 1, 18, 0, 0), collect: null);
        Assert.False(opened, "the dialog opened again on the same day");

        (opened, coins, bones) = Run(new DateTime(2027, 1, 2, 9, 0, 0), collect: 1);
        Assert.True(opened, "the dialog did not open on the next day");
        Assert.Equal((250, 2), (coins, bones));
    }

    [Fact]
    public void FirstLaunch_PlayerLingersOnTheTitle_TheDialogWaitsForTheMainMenuAndTheTitleTapStarts()
    {
        using var menu = new MenuHost();
        var dialog = menu.Object(DailyRewardView.DialogName);
        // Twelve seconds is longer than the dialog's usual delay on the main menu, so it would
        // have opened by now if time on the title counted.
        menu.Host.Step(12 * 60);
        Assert.False(dialog.ActiveSelf, "the daily reward opened over the title");

        menu.Tap("Start");
        Assert.Equal("main", QZ_MainMenuScript.CurrentScreen);
        // Checked right after the tap: a dialog appearing at that moment could catch the player's
        // next press.
        Assert.False(dialog.ActiveSelf, "the daily reward came up under the tap that opened the main menu");
        Assert.True(menu.Host.StepUntil(() => dialog.ActiveSelf, 3 * 60), "the daily reward never opened on the main menu");
    }

    [Fact]
    public void FirstLaunch_ShopOpenOverTheMainMenu_TheDialogWaitsUntilTheShopCloses()
    {
        using var menu = new MenuHost();
        var dialog = menu.Object(DailyRewardView.DialogName);
        menu.Tap("Start");
        menu.Tap("Shop");
        menu.Host.Step(12 * 60);
        // The wait again exceeds the usual delay, so the open shop must be what holds the dialog
        // back.
        Assert.False(dialog.ActiveSelf, "the daily reward opened over the shop");

        menu.Menu.CloseStore();
        // Once the shop closes, the dialog has three seconds to appear, so the reward is postponed
        // and not lost.
        Assert.True(menu.Host.StepUntil(() => dialog.ActiveSelf, 3 * 60), "the daily reward never opened once the shop closed");
    }

    [Fact]
    public void FirstLaunch_LockedDaysAndTheGiftNotReady_AreGreyAndNotPressable()
    {
        using var menu = new MenuHost();
        menu.Tap("Start");
        var dialog = menu.Object(DailyRewardView.DialogName);
        Assert.True(menu.Host.StepUntil(() => dialog.ActiveSelf, 10 * 60));
        var daily = menu.Host.FindComponent<DailyRewardScript>()!;
        var claim = dialog.Transform.FindDeep(DailyRewardView.ClaimGiftName)!.SceneObject.GetComponent<Button>()!;
        // On a first launch slot 0 is open, so every later slot and the gift's claim button should
        // refuse a press.
        var locked = daily.DRewardOBj.Skip(1).Select(slot => slot.Holder!).Append(claim).ToList();

        Assert.False(IsGrey(Face(daily.DRewardOBj[0].Holder!)), "the open day is drawn grey");
        // The open day is checked first; otherwise a rule that drew every button grey would pass
        // the next line.
        Assert.All(locked, button => Assert.True(IsGrey(Face(button)), button.SceneObject.Name + " looks as live as the open day"));
        foreach (var button in locked)
        {
            menu.Host.Ui.Tap(button.SceneObject);
            menu.Host.Step(2);
        }

        // No coins means that no locked slot paid out, and the dialog still being open means that
        // no tap was taken as a collection.
        Assert.Equal(0, menu.Prefs.GetInt(PreferenceKeys.CoinStore));
        Assert.True(dialog.ActiveSelf);
    }

    /// <summary>
    /// Asks the desktop drawing code for the colour, so the test sees the face as drawn for the
    /// button's present state and not just the image's own colour.
    /// </summary>
    private static Rgba Face(Button button) => NodeLook.ButtonFace(button.SceneObject.GetComponent<Image>()!.Color, button);

    /// <summary>
    /// Grey means nearly equal channels, with more room for blue so that a cool grey passes: (0.50,
    /// 0.51, 0.55) differs by 0.01 and 0.04 and counts as grey, while (0.50, 0.55, 0.55) does not.
    /// </summary>
    private static bool IsGrey(Rgba c) => MathF.Abs(c.R - c.G) < 0.02f && MathF.Abs(c.G - c.B) < 0.06f;

    [Fact]
    public void MainMenu_DailyRewardButton_OpensTheDialogAndCloseShutsIt()
    {
        using var menu = new MenuHost();
        // Goes to the main menu by a direct call, without the tap on the title.
        menu.Menu.MainMenuFunction();
        menu.Host.Step(30);

        menu.Tap("Daily reward");
        Assert.True(menu.Object(DailyRewardView.DialogName).ActiveSelf);
        var dialog = menu.Object(DailyRewardView.DialogName);
        // The search starts at the dialog so that a button named "Close" elsewhere in the menu is
        // not hit.
        menu.Host.Ui.Tap(dialog.Transform.FindDeep("Close")!.SceneObject);
        menu.Host.Step(2);

        Assert.False(dialog.ActiveSelf);
    }

    /// <summary>One start of the game on the main menu at <paramref name="now"/>; taps slot <paramref name="collect"/> when the dialog opens.</summary>
    private (bool Opened, int Coins, int Bones) Run(DateTime now, int? collect)
    {
        using var host = HeadlessHost.Create(new HeadlessHostOptions { MemoryPreferences = stored, ClockStart = now });
        GameScenes.Install(host.Engine);
        host.LoadScene(1);
        host.Step();
        host.Ui.Tap(host.Find("Start")!);
        var dialog = host.Find(DailyRewardView.DialogName)!;
        // Ten seconds is the limit for opening by itself; running out of it is a normal result
        // here and is returned as false.
        var opened = host.StepUntil(() => dialog.ActiveSelf, 10 * 60);
        // A null collect leaves an opened dialog untouched, so a caller can test the opening
        // alone.
        if (opened && collect is { } slot)
        {
            var daily = host.FindComponent<DailyRewardScript>()!;
            Assert.Equal(slot, daily.CollectibleSlot);
            host.Ui.Tap(daily.DRewardOBj[slot].Holder!.SceneObject);
            // A second and a half lets the payment happen and the dialog close by itself.
            host.Step(90);
            Assert.False(dialog.ActiveSelf);
        }

        return (opened, host.Engine.Preferences.GetInt(PreferenceKeys.CoinStore), host.Engine.Preferences.GetInt(PreferenceKeys.BoneStore));
    }
}
