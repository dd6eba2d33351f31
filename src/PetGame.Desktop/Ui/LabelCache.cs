namespace PetGame.Desktop.Ui;

/// <summary>
/// Lines of text kept as pictures: a label with an outline is five passes over its glyphs and
/// one more for a shadow, which a software renderer pays for pixel by pixel every frame. A
/// line drawn the same (text, size, colours, outline, shadow) on two frames in a row is drawn
/// once into a texture and from then on put on screen as one picture; a line that changes
/// every frame (a count running up) is drawn as it is. The picture is kept at full strength
/// and faded as it is put down, so a label fading in or out stays one picture. Pictures
/// unused for <see cref="PictureCache{TKey, TPicture}.UnusedFramesBeforeFree"/> frames are freed. Needs an open window.
/// </summary>
internal sealed class LabelCache : IDisposable
{
    private readonly PictureCache<LabelLook, Picture> pictures = new();

    public int Count => pictures.Count;

    /// <summary>Call once a frame, before the first label: frees the pictures that went unused too long.</summary>
    public void BeginFrame() => pictures.BeginFrame();

    /// <summary>
    /// The picture of a line that looks like <paramref name="look"/>: painted already, or made
    /// blank now (<see cref="Picture.IsPainted"/> false: paint it) for a line seen on the frame
    /// before too; null for a line the caller must draw itself this frame.
    /// </summary>
    public Picture? Find(in LabelLook look)
    {
        var picture = pictures.Get(look, out var isNew, out var lastUsed);
        if (isNew)
        {
            return null;
        }

        var seenLastFrame = lastUsed >= pictures.Frame - 1;
        return picture.IsPainted || seenLastFrame ? picture : null;
    }

    public void Dispose() => pictures.Dispose();
}
