using System.Collections;
using PetGame.Level;
using PetGame.Platform.Characters;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;
using PetGame.Platform.Tweens;

namespace PetGame.Menus;

/// <summary>
/// The level's intro: the camera rig flies past three stops while it keeps the selected pet in
/// view, then the follow cameras take over (8 s in all) and the camera swap object is switched on.
/// The player can skip it.
/// </summary>
public sealed class DogIntroCameraHandler : Component
{
    /// <summary>The stops: move seconds and the wait that starts together with each move.</summary>
    private static readonly (float Move, float Wait)[] Stops = [(3f, 4f), (2f, 2.5f), (2f, 1.5f)];

    public Transform? CameraHolder;
    public Transform? Origin;
    public Transform? Point1;
    public Transform? Point2;
    public Transform? Point3;

    /// <summary>The play cameras, enabled when the intro ends.</summary>
    public List<OrbitCamera> GameCamera = [];

    /// <summary>Switched on when the intro ends: it carries the swap from the intro's camera to the play camera.</summary>
    public SceneObject? CameraSwap;

    public GameManagerScript? GMS;

    private Transform? Dog;
    private Sequence? flight;
    private TweenHandle move;

    /// <summary>True once the follow cameras have taken over.</summary>
    public bool Finished { get; private set; }

    protected override void OnStarted()
    {
        Dog = GMS?.GetPlayerDogSelected();
        if (CameraHolder is not null && Origin is not null)
        {
            CameraHolder.Position = Origin.Position;
        }

        flight = StartSequence(FlyAround());
    }

    protected override void OnUpdate()
    {
        if (CameraHolder is not null && Dog is not null)
        {
            CameraHolder.LookAt(Dog.Position);
        }
    }

    /// <summary>Ends the intro at once: the follow cameras take over from wherever the rig is.</summary>
    public void SkipIntro()
    {
        if (Finished)
        {
            return;
        }

        if (flight is not null)
        {
            StopSequence(flight);
        }

        move.Cancel();
        HandOver();
    }

    private IEnumerator FlyAround()
    {
        Transform?[] points = [Point1, Point2, Point3];
        var wait = new WaitGameSeconds(0f);
        for (var i = 0; i < Stops.Length; i++)
        {
            if (CameraHolder is not null && points[i] is { } point)
            {
                move = Engine.Tweens.Move(CameraHolder, point.Position, Stops[i].Move).SetEase(Ease.InOutSine);
            }

            wait.Seconds = Stops[i].Wait;
            yield return wait;
        }

        HandOver();
    }

    private void HandOver()
    {
        Finished = true;
        foreach (var camera in GameCamera)
        {
            camera.Enabled = true;
        }

        CameraSwap?.SetActive(true);
        Enabled = false;
    }
}
