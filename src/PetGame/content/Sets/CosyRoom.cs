/*
 * Assembles a furnished room from coloured primitives under one root object, which Build returns.
 * Build lays the shell first, then gives helpers the room's transform and an anchor point, and
 * they place their parts relative to that anchor. Shapes go through SetPieces.Shape, which shares
 * one material per colour, so parts that need a special material replace it afterwards. Meshes are
 * made anew on each call, and within a call repeated parts reuse one mesh.
 */
using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using static PetGame.Content.Sets.SetPieces;

namespace PetGame.Content.Sets;

/// <summary>
/// A warm living-room corner: wooden floor, pastel walls with a sunny window, a sofa, a rug,
/// a cat bed, a lamp, a bookshelf and a plant. The backdrop of the first screens and the menus.
/// </summary>
public static class CosyRoom
{
    private static readonly Rgba Floor = Rgba.FromHex("#C98F5B");
    /// <summary>
    /// Also colours the shelf boards, so a change here shows on the bookshelf too.
    /// </summary>
    private static readonly Rgba FloorDark = Rgba.FromHex("#B27A49");
    private static readonly Rgba Wall = Rgba.FromHex("#F4D9C6");
    private static readonly Rgba WallSide = Rgba.FromHex("#E9C8B8");
    /// <summary>
    /// Also used for the window's frame, bar and sill.
    /// </summary>
    private static readonly Rgba Skirting = Rgba.FromHex("#FFF4EA");
    private static readonly Rgba Sofa = Rgba.FromHex("#6FA8DC");
    private static readonly Rgba SofaCushion = Rgba.FromHex("#8FC1EA");
    private static readonly Rgba Rug = Rgba.FromHex("#F28C8C");
    private static readonly Rgba RugInner = Rgba.FromHex("#F7B2A0");
    private static readonly Rgba Wood = Rgba.FromHex("#8A5A3B");
    private static readonly Rgba BedOuter = Rgba.FromHex("#A77BCA");
    private static readonly Rgba BedInner = Rgba.FromHex("#F3E8FF");
    private static readonly Rgba Leaf = Rgba.FromHex("#5DBB63");
    private static readonly Rgba Pot = Rgba.FromHex("#E07A4F");
    private static readonly Rgba Lampshade = Rgba.FromHex("#FFE3A3");

    /// <summary>Builds the room around the origin: the floor at y = 0, the back wall at z = 4, the open side towards -z.</summary>
    public static SceneObject Build()
    {
        var room = new SceneObject("Cosy room");
        var t = room.Transform;

        // Floor boards in two tones, all drawn with one board mesh.
        var board = MeshFactory.Box(1.5f, 0.1f, 10f);
        // Eight boards of 1.5 centred from -5.25 to 5.25 cover x = -6 to 6. Their centres lie half
        // a thickness below zero, which puts the walking surface at y = 0.
        for (var i = 0; i < 8; i++)
        {
            Shape(t, $"Floor board {i}", board, i % 2 == 0 ? Floor : FloorDark,
                new Vector3(-5.25f + (i * 1.5f), -0.05f, 0f), castShadows: false);
        }

        // A wall's centre is set back by half its 0.2 thickness, so 4.1 puts the inner face at z =
        // 4. Likewise the side walls' inner faces are at x = 5 and x = -6, which makes the room
        // lopsided about the origin.
        Shape(t, "Back wall", MeshFactory.Box(12f, 5f, 0.2f), Wall, new Vector3(0, 2.5f, 4.1f), castShadows: false);
        var sideWall = MeshFactory.Box(0.2f, 5f, 10f);
        Shape(t, "Side wall", sideWall, WallSide, new Vector3(5.1f, 2.5f, -1f), castShadows: false);
        Shape(t, "Far side wall", sideWall, WallSide, new Vector3(-6.1f, 2.5f, -1f), castShadows: false);
        // The strip reaches from z = 3.95 to 4.01, so it stands proud of the wall and its back is
        // buried in it, leaving no gap.
        Shape(t, "Back skirting", MeshFactory.Box(12f, 0.25f, 0.06f), Skirting, new Vector3(0, 0.12f, 3.98f));
        Shape(t, "Side skirting", MeshFactory.Box(0.06f, 0.25f, 10f), Skirting, new Vector3(4.98f, 0.12f, -1f));

        // Anchors on the floor have y = 0 and the helpers add the heights; the window's anchor is
        // the middle of its frame, and the rug's is the middle of its thickness.
        BuildWindow(t, new Vector3(-2.2f, 2.6f, 3.99f));
        BuildSofa(t, new Vector3(2.4f, 0f, 2.9f));
        BuildRug(t, new Vector3(0f, 0.01f, 0.6f));
        BuildCatBed(t, new Vector3(-2.6f, 0f, 1.4f));
        BuildLamp(t, new Vector3(4.3f, 0f, 3.4f));
        BuildShelf(t, new Vector3(4.7f, 0f, 0.2f));
        BuildPlant(t, new Vector3(-4.3f, 0f, 3.3f));
        Shape(t, "Ball", MeshFactory.Sphere(0.22f, 12, 8), Rgba.FromHex("#FFD15C"), new Vector3(0.9f, 0.22f, -0.4f));
        // The stripe shares the ball's centre and is 0.005 wider in radius, so only a thin band
        // shows. Move both together.
        Shape(t, "Ball stripe", MeshFactory.Cylinder(0.225f, 0.06f, 12), Rgba.FromHex("#FF6F61"), new Vector3(0.9f, 0.22f, -0.4f), new Vector3(90, 0, 20));
        return room;
    }

    private static void BuildWindow(Transform room, Vector3 at)
    {
        Shape(room, "Window frame", MeshFactory.Box(2.6f, 2f, 0.08f), Skirting, at);
        // The layers step towards the room (-z): the frame's front is at 3.95, the pane's at 3.93
        // and the bar's at 3.90, so none hides the next.
        var glass = Shape(room, "Window light", MeshFactory.Box(2.3f, 1.7f, 0.02f), Rgba.FromHex("#CFEAFF"), at + new Vector3(0, 0, -0.05f), castShadows: false);
        // Shape has given this renderer the shared paint for its colour. Assigning a new material
        // changes the pane alone, whereas editing the shared one would alter other shapes of that
        // colour.
        glass.GetComponent<MeshRenderer>()!.Material = new Material(Rgba.FromHex("#CFEAFF"), Rgba.FromHex("#9CCBEF"), "window light");
        Shape(room, "Window bar", MeshFactory.Box(0.08f, 1.7f, 0.04f), Skirting, at + new Vector3(0, 0, -0.07f));
        // The sill's top, 1.0 below the window's middle, meets the bottom edge of the 2-high
        // frame.
        Shape(room, "Window sill", MeshFactory.Box(2.9f, 0.1f, 0.3f), Skirting, at + new Vector3(0, -1.05f, -0.12f));
    }

    private static void BuildSofa(Transform room, Vector3 at)
    {
        Shape(room, "Sofa base", MeshFactory.Box(3f, 0.5f, 1.1f), Sofa, at + new Vector3(0, 0.35f, 0));
        Shape(room, "Sofa back", MeshFactory.Box(3f, 0.9f, 0.3f), Sofa, at + new Vector3(0, 0.95f, 0.42f));
        var arm = MeshFactory.Box(0.3f, 0.55f, 1.1f);
        Shape(room, "Sofa arm left", arm, Sofa, at + new Vector3(-1.5f, 0.75f, 0));
        Shape(room, "Sofa arm right", arm, Sofa, at + new Vector3(1.5f, 0.75f, 0));
        var cushion = MeshFactory.Box(1.3f, 0.2f, 0.8f);
        // Cushions lie on the base, whose top is at 0.6. Each covers 0.03 to 1.33 on its side of
        // the middle, leaving a 0.06 gap between them and 0.02 before the arm at 1.35.
        Shape(room, "Cushion left", cushion, SofaCushion, at + new Vector3(-0.68f, 0.7f, -0.08f));
        Shape(room, "Cushion right", cushion, SofaCushion, at + new Vector3(0.68f, 0.7f, -0.08f));
        Shape(room, "Pillow", MeshFactory.Box(0.5f, 0.45f, 0.15f), Rgba.FromHex("#FFB86B"), at + new Vector3(-1.05f, 1.0f, 0.2f), new Vector3(-10, 15, 8));
    }

    private static void BuildRug(Transform room, Vector3 at)
    {
        Shape(room, "Rug", MeshFactory.Cylinder(2.1f, 0.02f, 20), Rug, at, castShadows: false);
        // Both discs start at floor level, but this one is 0.03 thick against 0.02, so its top
        // lies above the outer rug instead of in the same plane.
        Shape(room, "Rug inner", MeshFactory.Cylinder(1.5f, 0.03f, 20), RugInner, at + new Vector3(0, 0.005f, 0), castShadows: false);
    }

    private static void BuildCatBed(Transform room, Vector3 at)
    {
        Shape(room, "Cat bed", MeshFactory.Cylinder(0.75f, 0.3f, 16), BedOuter, at + new Vector3(0, 0.15f, 0));
        // The cushion spans 0.25 to 0.35, sunk into the solid bed and rising 0.05 above it.
        Shape(room, "Cat bed cushion", MeshFactory.Cylinder(0.6f, 0.1f, 16), BedInner, at + new Vector3(0, 0.3f, 0));
    }

    private static void BuildLamp(Transform room, Vector3 at)
    {
        Shape(room, "Lamp foot", MeshFactory.Cylinder(0.25f, 0.05f, 12), Wood, at + new Vector3(0, 0.03f, 0));
        Shape(room, "Lamp pole", MeshFactory.Cylinder(0.04f, 1.8f, 8), Wood, at + new Vector3(0, 0.95f, 0));
        var shade = Shape(room, "Lampshade", MeshFactory.Cone(0.4f, 0.45f, 12), Lampshade, at + new Vector3(0, 1.95f, 0));
        // A material of its own, again so that the shared paint stays as it is.
        shade.GetComponent<MeshRenderer>()!.Material = new Material(Lampshade, Rgba.FromHex("#7A5A20"), "lampshade");
        // The shade is only a mesh, so the light that reaches the room comes from this separate
        // point light, set 0.3 in front of the pole. It is a child of the room, so its local
        // position uses the same anchor as the shapes.
        var glow = new SceneObject("Lamp light", room);
        glow.Transform.LocalPosition = at + new Vector3(0, 1.7f, -0.3f);
        var light = glow.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = Rgba.FromHex("#FFD9A0");
        light.Intensity = 1.2f;
        light.Range = 5f;
        light.Shadows = false;
    }

    private static void BuildShelf(Transform room, Vector3 at)
    {
        Shape(room, "Shelf", MeshFactory.Box(0.4f, 2.2f, 1.6f), Wood, at + new Vector3(0, 1.1f, 0));
        Rgba[] books = [Rgba.FromHex("#FF6F61"), Rgba.FromHex("#4DB6AC"), Rgba.FromHex("#FFD15C"), Rgba.FromHex("#7E57C2")];
        // Boards are slightly deeper than the case and shifted forward, so they stick out 0.03 at
        // the front.
        var shelfBoard = MeshFactory.Box(0.42f, 0.05f, 1.6f);
        var book = MeshFactory.Box(0.28f, 0.4f, 0.16f);
        for (var row = 0; row < 3; row++)
        {
            Shape(room, $"Shelf board {row}", shelfBoard, FloorDark, at + new Vector3(-0.02f, 0.5f + (row * 0.6f), 0));
            for (var b = 0; b < 4; b++)
            {
                // The case is a solid box, so books are pushed 0.04 out of its front to be seen.
                // They start at 0.53 in the lowest row, just over the board's top at 0.525. Adding
                // the row to the index shifts the colours by one per shelf: row 1 begins with the
                // second colour, and its last book wraps to the first.
                Shape(room, $"Book {row}-{b}", book, books[(row + b) % books.Length],
                    at + new Vector3(-0.1f, 0.73f + (row * 0.6f), -0.55f + (b * 0.3f)));
            }
        }
    }

    private static void BuildPlant(Transform room, Vector3 at)
    {
        Shape(room, "Plant pot", MeshFactory.Cylinder(0.35f, 0.6f, 12), Pot, at + new Vector3(0, 0.3f, 0));
        // The lower ball of leaves starts at 0.5, inside the pot that ends at 0.6, and the upper
        // ball overlaps it, so no gaps show.
        Shape(room, "Leaves", MeshFactory.Sphere(0.55f, 10, 6), Leaf, at + new Vector3(0, 1.05f, 0));
        Shape(room, "Leaves top", MeshFactory.Sphere(0.38f, 10, 6), Leaf, at + new Vector3(0.15f, 1.5f, -0.05f));
    }
}
