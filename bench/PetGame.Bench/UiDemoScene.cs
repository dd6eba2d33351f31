/*
 * Builds the fixed scene that UiBenchmark times and photographs. The benchmark calls Build once,
 * inside host.BuildScene; Build sets up the yard first, then the HUD canvas, and hands back the
 * few widgets that need moving later. Outside interactive mode the benchmark's Pose puts the
 * pointer on Hovered and presses Stick and Jump, while Animate repositions Marker on each frame.
 * Nothing here runs per frame, and texts and fill amounts are constants, so runs with the same
 * options draw the same widgets. Adding or removing a widget changes the measured work and the
 * reported widget count.
 */
using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Platform.Ui.Controls;

namespace PetGame.Bench;

/// <summary>
/// A play-scene HUD with every kind of widget over a small lit 3D yard: counters with icons,
/// an energy bar, a timer, objective rows with fills, a settings card with a slider and buttons
/// in every state, the movement stick, the camera pad and the round action buttons.
/// </summary>
internal static class UiDemoScene
{
    /// <summary>
    /// Anchors are fractions of the parent's rectangle, x from left to right and y from top to
    /// bottom. Offsets use the same directions, so widgets on the right edge take a negative x and
    /// those on the bottom edge a negative y to stay inside.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 0f);
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>Widgets the benchmark and screenshot drive by hand.</summary>
    internal sealed record Handles(Button Hovered, Joystick Stick, TouchButton Jump, Image Cooldown, Image Marker);

    public static Handles Build(Scene scene)
    {
        BuildYard();
        var canvas = UiFactory.Canvas("HUD").Transform;
        // The two corners (0.5, 0) and (1, 1) span the right half of the canvas, which the action
        // buttons also occupy. The pad is created ahead of them so that they come later in the
        // canvas's order and lie on top of it.
        UiFactory.DragPad(canvas, new Vector2(0.5f, 0f), Vector2.One);

        // Counters, top left.
        var coins = UiFactory.Panel(canvas, "Coins", TopLeft, new Vector2(24f, 20f), new Vector2(210f, 64f), new Rgba(1f, 1f, 1f, 0.92f)).Transform;
        UiFactory.Image(coins, "CoinIcon", Sprites.Coin, Left, new Vector2(12f, 0f), new Vector2(48f, 48f));
        UiFactory.InkLabel(coins, "CoinText", "1,250", 34f, Left, new Vector2(70f, 0f), new Vector2(130f, 50f), TextAlignment.Left);
        // Starts at x 250 because the coin panel ends at 24 + 210 = 234, which leaves a gap of 16.
        var biscuits = UiFactory.Panel(canvas, "Biscuits", TopLeft, new Vector2(250f, 20f), new Vector2(170f, 64f), new Rgba(1f, 1f, 1f, 0.92f)).Transform;
        UiFactory.Image(biscuits, "BiscuitIcon", Sprites.Biscuit, Left, new Vector2(10f, 0f), new Vector2(52f, 52f));
        UiFactory.InkLabel(biscuits, "BiscuitText", "36", 34f, Left, new Vector2(72f, 0f), new Vector2(90f, 50f), TextAlignment.Left);

        // Energy and timer, top centre.
        UiFactory.Image(canvas, "Heart", Sprites.Heart, Top, new Vector2(-190f, 26f), new Vector2(50f, 50f));
        // The fill of 0.62 and the text "62 / 100" on the next line are set separately; change
        // both together. The label repeats the bar's anchor, offset and size so that it lies
        // exactly over it.
        UiFactory.Bar(canvas, "Energy", Top, new Vector2(10f, 34f), new Vector2(330f, 34f), 0.62f, UiPalette.Success);
        UiFactory.Label(canvas, "EnergyText", "62 / 100", 24f, Top, new Vector2(10f, 34f), new Vector2(330f, 34f));
        UiFactory.Image(canvas, "Clock", Sprites.Clock, Top, new Vector2(-30f, 82f), new Vector2(34f, 34f));
        UiFactory.Label(canvas, "Timer", "01:30", 34f, Top, new Vector2(40f, 78f), new Vector2(110f, 44f)).Shadow = true;

        // Pause, top right.
        UiFactory.TouchButton(canvas, "PauseButton", Sprites.Pause, TopRight, new Vector2(-24f, 20f), 84f);

        // Objective rows, left.
        var goals = UiFactory.Panel(canvas, "Objectives", Left, new Vector2(24f, -40f), new Vector2(350f, 190f)).Transform;
        UiFactory.InkLabel(goals, "Title", "Objectives", 28f, TopLeft, new Vector2(20f, 14f), new Vector2(290f, 36f), TextAlignment.Left);
        ObjectiveRow(goals, 0, "Break vases", 2, 3, complete: false);
        ObjectiveRow(goals, 1, "Knock owner", 1, 1, complete: true);
        ObjectiveRow(goals, 2, "Find the bone", 0, 1, complete: false, locked: true);

        // Settings card, centre right.
        var card = UiFactory.Panel(canvas, "Settings", Centre, new Vector2(250f, -40f), new Vector2(420f, 300f)).Transform;
        UiFactory.InkLabel(card, "Title", "Settings", 32f, Top, new Vector2(0f, 16f), new Vector2(380f, 40f));
        UiFactory.InkLabel(card, "MusicLabel", "Music", 24f, TopLeft, new Vector2(26f, 72f), new Vector2(120f, 36f), TextAlignment.Left);
        UiFactory.Slider(card, "Music", TopLeft, new Vector2(130f, 72f), new Vector2(260f, 36f), 0.7f);
        // The two upper buttons fill the card's width of 420 as 26 + 176 + 16 + 176 + 26. The
        // locked button below spans both and their gap: 176 + 16 + 176 = 368.
        UiFactory.Button(card, "Play", "PLAY", TopLeft, new Vector2(26f, 130f), new Vector2(176f, 66f));
        var hovered = UiFactory.Button(card, "Shop", "Shop", TopRight, new Vector2(-26f, 130f), new Vector2(176f, 66f), primary: false);
        var locked = UiFactory.Button(card, "Locked", "Locked", Top, new Vector2(0f, 214f), new Vector2(368f, 62f), primary: false);
        locked.Interactable = false;
        UiFactory.Image(locked.Transform, "LockIcon", Sprites.Lock, Left, new Vector2(18f, -3f), new Vector2(38f, 38f));

        // Food marker over the yard and an edge arrow.
        var marker = UiFactory.Image(canvas, "FoodMarker", Sprites.Biscuit, TopLeft, Vector2.Zero, new Vector2(54f, 54f));
        var arrow = UiFactory.Image(canvas, "EdgeArrow", Sprites.Arrow, Left, new Vector2(14f, 150f), new Vector2(44f, 44f), UiPalette.Gold);
        // A quarter turn in the plane of the screen; the Jump button shows the same sprite
        // unturned.
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);

        // Controls, bottom.
        var stick = UiFactory.Joystick(canvas, BottomLeft, new Vector2(60f, -40f), 230f);
        var jump = UiFactory.TouchButton(canvas, "Jump", Sprites.Arrow, BottomRight, new Vector2(-40f, -40f), 140f);
        var attack = UiFactory.TouchButton(canvas, "Attack", Sprites.Paw, BottomRight, new Vector2(-200f, -40f), 120f);
        UiFactory.TouchButton(canvas, "Toungue", Sprites.Tongue, BottomRight, new Vector2(-60f, -200f), 120f);
        UiFactory.TouchButton(canvas, "run", Sprites.Bolt, BottomRight, new Vector2(-340f, -40f), 100f);
        UiFactory.TouchButton(canvas, "sad", Sprites.SadFace, BottomRight, new Vector2(-200f, -180f), 100f);
        UiFactory.TouchButton(canvas, "FeedButton", Sprites.Biscuit, BottomRight, new Vector2(-460f, -40f), 100f);
        UiFactory.TouchButton(canvas, "InteractionButt", Sprites.Hand, BottomRight, new Vector2(-330f, -160f), 100f);
        // Shares its anchor and size with the pause button and sits 100 further left; at a width
        // of 84, that leaves 16 between them.
        UiFactory.TouchButton(canvas, "TimeButton", Sprites.Clock, TopRight, new Vector2(-124f, 20f), 84f);

        // The attack button's cooldown: a radial fill over it.
        var cooldown = UiFactory.Image(attack.Transform, "Cooldown", Sprites.Circle, Centre, Vector2.Zero, new Vector2(120f, 120f), new Rgba(0.1f, 0.1f, 0.2f, 0.45f));
        cooldown.FillMethod = FillMethod.Radial;
        cooldown.FillAmount = 0.35f;
        // The overlay covers the whole button, so it must not take pointer hits, or presses would
        // land on it instead of on the button.
        cooldown.RaycastTarget = false;

        return new Handles(hovered, stick, jump, cooldown, marker);
    }

    /// <summary>
    /// Adds one row to the objectives panel. The caller decides complete and locked; neither is
    /// derived from count and target. Complete picks the fill colour and adds the tick, while
    /// locked only swaps the star for a lock.
    /// </summary>
    private static void ObjectiveRow(Transform goals, int row, string name, int count, int target, bool complete, bool locked = false)
    {
        // Rows 0 to 2 start at 58, 100 and 142, and the last ends at 142 + 32 = 174 inside the
        // panel's 190. A fourth would end at 216, so the panel would have to grow.
        var y = 58f + (row * 42f);
        UiFactory.Image(goals, "Icon" + row, locked ? Sprites.Lock : Sprites.Star, TopLeft, new Vector2(18f, y), new Vector2(32f, 32f));
        UiFactory.InkLabel(goals, "Name" + row, name, 22f, TopLeft, new Vector2(58f, y), new Vector2(164f, 32f), TextAlignment.Left);
        // The extra 4 centres the 24-high track in the 32-high row.
        var track = UiFactory.Image(goals, "Track" + row, Sprites.RoundedRect, TopLeft, new Vector2(228f, y + 4f), new Vector2(100f, 24f), new Rgba(0.2f, 0.2f, 0.28f, 0.2f));
        var fill = UiFactory.Image(track.Transform, "Fill", Sprites.RoundedRect, Centre, Vector2.Zero, new Vector2(100f, 24f), complete ? UiPalette.Success : UiPalette.Accent);
        fill.FillMethod = FillMethod.Horizontal;
        // The cast keeps the fraction: 2 of 3 gives about 0.67, where integer division would give
        // 0. Target must not be zero, since 0 / 0f is NaN.
        fill.FillAmount = count / (float)target;
        UiFactory.Label(track.Transform, "Count", $"{count} / {target}", 18f, Centre, Vector2.Zero, new Vector2(100f, 24f));
        if (complete)
        {
            // Overlaps the last 18 units of the track, which ends at 228 + 100 = 328, and is
            // created after it so that it shows on top.
            UiFactory.Image(goals, "Tick" + row, Sprites.Check, TopLeft, new Vector2(310f, y - 2f), new Vector2(30f, 30f), UiPalette.Success);
        }
    }

    private static void BuildYard()
    {
        // The tag makes this the main camera, through which Animate projects the food marker's
        // world point.
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 6f, -12f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 2f));

        var sun = new SceneObject("Sun");
        sun.AddComponent<Light>();
        // The sun keeps its default position at the origin, so the target point doubles as the
        // light's direction: steeply down, and a little to the right and away from the camera.
        sun.Transform.LookAt(new Vector3(0.4f, -1f, 0.6f));

        // The ground casts no shadow because nothing lies beneath it to receive one.
        Prop("Ground", MeshFactory.Plane(60f, 60f), "#7BC96F", Vector3.Zero, castShadows: false);
        // Each solid prop's y is half its height, which rests it on the ground: 0.7 for this 1.4
        // box, 1 for the 2-high one, 0.65 for the 1.3 cylinder.
        Prop("Box A", MeshFactory.Box(1.4f, 1.4f, 1.4f), "#F2994A", new Vector3(-3f, 0.7f, 3f));
        Prop("Box B", MeshFactory.Box(1f, 2f, 1f), "#56CCF2", new Vector3(3.5f, 1f, 5f));
        // The food marker's world point in UiBenchmark.Animate, (0.5, 2.2, 1), is 0.6 above the
        // top of this ball. Move the ball and that point together.
        Prop("Ball", MeshFactory.Sphere(0.8f), "#EB7BA6", new Vector3(0.5f, 0.8f, 1f));
        Prop("Bin", MeshFactory.Cylinder(0.6f, 1.3f), "#9B8CFF", new Vector3(-1.5f, 0.65f, 6f));
    }

    /// <summary>
    /// Each call makes a separate material named after the prop, so changing one prop's material
    /// leaves the others alone.
    /// </summary>
    private static void Prop(string name, Mesh mesh, string colour, Vector3 position, bool castShadows = true)
    {
        var prop = new SceneObject(name);
        prop.Transform.Position = position;
        var renderer = prop.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(Rgba.FromHex(colour), name: name);
        renderer.CastShadows = castShadows;
    }
}
