using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Rendering;

/// <summary>
/// An eye at its object's transform, looking along the transform's forward (+Z). The main
/// camera is the one the screen shows.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the camera the screen shows when several are active.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    /// <summary>Nearest and farthest drawn distance in metres.</summary>
    public float NearClipPlane = 0.1f;
    public float FarClipPlane = 300f;

    /// <summary>Draws the scene's sky gradient behind everything; when false the screen clears to <see cref="BackgroundColor"/>.</summary>
    public bool DrawSky = true;
    public Rgba BackgroundColor = Rgba.FromBytes(49, 77, 121);

    /// <summary>
    /// The camera the screen shows: the first active camera tagged "MainCamera", else the first
    /// active camera, else none.
    /// </summary>
    public static Camera? Main => Engine.IsRunning ? Engine.Current.Rendering.MainCamera : null;

    /// <summary>Size of the screen (window) in pixels.</summary>
    public static Vector2 ScreenSize => Engine.IsRunning ? Engine.Current.Rendering.ScreenSize : RenderWorld.DefaultScreenSize;

    public CameraView View => new(Transform.Position, Transform.Rotation, FieldOfView, NearClipPlane, FarClipPlane);

    /// <summary>
    /// Pixel position of a world point on the screen: x from the left edge, y from the top edge,
    /// z the distance in front of the camera in metres (negative when the point is behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, ScreenSize);

    /// <summary>The same for a screen of <paramref name="screenSize"/> pixels (a render target, a reference resolution).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize) => View.WorldToScreen(world, screenSize.X, screenSize.Y);

    protected override void OnActivated() => Engine.Rendering.Add(this);

    protected override void OnDeactivated() => Engine.Rendering.Remove(this);
}
