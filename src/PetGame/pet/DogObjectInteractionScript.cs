using System.Collections;
using System.Numerics;
using PetGame.Platform.Audio;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;

namespace PetGame.Pet;

/// <summary>
/// An appliance the pet can use (tagged "Interactable Objects"): while switched on a part of it
/// turns steadily; the interaction button makes it go haywire over 2 s of real time (effects
/// switched, a spark and a scream, spinning faster and faster) and then it spins and flickers
/// between its materials for the rest of the level. Turns are degrees per frame, as the
/// appliance's own motor runs.
/// </summary>
public sealed class DogObjectInteractionScript : Component
{
    /// <summary>Real seconds between the material changes of a broken appliance.</summary>
    public const float FlickerSeconds = 0.3f;

    public bool SwitchOn = true;

    /// <summary>Degrees per frame about the vertical axis while switched on.</summary>
    public float speed = 2f;

    /// <summary>Degrees per frame once broken.</summary>
    public float AfterInteractionSpeed = 30f;

    public float temp;

    public List<Material> ChangeMaterial = [];

    public float timer;

    public int materialcount;

    public SceneObject? InteractObject;

    public MeshRenderer? MS;

    public List<SceneObject> ActivateObjects = [];

    public List<SceneObject> DeactivateObjects = [];

    public AudioSource? AS;

    public AudioClip? ElectricBox;

    public AudioClip? Scream;

    public void ButtonInteraction()
    {
        Engine.Log.Info("Interaction with " + Name);
        StartSequence(SetItemMeterTabAfter());
    }

    protected override void OnStarted()
    {
        materialcount = 0;
        AS = GetComponent<AudioSource>();
    }

    protected override void OnUpdate()
    {
        if (InteractObject is null)
        {
            return;
        }

        if (SwitchOn)
        {
            Turn(speed);
            return;
        }

        Turn(temp);
        timer += Time.DeltaTime;
        if (timer > FlickerSeconds && ChangeMaterial.Count > 0)
        {
            timer = 0f;
            materialcount = (materialcount + 1) % ChangeMaterial.Count;
            if (MS is not null)
            {
                MS.Material = ChangeMaterial[materialcount];
            }
        }
    }

    /// <summary>Adds to the turning part's yaw about the world's vertical axis, keeping its tilt.</summary>
    private void Turn(float degrees)
    {
        var part = InteractObject!.Transform;
        part.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f) * part.Rotation;
    }

    private IEnumerator SetItemMeterTabAfter()
    {
        var step = new WaitRealSeconds(0.5f);
        yield return step;
        if (GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }

        foreach (var shown in ActivateObjects)
        {
            shown?.SetActive(true);
        }

        foreach (var hidden in DeactivateObjects)
        {
            hidden?.SetActive(false);
        }

        SwitchOn = false;
        temp = AfterInteractionSpeed * 0.25f;
        AS?.PlayOneShot(ElectricBox);
        yield return step;
        temp = AfterInteractionSpeed / 3f;
        yield return step;
        temp = AfterInteractionSpeed * 0.5f;
        AS?.PlayOneShot(Scream);
        yield return step;
        temp = AfterInteractionSpeed;
    }
}
