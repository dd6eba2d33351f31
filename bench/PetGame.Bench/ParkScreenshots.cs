/*
 * Plays one continuous session of the Park, and each picture starts from the state the one before
 * it left behind. Save moves the pet with Place, triggers an action, lets Shooter step and draw
 * enough frames for it to unfold, then captures the window. The frame counts are therefore part of
 * the staging: changing one shifts every later moment.
 */
using System.Globalization;
using System.Numerics;
using PetGame.Autoplay;
using PetGame.Content;
using PetGame.Content.Levels;
using PetGame.Content.Park;
using PetGame.Desktop.Rendering;
using PetGame.Level;
using PetGame.Pet;
using PetGame.Platform.Characters;
using PetGame.Platform.Hosting;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Progress;
using PetGame.World;
using Raylib_cs;

namespace PetGame.Bench;

/// <summary>
/// Stages four moments of the Park's life in a 1280x720 window and saves each as a PNG in the
/// given folder: people strolling and performing at their spots, a person knocked into a
/// ragdoll, the pet dragging a duck with its tongue, and a gas canister blowing up.
/// </summary>
internal static class ParkScreenshots
{
    public static string Save(string folder)
    {
        Directory.CreateDirectory(folder);
        // Disposal runs in reverse order, so the view and the host are gone before the window
        // closes.
        using var window = new BenchWindow(1280, 720, "park life");
        using var host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 4 });
        using var view = new SceneView();
        GameScenes.Install(host.Engine);
        // Preferences are set before the Park loads, so the scene starts with them in place.
        host.Engine.Preferences.SetInt("DogPlayerFirstPay", 1);
        host.Engine.Preferences.SetInt(PreferenceKeys.LevelSelected, 1);
        host.LoadScene(ParkScene.BuildIndex);
        var shot = new Shooter(host, view, folder);
        shot.Frames(60);
        var controller = GameManagerScript.Live!;
        // The mission card is optional here: without a start button the run goes straight on.
        if (controller.ObjectiveMenu?.SceneObject.Transform.FindDeep(DialogButtons.Start) is { } start)
        {
            shot.Frames(120);
            host.Ui.Tap(start.SceneObject, 100);
        }

        var pet = LevelObjectiveManager.Live!.GetLevelDog()!.SceneObject;
        var people = host.Scene.AllObjects().Select(o => o.GetComponent<AgentBehaviourScript>()).OfType<AgentBehaviourScript>().ToList();

        shot.Frames(600);
        Place(pet, new Vector3(-3f, 0.05f, -9f), new Vector3(-9f, 0f, -14f));
        shot.Frames(90);
        shot.Save("park-people.png");

        // Someone standing still, nearest to a fixed spot; with everyone walking there is no
        // performer and the next line fails.
        var performer = people.Where(p => !p.StartWalk).MinBy(p => Vector3.Distance(p.Transform.Position, new Vector3(5f, 0f, -14f)))!;
        // About 0.78 m away on the ground (0.5 across, 0.6 back), facing the person for the
        // attack.
        Place(pet, performer.Transform.Position + new Vector3(0.5f, 0.05f, -0.6f), performer.Transform.Position);
        shot.Frames(3);
        host.Input.Tap("Attack");
        shot.Frames(110);
        shot.Save("park-ragdoll.png");

        var duck = host.Scene.AllObjects().Select(o => o.GetComponent<GameAnimalsRagDoll>()).OfType<GameAnimalsRagDoll>().Where(a => a.SceneObject.Name == AnimalKind.Duck.Name).MaxBy(a => a.Transform.Position.Z)!;
        shot.Frames(70);
        var body = duck.Transform.FindDeep(AnimalFigureBuilder.Body)!;
        var head = pet.GetComponentInChildren<HeadObjectTriggerScript>()!;
        // A grab can miss, so the pet is put beside the duck's current position again for each of
        // up to six tries, ending once GrabCheck is no longer 0.
        for (var attempt = 0; attempt < 6 && head.GrabCheck == 0; attempt++)
        {
            Place(pet, body.Position + new Vector3(0f, 0.05f, -0.5f) with { Y = 0.05f }, body.Position);
            shot.Frames(2);
            host.Input.Tap("Toungue");
            shot.Frames(40);
        }

        // The axes hold their values across frames, so the pet keeps pulling for all 50.
        host.Input.SetAxis("VerticleMove", 0.7f);
        host.Input.SetAxis("HorizontalMove", 0.4f);
        shot.Frames(50);
        // Released for the next stage; no frame is stepped before the capture, so the duck picture
        // still comes from the pull.
        host.Input.SetAxis("VerticleMove", 0f);
        host.Input.SetAxis("HorizontalMove", 0f);
        shot.Save("park-duck.png");

        var canister = host.Scene.AllObjects().First(o => o.Name == "GasCanister");
        Place(pet, canister.Transform.Position + new Vector3(-3.5f, 0.05f, -3.5f), canister.Transform.Position);
        shot.Frames(60);
        // Set off by a direct call, with no input or aiming, and captured only nine frames later
        // while the blast is young.
        canister.GetComponent<QZ_ObjectInteractionBehav>()!.AttackAfterTongue1();
        shot.Frames(9);
        shot.Save("park-explosion.png");
        return string.Create(CultureInfo.InvariantCulture, $"park screenshots={Path.GetFullPath(folder)} people_down={RunRecord.PeopleDown} catches={RunRecord.Catches}");
    }

    /// <summary>Puts the pet at <paramref name="at"/>, facing <paramref name="looking"/>, the follow camera behind it and the owner off to its side.</summary>
    private static void Place(SceneObject pet, Vector3 at, Vector3 looking)
    {
        pet.Transform.Position = at;
        // Flattened to the ground so the pet stays upright. The two points must differ in X or Z,
        // or normalizing gives NaN. From (-3, -9) towards (-9, -14), the difference (-6, -5)
        // becomes about (-0.77, -0.64).
        var towards = Vector3.Normalize(new Vector3(looking.X - at.X, 0f, looking.Z - at.Z));
        pet.Transform.Rotation = PetGame.Platform.Scenes.Transform.LookRotation(towards, Vector3.UnitY);
        if (Camera.Main?.GetComponent<OrbitCamera>() is { } orbit)
        {
            // Degrees from +Z towards +X; the direction (-0.77, -0.64) gives about -130.
            orbit.Yaw = MathF.Atan2(towards.X, towards.Z) * 180f / MathF.PI;
        }

        if (GameCharacterManager.Live?.Selected is { } owner)
        {
            // Swapping X and Z with one sign turned gives a direction at right angles to the view,
            // so the owner stands 3.5 m to the side; for (-0.77, -0.64) the offset is about
            // (-2.24, 2.69).
            owner.Transform.Position = at + new Vector3(towards.Z, 0f, -towards.X) * 3.5f;
        }
    }

    private sealed class Shooter(HeadlessHost host, SceneView view, string folder)
    {
        /// <summary>
        /// Every step is also drawn, so the window shows the latest state when Save, which draws
        /// nothing itself, is called.
        /// </summary>
        public void Frames(int count)
        {
            for (var f = 0; f < count; f++)
            {
                host.Step();
                Raylib.BeginDrawing();
                view.Draw(host.Engine);
                Raylib.EndDrawing();
            }
        }

        public void Save(string name) => ScreenCapture.Save(Path.Combine(Path.GetFullPath(folder), name));
    }
}
