using System.Numerics;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;

namespace PetGame.Content.Ui;

/// <summary>
/// The settings screen, the same in the main menu and in the pause menu: music and sound
/// volumes, the window (fullscreen, vsync, edge smoothing, shadows), the camera (speed, invert,
/// free or held mouse pointer),
/// every keyboard action with the key it takes (press its button, then the new key), the reset
/// of the keys, and the reset of the progress behind a confirmation. Every change is stored in
/// the preference file and takes effect at once (edge smoothing at the next start). Starts hidden.
/// </summary>
public static class SettingsScreen
{
    public const string Name = "Settings";
    public const string MusicName = "Music slider";
    public const string SoundName = "Sound slider";
    public const string ResetProgressName = "Reset progress";
    public const string ResetKeysName = "Reset keys";
    public const string ConfirmResetName = "Reset progress dialog";
    public const string MouseLookName = "Mouse look toggle";
    public const string FreePointerText = "FREE POINTER";
    public const string HoldPointerText = "HOLD POINTER";

    private const float RowHeight = 56f;
    private const float KeyRowHeight = 44f;
    private const int KeyRowsPerColumn = 9;

    // Canvas units on the 1200-wide card: the settings' captions from the left edge, their
    // controls after them, the key list on the right half with 24 units to spare at the edge.
    private const float CaptionX = 40f;
    private const float CaptionWidth = 262f;
    private const float ControlX = 310f;
    private const float ToggleWidth = 120f;
    private const float SliderWidth = 230f;
    private const float MouseLookWidth = 230f;
    private const float KeysX = 590f;
    private const float KeyCaptionWidth = 120f;
    private const float KeyButtonWidth = 160f;
    private const float KeyColumnWidth = 300f;

    // The card side by side (settings left, keys right) and stacked (keys under the settings) in a tall window.
    private static readonly Vector2 WideCard = new(1200, 680);
    private static readonly Vector2 TallCard = new(640, 1250);
    private static readonly Vector2 WideKeys = new(KeysX, 84);
    private static readonly Vector2 TallKeys = new(20, 680);

    /// <summary>Builds the settings screen on <paramref name="canvas"/>, which it lays out for a tall window when that sets it larger.</summary>
    public static SceneObject Build(Transform canvas)
    {
        var root = UiFactory.Backdrop(canvas, Name, new Rgba(0.08f, 0.06f, 0.14f, 0.55f)).SceneObject;
        root.AddComponent<PanelPopIn>();
        var cardRect = UiFactory.Panel(root.Transform, "Card", Anchor.Centre, Vector2.Zero, WideCard).GetComponent<UiRect>()!;
        var card = cardRect.Transform;
        UiFactory.InkLabel(card, "Title", "Settings", 46, Anchor.Top, new Vector2(0, 14), new Vector2(440, 58));
        var close = UiFactory.Button(card, "Close", "", Anchor.TopRight, new Vector2(-16, 16), new Vector2(60, 60), () => root.SetActive(false), primary: false);
        close.KeyInput = Button.BackInput;
        UiFactory.Icon(close.Transform, "Icon", Sprites.Cross, Anchor.Centre, new Vector2(0, -2), new Vector2(28, 28), UiPalette.Ink);

        var setter = root.AddComponent<SettingSetterScript>();
        var y = 84f;
        setter.Music = VolumeRow(card, "Music", MusicName, ref y, slider => HJ_GameAudioManager.Live?.ChangeMusic(slider));
        setter.Sound = VolumeRow(card, "Sound", SoundName, ref y, slider => HJ_GameAudioManager.Live?.ChangeSound(slider));
        Toggle(card, "Fullscreen", PreferenceKeys.DesktopFullscreen, inverted: false, ref y);
        Toggle(card, "Vsync", PreferenceKeys.DesktopVsyncOff, inverted: true, ref y);
        UiFactory.InkLabel(card, "Edge smoothing note", "(next start)", 17, Anchor.TopLeft, new Vector2(ControlX + ToggleWidth + 10, y + 2), new Vector2(120, 46), TextAlignment.Left)
            .Color = UiPalette.Ink.WithAlpha(0.65f);
        Choice(card, "Edge smoothing", PreferenceKeys.DesktopMsaaOff, ["ON", "OFF"], ref y);
        Choice(card, "Shadows", PreferenceKeys.DesktopShadowQuality, ["OFF", "LOW", "HIGH"], ref y);
        CameraSpeed(card, ref y);
        Toggle(card, "Invert camera up/down", PreferenceKeys.CameraInvertY, inverted: false, ref y);
        MouseLook(card, ref y);

        var keysBlock = KeyList(card);
        var layout = canvas.SceneObject.AddComponent<StackedInTallWindows>();
        layout.Target = canvas.SceneObject.GetComponent<Canvas>();
        layout.TallReference = new Vector2(720, 1300);
        layout.Sized.Add((cardRect, WideCard, TallCard));
        layout.Placed.Add((keysBlock, WideKeys, TallKeys));
        var reset = root.AddComponent<ProgressReset>();
        var confirm = ConfirmDialog.Build(root.Transform, ConfirmResetName, "Reset progress?",
            "Coins, biscuits, unlocked levels, pets and quests start over. Your settings stay.", "Reset", reset.ResetProgress);
        var resetButton = UiFactory.Button(card, ResetProgressName, "Reset progress", Anchor.TopLeft, new Vector2(CaptionX, y + 12), new Vector2(260, 58), () => confirm.SetActive(true), primary: false);
        resetButton.Transform.GetChild(0).SceneObject.GetComponent<Text>()!.Color = UiPalette.Danger;
        root.SetActive(false);
        return root;
    }

    /// <summary>A setting's caption: one line at one size, shrunk only if a window's font runs wider.</summary>
    private static Text Label(Transform card, string caption, float y)
    {
        var label = UiFactory.InkLabel(card, caption, caption, 22f, Anchor.TopLeft, new Vector2(CaptionX, y), new Vector2(CaptionWidth, RowHeight - 8), TextAlignment.Left);
        label.Wrap = false;
        return label;
    }

    private static Slider VolumeRow(Transform card, string caption, string name, ref float y, Action<Slider> changed)
    {
        Label(card, caption, y);
        var slider = UiFactory.Slider(card, name, Anchor.TopLeft, new Vector2(ControlX, y + 10), new Vector2(SliderWidth, 30));
        slider.OnValueChanged.Add(_ => changed(slider));
        y += RowHeight;
        return slider;
    }

    private static PreferenceToggle Toggle(Transform card, string caption, string key, bool inverted, ref float y, float width = ToggleWidth)
    {
        var (button, state) = SettingButton(card, caption, " toggle", ref y, width);
        var toggle = button.SceneObject.AddComponent<PreferenceToggle>();
        (toggle.Key, toggle.Inverted, toggle.State) = (key, inverted, state);
        button.OnClick.Add(toggle.Toggle);
        return toggle;
    }

    /// <summary>
    /// Free pointer (the default: the on-screen controls answer the mouse) or held pointer (classic
    /// mouse-look); a play scene reads it as it loads and again each time a dialog or the pause menu closes.
    /// </summary>
    private static void MouseLook(Transform card, ref float y)
    {
        var toggle = Toggle(card, "Mouse look", PreferenceKeys.MouseLookHoldPointer, inverted: false, ref y, MouseLookWidth);
        (toggle.OnText, toggle.OffText) = (HoldPointerText, FreePointerText);
    }

    private static void Choice(Transform card, string caption, string key, List<string> options, ref float y)
    {
        var (button, state) = SettingButton(card, caption, " choice", ref y);
        var choice = button.SceneObject.AddComponent<PreferenceChoice>();
        (choice.Key, choice.Options, choice.State) = (key, options, state);
        button.OnClick.Add(choice.Next);
    }

    /// <summary>A setting's row: its caption and the button whose label shows the setting's state.</summary>
    private static (Button Button, Text State) SettingButton(Transform card, string caption, string kind, ref float y, float width = ToggleWidth)
    {
        Label(card, caption, y);
        var button = UiFactory.Button(card, caption + kind, "", Anchor.TopLeft, new Vector2(ControlX, y + 2), new Vector2(width, 46), primary: false);
        y += RowHeight;
        return (button, button.Transform.GetChild(0).SceneObject.GetComponent<Text>()!);
    }

    private static void CameraSpeed(Transform card, ref float y)
    {
        Label(card, "Camera speed", y);
        var slider = UiFactory.Slider(card, "Camera speed slider", Anchor.TopLeft, new Vector2(ControlX, y + 10), new Vector2(SliderWidth, 30), 1f,
            CameraSettings.MinSensitivity, CameraSettings.MaxSensitivity);
        var setting = slider.SceneObject.AddComponent<PreferenceSlider>();
        setting.Key = PreferenceKeys.CameraSensitivity;
        setting.Slider = slider;
        y += RowHeight;
    }

    /// <summary>The keyboard's actions in two columns, each with its key button, and the reset of the keys under them, in one block.</summary>
    private static UiRect KeyList(Transform card)
    {
        var block = UiFactory.Rect(card, "Keys block", Anchor.TopLeft, WideKeys, new Vector2(2 * KeyColumnWidth, 560));
        var keysPanel = block.Transform;
        UiFactory.InkLabel(keysPanel, "Keys title", "Keys", 30, Anchor.TopLeft, Vector2.Zero, new Vector2(300, 40), TextAlignment.Left);
        var keys = Engine.Current.Keys;
        for (var i = 0; i < keys.Actions.Count; i++)
        {
            var column = i / KeyRowsPerColumn;
            var x = column * KeyColumnWidth;
            var y = 46f + ((i % KeyRowsPerColumn) * KeyRowHeight);
            var action = keys.Actions[i].Id;
            UiFactory.InkLabel(keysPanel, action, action, 16, Anchor.TopLeft, new Vector2(x, y), new Vector2(KeyCaptionWidth, 38), TextAlignment.Left).Wrap = false;
            var button = UiFactory.Button(keysPanel, action + " key", "", Anchor.TopLeft, new Vector2(x + KeyCaptionWidth + 6, y), new Vector2(KeyButtonWidth, 38), primary: false);
            var row = button.SceneObject.AddComponent<KeyBindingRow>();
            row.Action = action;
            row.Keys = button.Transform.GetChild(0).SceneObject.GetComponent<Text>();
            row.Keys!.FontSize = 17;
            row.Keys.Wrap = false;
            button.OnClick.Add(row.Rebind);
        }

        var hint = keys.Actions.Count == 0 ? "No keyboard here." : "Press a key button, then the new key. Esc keeps the old one.";
        var hintLabel = UiFactory.InkLabel(keysPanel, "Keys hint", hint, 17, Anchor.TopLeft, new Vector2(0, 456), new Vector2(2 * KeyColumnWidth - 24, 30), TextAlignment.Left);
        hintLabel.Color = UiPalette.Ink.WithAlpha(0.65f);
        hintLabel.Wrap = false;
        UiFactory.Button(keysPanel, ResetKeysName, "Reset keys", Anchor.TopLeft, new Vector2(0, 500), new Vector2(220, 58), Engine.Current.Keys.ResetDefaults, primary: false);
        return block;
    }
}
