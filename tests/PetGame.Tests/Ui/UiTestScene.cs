/*
 * Builds canvases, rects and buttons for the UI tests, each under a given parent. Button goes
 * through Rect, which creates the object and places it. The tests call these inside BuildScene, so
 * that the objects belong to the host's scene.
 */
using System.Numerics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Ui;

/// <summary>One-line builders of UI elements for the tests.</summary>
internal static class UiTestScene
{
    public static SceneObject Canvas(float match = 0.5f)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>().MatchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>
    /// Position is the offset in canvas units from the anchor, which runs from (0, 0) top left to
    /// (1, 1) bottom right.
    /// </summary>
    public static UiRect Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name, parent.Transform).AddComponent<UiRect>();
        rect.SetAnchor(anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static Button Button(SceneObject parent, string name, Vector2 position, Vector2 size, Action clicked)
    {
        // The anchor is the parent's middle, so position (0, 0) centres the button.
        var rect = Rect(parent, name, new Vector2(0.5f), position, size);
        rect.SceneObject.AddComponent<Image>();
        var button = rect.SceneObject.AddComponent<Button>();
        button.OnClick.Add(clicked);
        return button;
    }
}
