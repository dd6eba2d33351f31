using System.Numerics;

namespace PetGame.Desktop.Ui;

/// <summary>
/// Panels kept as pictures: a dialog card with its shadow, ribbon, labels and buttons is many
/// blended fills and glyph passes, which a software renderer pays for pixel by pixel every
/// frame. A panel whose elements all look exactly as they did the last time it was drawn
/// (same elements, same <see cref="NodeLook"/>s, same screen size) is painted once and from
/// then on put on screen as one picture; anything that changes the look of any element in it
/// (text, colour, a press, hover, a tween moving, scaling or fading it, a resize) drops the
/// picture, and the panel is drawn piece by piece until it holds still again. Overlays drawn
/// outside the scene's UI use the same rule with a look of their own. Needs an open window.
/// </summary>
internal sealed class PanelPictures : IDisposable
{
    private readonly PictureCache<object, PanelPicture> pictures = new();

    public int Count => pictures.Count;

    public int Painted => pictures.Painted;

    public long PaintedPixels => pictures.PaintedPixels;

    public void BeginFrame() => pictures.BeginFrame();

    /// <summary>
    /// The picture of the panel made of <paramref name="looks"/>[<paramref name="start"/>..<paramref name="end"/>)
    /// (its first element is the key): painted already, or blank (paint it now) when the panel looks
    /// as it did the last time; null when its look changed: draw it piece by piece this frame.
    /// </summary>
    public PanelPicture? Find(List<NodeLook> looks, int start, int end, Vector2 screenSize)
    {
        var picture = pictures.Get(looks[start].Rect, out var isNew, out _);
        if (!isNew && picture.Matches(looks, start, end, screenSize))
        {
            return picture;
        }

        picture.Remember(looks, start, end, screenSize);
        return null;
    }

    /// <summary>The same for an overlay drawn outside the scene's UI, known by <paramref name="key"/> and drawn from <paramref name="look"/> alone.</summary>
    public PanelPicture? Find<TLook>(string key, TLook look, Vector2 screenSize)
        where TLook : IEquatable<TLook>
    {
        var picture = pictures.Get(key, out var isNew, out _);
        if (!isNew && picture.Matches(look, screenSize))
        {
            return picture;
        }

        picture.Remember(look, screenSize);
        return null;
    }

    public void Dispose() => pictures.Dispose();
}

/// <summary>A panel's picture and the looks it was painted from.</summary>
internal sealed class PanelPicture : Picture
{
    private readonly List<NodeLook> looks = [];
    private object? overlayLook;
    private Vector2 screenSize;

    public bool Matches(List<NodeLook> current, int start, int end, Vector2 screen)
    {
        if (screen != screenSize || end - start != looks.Count)
        {
            return false;
        }

        for (var i = 0; i < looks.Count; i++)
        {
            if (!looks[i].Equals(current[start + i]))
            {
                return false;
            }
        }

        return true;
    }

    public bool Matches<TLook>(TLook look, Vector2 screen)
        where TLook : IEquatable<TLook> => screen == screenSize && overlayLook is TLook kept && kept.Equals(look);

    /// <summary>The panel looks different now: the old picture goes, and the new look is kept to compare with next time.</summary>
    public void Remember(List<NodeLook> current, int start, int end, Vector2 screen)
    {
        Free();
        screenSize = screen;
        looks.Clear();
        for (var i = start; i < end; i++)
        {
            looks.Add(current[i]);
        }
    }

    public void Remember<TLook>(TLook look, Vector2 screen)
        where TLook : IEquatable<TLook>
    {
        Free();
        screenSize = screen;
        overlayLook = look;
    }
}
