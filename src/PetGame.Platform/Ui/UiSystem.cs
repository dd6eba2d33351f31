using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Ui;

/// <summary>
/// The UI of the loaded scene: the window size, the layout of every canvas in draw order,
/// and the pointers (mouse and touches) that press the widgets. At the start of each frame,
/// before the touch input is latched, it hands the pointers' presses, drags and releases to the
/// topmost widget under them, so a joystick moved this frame is read this frame; they hit the
/// layout last drawn unless something changed it since (see <see cref="EnsureLayout"/>). Later siblings and children draw on top and are hit first; inactive
/// objects and disabled graphics neither draw nor hit.
/// </summary>
public sealed partial class UiSystem : IInputSystem
{
    /// <summary>The mouse's pointer id; touches use 1 and up.</summary>
    public const int MousePointer = 0;

    private readonly Engine engine;
    private readonly List<UiNode> nodes = [];
    private readonly List<UiPointer> pointers = [];
    private readonly List<(SceneObject Root, int SortOrder)> roots = [];
    private bool layoutHolds;
    private Vector2 laidOutSize;
    private int laidOutVersion;

    internal UiSystem(Engine engine)
    {
        this.engine = engine;
        Canvases = new CanvasRegister(Stats);
    }

    /// <summary>The window's drawable size in pixels (the renderer's screen size, which the host sets every frame).</summary>
    public Vector2 ScreenSize
    {
        get => engine.Rendering.ScreenSize;
        set => engine.Rendering.ScreenSize = value;
    }

    /// <summary>The objects that carry the UI, kept as they come and go.</summary>
    internal CanvasRegister Canvases { get; }

    /// <summary>What the layouts have cost (benchmarks).</summary>
    public UiStats Stats { get; } = new();

    /// <summary>The last layout, in draw order (first drawn first). Valid until the next <see cref="Layout"/>.</summary>
    public IReadOnlyList<UiNode> Nodes => nodes;

    /// <summary>
    /// A world point on the screen through the main camera: x and y in pixels (origin top-left,
    /// y down) and z the depth in front of the camera (negative behind it). With no camera every
    /// point reads as behind it.
    /// </summary>
    public Vector3 WorldToScreen(Vector3 worldPoint) =>
        engine.Rendering.MainCamera is { } camera ? camera.WorldToScreenPoint(worldPoint) : new Vector3(0f, 0f, -1f);

    public void BeginFrame()
    {
        EnsureLayout();
        foreach (var pointer in pointers)
        {
            Dispatch(pointer);
        }

        // The frame's updates come next and may move anything: the draw lays the UI out again.
        LayoutMayHaveChanged();
    }
}
