/*
 * Drives the settings screen through a headless host by pointer, taps and key captures, then
 * checks the captions, the stored preferences and the effect in the game. Each test begins with
 * OpenMenuSettings or PlayPark, which call Start to replace the host with a new one. The
 * preference backend belongs to the test object and outlives the hosts, so calling an opener a
 * second time acts as a restart of the game. Taps are followed by a few steps before the result is
 * read, as the screen needs frames to react.
 */
using System.Numerics;
using PetGame.Content;
using PetGame.Content.Levels;
using PetGame.Content.Park;
using PetGame.Content.Ui;
using PetGame.Desktop.Input;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Preferences;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;
using Raylib_cs;

namespace PetGame.Tests.Progress;

/// <summary>The settings screen as a player uses it, in the main menu and from the pause menu, over runs that share one preference file.</summary>
public sealed class SettingsScreenTests : IDisposable
{
    /// <summary>
    /// Shared by the hosts of one test, which is what lets a value survive a restart. xUnit makes a
    /// new test object for each case, so each case begins with an empty store.
    /// </summary>
    private readonly MemoryPreferenceBackend stored = new();
    private HeadlessHost host = null!;

    /// <summary>
    /// The host is null until Start has run, so a test that fails before that still disposes
    /// without an exception.
    /// </summary>
    public void Dispose() => host?.Dispose();

    [Fact]
    public void MusicSlider_Moved_ChangesTheMusicVolumeTheSameFrameAndSurvivesARestart()
    {
        OpenMenuSettings();
        var music = MusicSource();
        // Dividing by the current percentage gives the volume the source would have with the
        // slider at its full value. The later checks multiply this by the slider value.
        var full = music.Volume / HJ_GameAudioManager.Live!.MusicPercenetage;
        var slider = Find(SettingsScreen.MusicName).GetComponent<Slider>()!;
        var rect = slider.GetComponent<UiRect>()!.ScreenRect;

        // Presses at a quarter of the slider's width and keeps the pointer down, so the volume is
        // checked during the drag and before the release.
        host.Ui.SetPointer(UiSystem.MousePointer, new Vector2(rect.X + (rect.Width * 0.25f), rect.Center.Y), true);
        host.Step();

        Assert.Equal(0.25f, slider.Value, 0.01f);
        Assert.Equal(full * slider.Value, music.Volume, 3);
        host.Ui.PointerUp(UiSystem.MousePointer);
        var chosen = slider.Value;

        // This replaces the host, so the slider and the audio source have to be looked up again;
        // the earlier references belong to the disposed run.
        OpenMenuSettings();
        Assert.Equal(chosen, Find(SettingsScreen.MusicName).GetComponent<Slider>()!.Value, 3);
        Assert.Equal(full * chosen, MusicSource().Volume, 3);
    }

    [Fact]
    public void ForwardKey_ReboundFromThePauseMenu_MovesThePetWithTheNewKeyOnlyAndSurvivesARestart()
    {
        PlayPark();
        host.Input.Tap(LevelQuestManager_PauseInput);
        host.Step(2);
        host.Ui.Tap(Find(LevelDialogs.SettingsButtonName));
        host.Step(2);
        host.Ui.Tap(Find("Move forward key"));
        host.Step(2);
        Assert.Equal("Move forward", host.Engine.Keys.Capturing);
        Assert.Equal(KeyBindingRow.WaitingText, Find("Move forward key").Transform.GetChild(0).SceneObject.GetComponent<Text>()!.Value);

        // Capture stands in for the key press the row is waiting for. Only the first key of the
        // binding changes, and the second one, Up, stays: the caption becomes "U / Up".
        host.Engine.Keys.Capture(nameof(KeyboardKey.U));
        host.Step();
        Assert.Equal("U / Up", Find("Move forward key").Transform.GetChild(0).SceneObject.GetComponent<Text>()!.Value);
        // The settings screen is hidden before Resume is tapped in the pause menu, and the game
        // has to be running again before Walk can measure anything.
        Find(SettingsScreen.Name).SetActive(false);
        host.Ui.Tap(GameManagerScript.Live!.PauseMenu!.SceneObject.Transform.FindDeep(DialogButtons.Resume)!.SceneObject);
        host.Step(3);

        Assert.True(Walk(KeyboardKey.W) < 0.05f, "the old key still moves the pet");
        Assert.True(Walk(KeyboardKey.U) > 0.5f, "the new key does not move the pet");

        // The second run starts from the same stored preferences, so U can only come from the
        // binding saved by the first run.
        PlayPark();
        Assert.Equal(["U", "Up"], host.Engine.Keys.Find("Move forward")!.Keys);
        Assert.True(Walk(KeyboardKey.U) > 0.5f, "the new key was forgotten on the restart");
    }

    [Fact]
    public void KeyTakenElsewhere_IsSwapped_ResetKeysPutsTheDefaultsBackAndForgetsThem()
    {
        OpenMenuSettings();
        var keys = host.Engine.Keys;

        // Attack starts on F and Jump on Space. Giving Space to Attack hands F to Jump, so neither
        // action is left without a key and no key serves both.
        keys.BeginCapture("Attack");
        keys.Capture(nameof(KeyboardKey.Space));

        Assert.Equal(["Space"], keys.Find("Attack")!.Keys);
        Assert.Equal(["F"], keys.Find("Jump")!.Keys);
        Assert.Equal("Space", host.Engine.Preferences.GetString(PreferenceKeys.KeyBinding("Attack")));
        host.Ui.Tap(Find(SettingsScreen.ResetKeysName));
        host.Step(2);
        Assert.Equal(["F"], keys.Find("Attack")!.Keys);
        Assert.Equal(["Space"], keys.Find("Jump")!.Keys);
        // A reset removes the stored entry instead of writing the default into it.
        Assert.False(host.Engine.Preferences.HasKey(PreferenceKeys.KeyBinding("Attack")));
    }

    /// <summary>
    /// Some keys store the opposite of the caption: Vsync going from ON to OFF writes 1 to
    /// DesktopVsyncOff, and edge smoothing going from AUTO to ON writes 0 to DesktopMsaaOff. The
    /// shadow choice stores the position of its value, with OFF as 0.
    /// </summary>
    [Theory]
    [InlineData("Fullscreen toggle", PreferenceKeys.DesktopFullscreen, "OFF", "ON", 1)]
    [InlineData("Vsync toggle", PreferenceKeys.DesktopVsyncOff, "ON", "OFF", 1)]
    [InlineData("Edge smoothing choice", PreferenceKeys.DesktopMsaaOff, "AUTO", "ON", 0)]
    [InlineData("Invert camera up/down toggle", PreferenceKeys.CameraInvertY, "OFF", "ON", 1)]
    [InlineData("Shadows choice", PreferenceKeys.DesktopShadowQuality, "AUTO", "OFF", 0)]
    [InlineData(SettingsScreen.MouseLookName, PreferenceKeys.MouseLookHoldPointer, SettingsScreen.FreePointerText, SettingsScreen.HoldPointerText, 1)]
    public void DisplayAndCameraSettings_Pressed_ShowAndStoreTheNewValue(string button, string key, string before, string after, int storedAfter)
    {
        OpenMenuSettings();
        var label = Find(button).Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        Assert.Equal(before, label.Value);

        host.Ui.Tap(Find(button));
        host.Step(2);

        Assert.Equal(after, label.Value);
        Assert.Equal(storedAfter, host.Engine.Preferences.GetInt(key));
    }

    [Theory]
    [InlineData("Shadows choice", PreferenceKeys.DesktopShadowQuality, new[] { "OFF", "LOW", "HIGH" })]
    [InlineData("Edge smoothing choice", PreferenceKeys.DesktopMsaaOff, new[] { "ON", "OFF" })]
    public void ChoiceSetting_PressedPastItsLastValue_GoesBackToAutoAndRemovesTheStoredChoice(string button, string key, string[] values)
    {
        OpenMenuSettings();
        var label = Find(button).Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        var prefs = host.Engine.Preferences;

        // The values are listed in press order and their index is the stored number: for shadows
        // AUTO, OFF (0), LOW (1), HIGH (2), then AUTO again. AUTO is the absence of the key. The
        // second round proves that the cycle can start over from a removed choice.
        for (var round = 0; round < 2; round++)
        {
            Assert.Equal("AUTO", label.Value);
            Assert.False(prefs.HasKey(key), $"{key} is still stored while the setting reads AUTO");
            for (var i = 0; i < values.Length; i++)
            {
                host.Ui.Tap(Find(button));
                host.Step(2);
                Assert.Equal(values[i], label.Value);
                Assert.Equal(i, prefs.GetInt(key));
            }

            host.Ui.Tap(Find(button));
            host.Step(2);
        }

        // With no choice stored, the graphics settings must fall back to the defaults for the
        // named renderer. Both settings are checked in both cases, since the one that was not
        // pressed is unset too.
        var renderer = new PetGame.Desktop.Rendering.GraphicsSettings(prefs, PetGame.Desktop.Rendering.RendererDefaults.For("llvmpipe"));
        Assert.Equal(PetGame.Desktop.Rendering.ShadowQuality.Low, renderer.Shadows);
        Assert.False(renderer.EdgeSmoothing);
    }

    [Fact]
    public void ResetProgress_OnlyAfterTheConfirmation_ClearsProgressKeepsSettingsAndOpensTheMainMenu()
    {
        OpenMenuSettings();
        var prefs = host.Engine.Preferences;
        prefs.SetInt(PreferenceKeys.CoinStore, 900);
        prefs.SetInt(PreferenceKeys.LevelLock(0, 3), 1);
        prefs.SetString(PreferenceKeys.KeyBinding("Jump"), "J");
        // Read before the reset, so the test compares with whatever volume is in force and does
        // not depend on the default.
        var music = prefs.GetFloat(PreferenceKeys.MusicVolume);

        host.Ui.Tap(Find(SettingsScreen.ResetProgressName));
        host.Step(2);
        var confirm = Find(SettingsScreen.ConfirmResetName);
        Assert.True(confirm.ActiveInHierarchy);
        // The balance is still intact while the dialog is open, which shows that the first tap
        // only asks.
        Assert.Equal(900, prefs.GetInt(PreferenceKeys.CoinStore));
        host.Ui.Tap(confirm.Transform.FindDeep(ConfirmDialog.YesName)!.SceneObject);
        host.Step(3);

        Assert.Equal(0, prefs.GetInt(PreferenceKeys.CoinStore));
        Assert.False(prefs.HasKey(PreferenceKeys.LevelLock(0, 3)));
        Assert.Equal(music, prefs.GetFloat(PreferenceKeys.MusicVolume));
        Assert.Equal("J", prefs.GetString(PreferenceKeys.KeyBinding("Jump")));
        Assert.Equal(1, host.Scene.BuildIndex);
    }

    private const string LevelQuestManager_PauseInput = PetGame.Guidance.LevelQuestManager.PauseInput;

    [Theory]
    [InlineData(480, 720, 8f)]
    [InlineData(640, 900, 8f)]
    [InlineData(640, 480, 7.5f)]
    [InlineData(800, 600, 9.5f)]
    [InlineData(1280, 720, 15f)]
    [InlineData(1920, 1080, 23f)]
    [InlineData(2560, 720, 15f)]
    public void SettingsScreen_AnyWindow_EveryRowInsideTheCardApartAndReadable(int width, int height, float smallestText)
    {
        OpenMenuSettings();
        // The window changes size while the screen is already open, so the rows have to follow a
        // resize and not just fit when first built.
        host.Ui.ScreenSize = new Vector2(width, height);
        host.Step(2);
        host.Ui.Layout();

        var card = host.Scene.AllObjects().Select(o => o.Name == SettingsScreen.Name ? o.Transform.Find("Card") : null).First(c => c is not null)!;
        var keys = card.Find("Keys block")!;
        // The keys block is a container that encloses its own rows and would overlap each of them,
        // so it is left out and its children are listed in its place. Inactive objects are dropped
        // because they take no room on the screen.
        var parts = Enumerable.Range(0, card.ChildCount).Select(i => card.GetChild(i).SceneObject).Where(o => o != keys.SceneObject)
            .Concat(Enumerable.Range(0, keys.ChildCount).Select(i => keys.GetChild(i).SceneObject)).Where(o => o.ActiveInHierarchy)
            .Select(o => (o.Name, Rect: o.GetComponent<UiRect>()!.ScreenRect)).ToList();
        // Guards the loops below, which would pass without checking anything if the list came out
        // empty.
        Assert.True(parts.Count > 50, "the settings and every key have their rows");
        var cardRect = card.SceneObject.GetComponent<UiRect>()!.ScreenRect;
        Assert.True(cardRect.X >= 0f && cardRect.Y >= 0f && cardRect.Right <= width + 0.5f && cardRect.Bottom <= height + 0.5f, $"the card {cardRect} runs off a {width}x{height} window");
        // Each pair is compared once, because a part is tested only against those after it. The
        // half pixel of tolerance on the edges absorbs rounding in the layout.
        for (var a = 0; a < parts.Count; a++)
        {
            var (name, rect) = parts[a];
            Assert.True(rect.X >= cardRect.X - 0.5f && rect.Y >= cardRect.Y - 0.5f && rect.Right <= cardRect.Right + 0.5f && rect.Bottom <= cardRect.Bottom + 0.5f, $"{name} {rect} is outside the card {cardRect}");
            foreach (var (other, otherRect) in parts.Skip(a + 1))
            {
                Assert.False(rect.Overlaps(otherRect), $"{name} {rect} overlaps {other} {otherRect} in a {width}x{height} window");
            }
        }

        // Font sizes are in layout units, so they are multiplied by the scale of the laid out node
        // to get pixels: size 20 at scale 0.5 counts as 10 px. The smallest caption in the card
        // then decides the case.
        var pixelsPerUnit = host.Ui.Nodes.Single(n => n.Rect == keys.SceneObject.GetComponent<UiRect>()).Scale.Y;
        var smallest = card.SceneObject.GetComponentsInChildren<Text>().Min(t => t.FontSize) * pixelsPerUnit;
        Assert.True(smallest >= smallestText, $"the smallest caption is set at {smallest:0.0} px in a {width}x{height} window");
    }

    /// <summary>A new run of the game (as the desktop starts one) on the main menu with its settings screen open.</summary>
    private void OpenMenuSettings()
    {
        Start();
        host.LoadScene(1);
        host.Step();
        host.Engine.Scenes.ActiveScene.FindComponent<QZ_MainMenuScript>()!.MainMenuFunction();
        host.Step(30);
        host.Ui.Tap(Find("Settings"));
        host.Step(2);
        Assert.True(Find(SettingsScreen.Name).ActiveInHierarchy);
    }

    /// <summary>A new run of the game in the Park's level 1, playing.</summary>
    private void PlayPark()
    {
        Start();
        // The choices are written before the scene loads, so that the level finds them when it
        // starts.
        host.Engine.Preferences.SetInt(PreferenceKeys.DogPlayerFirstPay, 1);
        host.Engine.Preferences.SetInt(PreferenceKeys.GameModeSelect, 0);
        host.Engine.Preferences.SetInt(PreferenceKeys.LevelSelected, 1);
        host.LoadScene(ParkScene.BuildIndex);
        var card = GameManagerScript.Live!.ObjectiveMenu!.SceneObject;
        // Waits at most 900 frames, 15 seconds of game time, for the objective card. Play begins
        // only once its Start button has been tapped.
        Assert.True(host.StepUntil(() => card.ActiveInHierarchy, 900));
        host.Ui.Tap(card.Transform.FindDeep(DialogButtons.Start)!.SceneObject);
        host.Step(3);
    }

    /// <summary>
    /// Ends the previous run and begins another on the same stored preferences. Static state
    /// outlives a host, so it is put back by hand before the new one is created. The fixed seed
    /// keeps random choices the same from run to run.
    /// </summary>
    private void Start()
    {
        host?.Dispose();
        RunRecord.Reset();
        QZ_MainMenuScript.modeSelected = 1;
        host = HeadlessHost.Create(new HeadlessHostOptions { MemoryPreferences = stored, Seed = 4 });
        GameScenes.Install(host.Engine);
        // The actions are defined first and without access to the preferences; keys the player has
        // chosen can come in only when Attach receives the store.
        KeyBindings.Define(host.Engine.Keys);
        KeyBindingSettings.Attach(host.Engine.Keys, host.Engine.Preferences);
    }

    /// <summary>Metres the pet goes while <paramref name="key"/> is held for a second.</summary>
    private float Walk(KeyboardKey key)
    {
        var pet = GameManagerScript.Live!.GetPlayerDogSelected()!;
        // Half a second without input lets the pet come to rest, so that movement left from an
        // earlier walk is not counted.
        host.Step(30);
        var from = pet.Position;
        for (var frame = 0; frame < 60; frame++)
        {
            // The device state is fed again before each frame, with only this key down. Sixty
            // frames of 1/60 s make the second. The distance is taken in the ground plane, so a
            // change in height does not count.
            KeyBindings.Feed(new DeviceState { KeyDown = k => k == key }, host.Input, null, host.Engine.Keys);
            host.Step();
        }

        return Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(pet.Position.X, pet.Position.Z));
    }

    /// <summary>
    /// Prefers an active object when several share the name, and otherwise returns the first
    /// inactive one, so a test can still assert that it is hidden or shown. A name that is not in
    /// the scene throws.
    /// </summary>
    private SceneObject Find(string name) => host.Scene.AllObjects().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy)
        ?? host.Scene.AllObjects().First(o => o.Name == name);

    /// <summary>
    /// The property pattern also rejects null, which skips the objects without a handler.
    /// </summary>
    private PetGame.Platform.Audio.AudioSource MusicSource() =>
        host.Scene.AllObjects().Select(o => o.GetComponent<HJ_GameAudioHandler>()).First(h => h is { GameSoundType: GameSound.MusicManage })!.GetComponent<PetGame.Platform.Audio.AudioSource>()!;
}
