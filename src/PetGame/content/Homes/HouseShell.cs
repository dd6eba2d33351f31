using System.Numerics;
using PetGame.Content.Props;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Homes;

/// <summary>
/// The bare rooms of a house, in world metres (x east, z north, floors at their y): floor slabs
/// the pet walks on, axis-aligned walls with doorways and windows, and ceilings. A ceiling faces
/// down only and has no collider: from inside a room it closes the room, from the intro camera
/// above it is not drawn, so the flight looks into the rooms like into a doll's house, and the
/// walkable grid finds the floors rather than the ceilings.
/// </summary>
public sealed class HouseShell
{
    /// <summary>Wall thickness and doorway height, in metres.</summary>
    public const float WallThickness = 0.2f;
    public const float DoorHeight = 2.3f;

    private readonly Transform root;
    private readonly Rgba wall;
    private readonly Rgba trim;

    public HouseShell(Transform root, float wallHeight, Rgba wall, Rgba trim)
    {
        this.root = root;
        this.wall = wall;
        this.trim = trim;
        WallHeight = wallHeight;
    }

    /// <summary>Floor to ceiling, in metres.</summary>
    public float WallHeight { get; }

    /// <summary>A floor slab from (x0, z0) to (x1, z1) with its top at <paramref name="y"/>, and a ceiling over it (at the wall height, or <paramref name="ceilingHeight"/> above the floor) unless told otherwise.</summary>
    public SceneObject Floor(string name, float x0, float z0, float x1, float z1, float y, Rgba colour, bool ceiling = true, float? ceilingHeight = null)
    {
        var size = new Vector3(x1 - x0, 0.12f, z1 - z0);
        var centre = new Vector3((x0 + x1) / 2f, y, (z0 + z1) / 2f);
        var floor = PropObjects.Create(name, root, centre);
        floor.Tag = "GroundSurface";
        PropObjects.Show(floor, new PropMesh().Box(size, new Vector3(0f, -0.06f, 0f), colour).Build(name), castShadows: false);
        PropObjects.Solid(floor, size, new Vector3(0f, -0.06f, 0f));
        if (ceiling)
        {
            var over = PropObjects.Create(name + " ceiling", root, centre + new Vector3(0f, ceilingHeight ?? WallHeight, 0f));
            var plane = new PropMesh().Add(MeshFactory.Plane(size.X, size.Z), Matrix4x4.CreateRotationX(MathF.PI), PropColors.White).Build("ceiling");
            PropObjects.Show(over, plane, castShadows: false);
        }

        return floor;
    }

    /// <summary>
    /// A wall from <paramref name="from"/> to <paramref name="to"/> (the same x or the same z),
    /// standing on from.Y, with doorways at the listed distances along it. The strip over a
    /// doorway is solid on a body of its own that never moves: the walkable grid, baked from what
    /// is static, would take its top for a floor over the doorway, and the follow camera must
    /// find it to fade it when it hangs between the lens and the pet.
    /// </summary>
    public void Wall(Vector3 from, Vector3 to, params Doorway[] doorways) => Wall(from, to, solid: true, doorways);

    /// <summary>A wall as above; <paramref name="solid"/> false draws it without a collider (the upper half of a two-storey room over doorways).</summary>
    public void Wall(Vector3 from, Vector3 to, bool solid, params Doorway[] doorways)
    {
        var along = to - from;
        var length = along.Length();
        var direction = along / length;
        // The wall's two ends reach half a thickness past its line, so corners close.
        var start = -WallThickness / 2f;
        foreach (var door in doorways.OrderBy(d => d.At))
        {
            Segment(from, direction, start, door.At - (door.Width / 2f), 0f, WallHeight, solid);
            var strip = Segment(from, direction, door.At - (door.Width / 2f), door.At + (door.Width / 2f), DoorHeight, WallHeight, solid);
            if (solid && strip is not null)
            {
                strip.AddComponent<PhysicsBody>().IsKinematic = true;
            }
            start = door.At + (door.Width / 2f);
        }

        Segment(from, direction, start, length + (WallThickness / 2f), 0f, WallHeight, solid);
    }

    /// <summary>A window in a wall: a pane of daylight through the wall with a frame and a sill on both faces.</summary>
    /// <param name="centre">Middle of the pane, in world metres.</param>
    /// <param name="alongX">True when the wall runs along x.</param>
    public void Window(Vector3 centre, bool alongX, float width = 1.6f, float height = 1.2f)
    {
        var yaw = alongX ? 0f : 90f;
        var window = PropObjects.Create("Window", root, centre, yaw);
        var depth = WallThickness + 0.04f;
        var mesh = new PropMesh()
            .Box(new Vector3(width + 0.16f, 0.08f, depth + 0.02f), new Vector3(0f, (height / 2f) + 0.04f, 0f), trim)
            .Box(new Vector3(width + 0.3f, 0.08f, depth + 0.14f), new Vector3(0f, -(height / 2f) - 0.04f, 0f), trim)
            .Box(new Vector3(0.08f, height, depth + 0.02f), new Vector3(-(width / 2f) - 0.04f, 0f, 0f), trim)
            .Box(new Vector3(0.08f, height, depth + 0.02f), new Vector3((width / 2f) + 0.04f, 0f, 0f), trim)
            .Box(new Vector3(0.06f, height, depth + 0.03f), Vector3.Zero, trim)
            .Build("window frame");
        PropObjects.Show(window, mesh, castShadows: false);
        var pane = new SceneObject("Window light", window.Transform);
        PropObjects.Show(pane, WindowPane.Get((width, height)), HomeMaterials.Daylight, castShadows: false);
    }

    /// <summary>
    /// A flight of stairs along x from <paramref name="bottom"/> (on the lower floor) to
    /// <paramref name="top"/> (on the upper floor, same z), <paramref name="width"/> metres wide.
    /// The steps are drawn; the pet walks a smooth ramp under them, so it never catches on a riser.
    /// </summary>
    public void Stairs(Vector3 bottom, Vector3 top, float width, Rgba tread, Rgba riser)
    {
        var run = top.X - bottom.X;
        var rise = top.Y - bottom.Y;
        var steps = (int)MathF.Ceiling(rise / 0.2f);
        var stairs = PropObjects.Create("Stairs", root, bottom);
        var mesh = new PropMesh();
        for (var k = 0; k < steps; k++)
        {
            var height = rise * (k + 1) / steps;
            var x = run * (k + 0.5f) / steps;
            mesh.Box(new Vector3(MathF.Abs(run) / steps, height, width), new Vector3(x, height / 2f, 0f), k % 2 == 0 ? riser : riser.Scale(0.94f))
                .Box(new Vector3((MathF.Abs(run) / steps) + 0.02f, 0.04f, width + 0.02f), new Vector3(x, height, 0f), tread);
        }

        PropObjects.Show(stairs, mesh.Build("stairs"));
        var ramp = new SceneObject("Ramp", stairs.Transform);
        var length = MathF.Sqrt((run * run) + (rise * rise));
        ramp.Transform.LocalPosition = new Vector3(run / 2f, rise / 2f, 0f);
        ramp.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(rise, run) * 180f / MathF.PI);
        PropObjects.Solid(ramp, new Vector3(length, 0.1f, width), Vector3.Zero);
    }

    /// <summary>A solid block from (x0, z0) to (x1, z1), <paramref name="height"/> metres tall, painted like the walls (a closed store room under a loft).</summary>
    public SceneObject Block(string name, float x0, float z0, float x1, float z1, float height, Rgba colour)
    {
        var size = new Vector3(x1 - x0, height, z1 - z0);
        var block = PropObjects.Create(name, root, new Vector3((x0 + x1) / 2f, 0f, (z0 + z1) / 2f));
        PropObjects.Show(block, new PropMesh().Box(size, new Vector3(0f, height / 2f, 0f), colour).Build(name));
        PropObjects.Solid(block, size, new Vector3(0f, height / 2f, 0f));
        return block;
    }

    /// <summary>A pane that reads as glass: sky, deeper at the top, over a paler lower half, with two slanted glints on each face.</summary>
    private static readonly PropCache<(float Width, float Height), Mesh> WindowPane = new(size =>
    {
        var depth = WallThickness + 0.03f;
        var glint = MathF.Min(size.Width, size.Height) * 0.55f;
        var glintAt = new Vector3(-size.Width * 0.2f, size.Height * 0.12f, 0f);
        return new PropMesh()
            .Box(new Vector3(size.Width, size.Height * 0.45f, depth), new Vector3(0f, size.Height * 0.275f, 0f), Rgba.FromHex("#8EC6EE"))
            .Box(new Vector3(size.Width, size.Height * 0.55f, depth), new Vector3(0f, -size.Height * 0.225f, 0f), Rgba.FromHex("#D2EBFA"))
            .TiltedBox(new Vector3(0.09f, glint, depth + 0.01f), glintAt, Rgba.FromHex("#F6FBFF"), 0f, 0f, -35f)
            .TiltedBox(new Vector3(0.04f, glint * 0.7f, depth + 0.01f), glintAt + new Vector3(0.16f, -0.04f, 0f), Rgba.FromHex("#F6FBFF"), 0f, 0f, -35f)
            .Build("window pane");
    });

    private SceneObject? Segment(Vector3 from, Vector3 direction, float a, float b, float bottom, float top, bool solid)
    {
        if (b - a < 0.01f || top - bottom < 0.01f)
        {
            return null;
        }

        var alongX = MathF.Abs(direction.X) > 0.5f;
        var length = b - a;
        var size = alongX ? new Vector3(length, top - bottom, WallThickness) : new Vector3(WallThickness, top - bottom, length);
        var middle = from + (direction * ((a + b) / 2f)) + new Vector3(0f, (bottom + top) / 2f, 0f);
        var piece = PropObjects.Create("Wall", root, middle);
        PropObjects.Show(piece, WallMesh.Get((size, wall)));
        if (solid)
        {
            PropObjects.Solid(piece, size, Vector3.Zero);
        }

        return piece;
    }

    private static readonly PropCache<(Vector3 Size, Rgba Colour), Mesh> WallMesh = new(key =>
        new PropMesh().Box(key.Size, Vector3.Zero, key.Colour).Build("wall"));
}
