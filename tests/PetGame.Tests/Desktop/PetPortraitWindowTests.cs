using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Hosting;
using PetGame.Platform.Rendering;
using PetGame.Platform.Ui;
using PetGame.Tests.Testing;
using Raylib_cs;

namespace PetGame.Tests.Desktop;

public sealed class PetPortraitWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Columns = 8;
    private const int Cell = 150;
    private const int Side = 128;

    [WindowFact]
    public void Draw_EveryPetsPortrait_ShowsThePetOnAClearBackground()
    {
        using var host = HeadlessHost.Create();
        host.BuildScene(_ =>
        {
            var canvas = UiFactory.Canvas().Transform;
            UiFactory.Image(canvas, "Backdrop", Sprites.Rect, new Vector2(0.5f), Vector2.Zero, new Vector2(Width, Height), new Rgba(0f, 0f, 0f));
            for (var i = 0; i < PetVariants.Count; i++)
            {
                UiFactory.Image(canvas, "Portrait " + i, Sprites.PetPortrait(i), Vector2.Zero, CellCorner(i), new Vector2(Side, Side), Rgba.White);
            }
        });

        var pixels = UiWindow.Render(host.Engine, Width, Height);

        for (var i = 0; i < PetVariants.Count; i++)
        {
            var corner = CellCorner(i);
            var (left, top) = ((int)corner.X, (int)corner.Y);
            var pet = 0;
            var shades = new HashSet<Color>();
            for (var y = top; y < top + Side; y++)
            {
                for (var x = left; x < left + Side; x++)
                {
                    var c = pixels[(y * Width) + x];
                    if (c.R + c.G + c.B > 30)
                    {
                        pet++;
                        shades.Add(c);
                    }
                }
            }

            // The pet fills a good part of its square, lit and shaded (not one flat colour), and
            // the rest of the square shows what is behind it.
            Assert.True(pet > Side * Side / 4, $"pet {i}: only {pet} pixels of the portrait show the pet");
            Assert.True(pet < Side * Side * 9 / 10, $"pet {i}: the portrait hides what is behind it ({pet} pixels)");
            Assert.True(shades.Count > 40, $"pet {i}: the portrait has only {shades.Count} colours");
        }
    }

    /// <summary>The top-left corner of pet <paramref name="i"/>'s square: rows of eight on the 1280x720 canvas, drawn one to one.</summary>
    private static Vector2 CellCorner(int i) => new(((i % Columns) * Cell) + 20f, ((i / Columns) * Cell) + 20f);
}
