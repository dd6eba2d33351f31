using System.Numerics;
using PetGame.Content.Sets;
using PetGame.Content.Ui;
using PetGame.Menus;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Content.Consent;

/// <summary>
/// Scene 0: the cosy room behind a consent dialog on the first launch (with the privacy
/// policy link), then the loading screen on the way to the main menu.
/// </summary>
public static class ConsentScene
{
    public const int BuildIndex = 0;

    public static void Build(Scene scene)
    {
        CosyRoom.Build();
        SetPieces.LightAndCamera(RenderLook.Indoor, new Vector3(-0.6f, 2.1f, -4.6f), new Vector3(0.2f, 0.9f, 1.6f));
        var loader = LoadingScreenView.Build(GameTitle.Name);

        OutsideLinkNoticeView.Build();
        var canvas = UiFactory.Canvas("Consent canvas", sortOrder: 10);

        // The first thing a player reads: in a tall or narrow window its canvas is laid out for a tall screen, so the dialog is set larger.
        var tall = canvas.SceneObject.AddComponent<StackedInTallWindows>();
        tall.Target = canvas;
        tall.TallReference = new Vector2(800, 1080);
        var consent = canvas.SceneObject.AddComponent<UserConsentManager>();
        consent.loadingScreen = loader.Transform;

        var background = UiFactory.Stretch(canvas.Transform, "Background");
        UiFactory.Backdrop(background.Transform, "Dimmer", new Rgba(0.12f, 0.08f, 0.16f, 0.45f));
        var dialog = UiFactory.Panel(background.Transform, "Consent dialog", Anchor.Centre, Vector2.Zero, new Vector2(760, 470));
        UiFactory.Icon(dialog.Transform, "Dialog paw", Sprites.Paw, Anchor.Top, new Vector2(0, 22), new Vector2(74, 74), UiPalette.Accent);
        UiFactory.InkLabel(dialog.Transform, "Dialog title", "Welcome to " + GameTitle.Name + "!", 44, Anchor.Top, new Vector2(0, 100), new Vector2(700, 60));
        UiFactory.InkLabel(dialog.Transform, "Dialog text",
            "We show ads to keep the game free. With your OK we may use your data to show ads that suit you better. "
            + "You can read how we handle your data in our privacy policy.",
            25, Anchor.Top, new Vector2(0, 188), new Vector2(640, 130));
        UiFactory.Button(dialog.Transform, "Privacy policy", "Privacy policy", Anchor.Bottom, new Vector2(-170, -50), new Vector2(280, 72),
            consent.openprivacy, primary: false);
        UiFactory.Button(dialog.Transform, "Yes", "Yes, let's play!", Anchor.Bottom, new Vector2(170, -50), new Vector2(300, 72), consent.OnClickYes);

        var privacyButton = UiFactory.Button(canvas.Transform, "PrivacyButton", "Privacy", Anchor.TopRight, new Vector2(-24, 24), new Vector2(170, 56),
            consent.openprivacy, primary: false);
        privacyButton.SceneObject.SetActive(false);
        background.SceneObject.SetActive(false);

        consent.privacypolicy = dialog.SceneObject;
        consent.Background = background.SceneObject;
        consent.PrivacyButton = privacyButton.SceneObject;
    }
}
