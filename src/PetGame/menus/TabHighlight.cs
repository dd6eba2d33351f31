using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Menus;

/// <summary>
/// A row of tab buttons whose open tab wears the primary look (accent face, white outlined
/// caption) and the others the secondary one, following the screen's open tab each frame.
/// </summary>
public sealed class TabHighlight : Component
{
    /// <summary>The tab buttons' faces, the first tab first; each face's first child is its caption.</summary>
    public List<Image> Tabs = [];

    /// <summary>The open tab, counting from 1.</summary>
    public Func<int>? Open;

    protected override void OnLateUpdate()
    {
        var open = Open?.Invoke() ?? 0;
        for (var i = 0; i < Tabs.Count; i++)
        {
            var shown = i + 1 == open;
            Tabs[i].Color = shown ? UiPalette.Accent : UiPalette.Secondary;
            if (Tabs[i].Transform.ChildCount > 0 && Tabs[i].Transform.GetChild(0).SceneObject.GetComponent<Text>() is { } caption)
            {
                caption.Color = shown ? Platform.Rendering.Rgba.White : UiPalette.Ink;
                caption.Outline = shown;
            }
        }
    }
}
