using System.Numerics;
using PetGame.Content.Menu;
using PetGame.Desktop.Ui;
using PetGame.Platform.Hosting;
using PetGame.Platform.Rendering;
using PetGame.Platform.Ui;
using Raylib_cs;

namespace PetGame.Desktop.Rendering;

/// <summary>
/// The pets' portraits: each pet is rendered once, the first time its portrait is drawn, into a
/// small square texture kept for the run. The pet is built on the <see cref="PetPortraitStudio"/>
/// set in an engine of its own, so the running scene never sees it, and drawn with the scene
/// renderer (no shadows) on a clear background. Needs an open raylib window.
/// </summary>
internal sealed class PetPortraits : IDisposable
{
    /// <summary>Pixels a side of a portrait.</summary>
    public const int Size = 128;

    private readonly Dictionary<int, RenderTexture2D> pictures = [];
    private readonly RenderFrame frame = new();
    private HeadlessHost? studio;
    private SceneRenderer? renderer;

    /// <summary>How many portraits have been rendered so far.</summary>
    public int Count => pictures.Count;

    /// <summary>Whether pet index <paramref name="petIndex"/>'s portrait is rendered already.</summary>
    public bool IsRendered(int petIndex) => pictures.ContainsKey(petIndex);

    /// <summary>The portrait of pet index <paramref name="petIndex"/>, rendered now if it is the first time.</summary>
    public Texture2D For(int petIndex)
    {
        if (!pictures.TryGetValue(petIndex, out var picture))
        {
            picture = Paint(petIndex);
            pictures.Add(petIndex, picture);
        }

        return picture.Texture;
    }

    /// <summary>Draws the portrait to fill <paramref name="rect"/> in the tint (white shows it as rendered).</summary>
    public void Draw(int petIndex, ScreenRect rect, Rgba tint)
    {
        var texture = For(petIndex);
        // Render textures come out upside down: read the source rows from the bottom.
        Raylib.DrawTexturePro(texture, new Rectangle(0f, 0f, Size, -Size), SpritePainter.Rectangle(rect), Vector2.Zero, 0f, RaylibConvert.ToColor(tint));
    }

    public void Dispose()
    {
        foreach (var picture in pictures.Values)
        {
            Raylib.UnloadRenderTexture(picture);
        }

        pictures.Clear();
        renderer?.Dispose();
        if (studio is not null)
        {
            WithStudio(studio.Dispose);
        }
    }

    private RenderTexture2D Paint(int petIndex)
    {
        studio ??= WithStudio(() => HeadlessHost.Create(new HeadlessHostOptions { RethrowComponentErrors = false }));
        WithStudio(() =>
        {
            studio.Engine.Scenes.LoadNow("Pet portrait", _ => PetPortraitStudio.Build(petIndex));
            studio.Engine.Rendering.ScreenSize = new Vector2(Size, Size);
            studio.Engine.Rendering.Collect(frame);
        });

        renderer ??= new SceneRenderer(ShadowQuality.Off);
        var picture = Raylib.LoadRenderTexture(Size, Size);
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
        Raylib.BeginTextureMode(picture);
        renderer.Draw(frame, Size, Size);
        Raylib.EndTextureMode();
        return picture;
    }

    /// <summary>Runs <paramref name="work"/> with the studio's engine current (new objects go to its scene), then gives the game's engine back.</summary>
    private T WithStudio<T>(Func<T> work)
    {
        var running = Engine.IsRunning ? Engine.Current : null;
        try
        {
            studio?.Engine.MakeCurrent();
            return work();
        }
        finally
        {
            running?.MakeCurrent();
        }
    }

    private void WithStudio(Action work) => WithStudio(() =>
    {
        work();
        return true;
    });
}
