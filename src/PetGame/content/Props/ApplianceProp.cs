using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Content.Sounds;
using PetGame.Pet;
using PetGame.Platform.Audio;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>
/// An appliance the pet can use ("Interactable Objects"): hearts float over it until then; used,
/// it goes haywire: its turning part spins up and flashes red and blue, sparks fly, smoke puffs
/// rise, it buzzes and someone screams.
/// </summary>
public static class ApplianceProp
{
    /// <summary>The flashes a haywire appliance's turning part shows, shared by every appliance.</summary>
    private static readonly Material HaywireRed = new(Rgba.FromHex("#FF5A5F"), Rgba.FromHex("#801010"), "haywire red");
    private static readonly Material HaywireBlue = new(Rgba.FromHex("#BFF3FF"), Rgba.FromHex("#2060A0"), "haywire blue");

    /// <param name="box">The solid box standing on the floor, in metres; the hearts float just over it.</param>
    /// <param name="partAt">Where the turning <paramref name="part"/> sits, in the appliance's own space.</param>
    public static DogObjectInteractionScript Build(Transform root, string name, Vector3 at, float yaw, Mesh body, Vector3 box, Vector3 partAt, Mesh part)
    {
        var appliance = PropObjects.Standing(name, root, at, yaw, body, box);
        appliance.Tag = DogCollisionDetectionScript.InteractableTag;
        appliance.AddComponent<AudioSource>();
        var turning = new SceneObject(name + " turning part", appliance.Transform);
        turning.Transform.LocalPosition = partAt;
        var renderer = PropObjects.Show(turning, part, PropMaterials.Painted, isStatic: false);
        var light = PlayEffects.Hearts(appliance.Transform, new Vector3(0f, box.Y + 0.4f, 0f));
        light.SetActive(true);
        var machine = appliance.AddComponent<DogObjectInteractionScript>();
        machine.InteractObject = turning;
        machine.MS = renderer;
        machine.speed = 1.5f;
        machine.AfterInteractionSpeed = 24f;
        machine.ChangeMaterial = [PropMaterials.Painted, HaywireRed, HaywireBlue];
        machine.ActivateObjects = [PlayEffects.Sparks(appliance.Transform, new Vector3(0f, box.Y - 0.3f, box.Z * 0.55f), 1.4f), PlayEffects.Puffs(appliance.Transform, new Vector3(0f, box.Y + 0.3f, 0f))];
        machine.DeactivateObjects = [light];
        machine.ElectricBox = PlaySounds.ElectricBuzz;
        machine.Scream = PlaySounds.Scream;
        return machine;
    }
}
