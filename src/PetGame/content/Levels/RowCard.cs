using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Content.Levels;

/// <summary>The pieces the objective rows panel and the quest list share: a card that grows down a row at a time, and a row's progress track.</summary>
public static class RowCard
{
    /// <summary>A rounded card across the top of <paramref name="holder"/>, <paramref name="height"/> units tall to start, laying its rows out with a <see cref="RowStack"/>.</summary>
    public static RowStack Growing(Transform holder, string name, Rgba color, float height)
    {
        var panel = new SceneObject(name, holder).AddComponent<Image>();
        var card = panel.SceneObject.AddComponent<UiRect>();
        card.AnchorMin = Vector2.Zero;
        card.AnchorMax = new Vector2(1f, 0f);
        card.Pivot = new Vector2(0.5f, 0f);
        card.SizeDelta = new Vector2(0f, height);
        panel.Sprite = Sprites.Panel;
        panel.Color = color;
        return panel.SceneObject.AddComponent<RowStack>();
    }

    /// <summary>A progress track at <paramref name="position"/>: its fill (empty) and the count label over it.</summary>
    public static (Image Fill, Text Count) Track(Transform row, Vector2 position, Vector2 size, Rgba fillColor, float fontSize)
    {
        var track = UiFactory.Image(row, "Track", Sprites.RoundedRect, Anchor.TopLeft, position, size, new Rgba(0.2f, 0.2f, 0.28f, 0.2f));
        var fill = UiFactory.Image(track.Transform, "Fill", Sprites.RoundedRect, Anchor.Centre, Vector2.Zero, size, fillColor);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        // Dark ink with no outline: an outline fills the small digits in at a small window.
        var count = UiFactory.InkLabel(track.Transform, "Count", "0 / 0", fontSize, Anchor.Centre, Vector2.Zero, size);
        return (fill, count);
    }
}
