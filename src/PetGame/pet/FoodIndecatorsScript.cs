using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Pet;

/// <summary>
/// Points out the object it sits on (food, an objective target): a marker over the object
/// while it is on screen, an arrow at the screen edge while it is not, and neither when the
/// pet is more than 30 m away.
/// </summary>
public sealed class FoodIndecatorsScript : Component
{
    /// <summary>Metres from the pet beyond which nothing is pointed out.</summary>
    public const float ShowDistance = 30f;

    /// <summary>Pixels the edge arrow keeps inside the screen edge.</summary>
    public const float EdgeInset = 10f;

    public Image? OnScreenSprite;

    public Image? OffScreenSprite;

    /// <summary>The camera projecting the object; the main camera when none was given.</summary>
    public Camera? CC;

    /// <summary>The pet: pointers show only near it.</summary>
    public SceneObject? target;

    /// <summary>Screen offset in pixels added to the marker (x right, y down).</summary>
    public Vector3 objectPoolPos;

    /// <summary>The pointers are switched on.</summary>
    public bool checkIndicatorActivate = true;

    /// <summary>Takes the marker's and the arrow's images, shows both objects, and keeps the camera and the pet.</summary>
    public void setIndicators(SceneObject onScreen, SceneObject offScreen, Camera? camera, SceneObject? pet)
    {
        OnScreenSprite = onScreen.GetComponent<Image>();
        OffScreenSprite = offScreen.GetComponent<Image>();
        onScreen.SetActive(true);
        offScreen.SetActive(true);
        CC = camera;
        target = pet;
    }

    /// <summary>
    /// Copies the marker and arrow templates under <paramref name="parent"/>, at the given local
    /// scales, and points them from the pet to this object through whichever camera is the main one each frame.
    /// </summary>
    public void PointFrom(SceneObject onScreenTemplate, SceneObject offScreenTemplate, Transform? parent, SceneObject? pet, float onScale, float offScale)
    {
        var onScreen = SceneObject.Instantiate(onScreenTemplate, parent);
        var offScreen = SceneObject.Instantiate(offScreenTemplate, parent);
        setIndicators(onScreen, offScreen, null, pet);
        onScreen.Transform.LocalScale = new Vector3(onScale);
        offScreen.Transform.LocalScale = new Vector3(offScale);
    }

    public void ActivateIndicators(bool on)
    {
        checkIndicatorActivate = on;
        OnScreenSprite?.SceneObject.SetActive(on);
        OffScreenSprite?.SceneObject.SetActive(on);
    }

    /// <summary>Hides both images; their objects stay active.</summary>
    public void SetNaviagtiojnOff() => SetImages(false);

    /// <summary>Where the edge arrow goes for a projected point (x, y pixels, z depth): behind the camera the point is mirrored first.</summary>
    public static Vector2 EdgePoint(Vector3 screenPoint, Vector2 screenSize)
    {
        var behind = screenPoint.Z < 0f;
        var mx = behind ? -screenPoint.X : screenPoint.X;
        var my = behind ? -screenPoint.Y : screenPoint.Y;
        return new Vector2(Clamp(mx, screenSize.X), Clamp(my, screenSize.Y));
    }

    protected override void OnLateUpdate() => PlaceIndicators();

    protected override void OnDestroyed()
    {
        SceneObject.Destroy(OnScreenSprite?.SceneObject);
        SceneObject.Destroy(OffScreenSprite?.SceneObject);
    }

    private static float Clamp(float value, float size)
    {
        if (value > size)
        {
            return size - EdgeInset;
        }

        return value < 0f ? EdgeInset : value;
    }

    private void PlaceIndicators()
    {
        var camera = CC ?? Camera.Main;
        if (target is null || camera is null || !IsLive(OnScreenSprite) || !IsLive(OffScreenSprite))
        {
            return;
        }

        if (Vector3.Distance(target.Transform.Position, Transform.Position) > ShowDistance)
        {
            SetNaviagtiojnOff();
            return;
        }

        SetImages(true);
        if (!checkIndicatorActivate)
        {
            return;
        }

        var point = camera.WorldToScreenPoint(Transform.Position);
        var size = Camera.ScreenSize;
        var onScreen = point.Z > 0f && point.X > 0f && point.X < size.X && point.Y > 0f && point.Y < size.Y;
        OnScreenSprite!.SceneObject.SetActive(onScreen);
        OffScreenSprite!.SceneObject.SetActive(!onScreen);
        if (onScreen)
        {
            Place(OnScreenSprite, new Vector2(point.X + objectPoolPos.X, point.Y + objectPoolPos.Y));

            // Over a control or a counter the marker would hide its key cap or figures: it waits until the view moves on.
            if (OnScreenSprite.GetComponentInParent<EdgeArrowArea>() is { } area && OnScreenSprite.GetComponent<UiRect>() is { } rect && area.Covers(rect.ScreenRect))
            {
                OnScreenSprite.Enabled = false;
            }
        }
        else
        {
            var edge = EdgePoint(point, size);
            if (OffScreenSprite.GetComponentInParent<EdgeArrowArea>() is { } area)
            {
                // Kept clear of the window's edge and the HUD panels, so the arrow is never cut off or covers a counter.
                edge = area.Clear(edge, size, OffScreenSprite.GetComponentInParent<Canvas>()?.ScaleFor(size) ?? 1f);
            }

            Place(OffScreenSprite, edge);
            TurnArrow(OffScreenSprite.Transform, edge - (size / 2f));
        }
    }

    /// <summary>Turns the arrow (drawn pointing up) towards <paramref name="fromCentre"/>, screen pixels from the centre, y down.</summary>
    private static void TurnArrow(Transform arrow, Vector2 fromCentre)
    {
        if (fromCentre.LengthSquared() > 1f)
        {
            arrow.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(fromCentre.X, -fromCentre.Y) * 180f / MathF.PI);
        }
    }

    private static void Place(Image image, Vector2 screenPoint)
    {
        if (image.GetComponent<UiRect>() is { } rect)
        {
            rect.ScreenPosition = screenPoint;
        }
    }

    private void SetImages(bool enabled)
    {
        if (OnScreenSprite is not null)
        {
            OnScreenSprite.Enabled = enabled;
        }

        if (OffScreenSprite is not null)
        {
            OffScreenSprite.Enabled = enabled;
        }
    }
}
