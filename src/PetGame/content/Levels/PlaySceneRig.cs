using System.Numerics;
using PetGame.Content.Sounds;
using PetGame.Content.Ui;
using PetGame.Guidance;
using PetGame.Level;
using PetGame.Pet;
using PetGame.Platform.Audio;
using PetGame.Platform.Characters;
using PetGame.Platform.Hosting;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Progress;
using PetGame.World;

namespace PetGame.Content.Levels;

/// <summary>
/// Everything a play scene needs around its surroundings: the score hub, the wallet with its
/// coin template, the follow camera, the selected pet (switched off until it is placed), the
/// HUD, the dialogs, the tutorial overlay, the loading screen, the level controller with its
/// level content selector, and one content root per level under the level holder, each with
/// its objectives hub (and the first-play tutorial beside it), and the intro flight. Built in
/// this order so that the hubs exist before the level controller and the selector come to life.
/// Every play environment is built over this one rig; what differs is its <see cref="PlayEnvironment"/>.
/// </summary>
public sealed class PlaySceneRig
{
    /// <summary>Target markers float this many pixels above the object's foot.</summary>
    private static readonly Vector3 TargetMarkerOffset = new(0f, -60f, 0f);

    private PlaySceneRig(LevelHud hud, LevelDialogs dialogs, GameManagerScript controller)
    {
        Hud = hud;
        Dialogs = dialogs;
        Controller = controller;
    }

    public LevelHud Hud { get; }
    public LevelDialogs Dialogs { get; }
    public GameManagerScript Controller { get; }
    public List<LevelObjectiveManager> Levels { get; } = [];

    /// <summary>The quest list of each level, by level number.</summary>
    public List<LevelQuestManager> QuestLists { get; } = [];

    /// <summary>Builds the rig over an environment: its levels by level number, its free-roam start, its food (each gets its pointers), its side quests and its intro flight.</summary>
    public static PlaySceneRig Build(PlayEnvironment environment)
    {
        var levels = environment.Levels;
        var quests = environment.Quests;
        var freeRoamSpawn = environment.FreeRoamSpawn;
        var hud = LevelHud.Build();
        var kit = SurvivalHud.Build(hud);
        var dialogs = LevelDialogs.Build();

        // The free-roam star sits on the HUD, under the pause button: beneath the dialogs' dimmer, clear of the energy bar.
        dialogs.ObjectiveButton.Transform.SetParent(hud.Canvas, keepWorldPose: false);
        hud.ArrowArea.Panels.Add(dialogs.ObjectiveButton.GetComponent<Platform.Ui.UiRect>()!);

        // The pause card repeats the objective; beside it or a result card or offer, the objective
        // panel would peek out half covered round the card's badge and ribbon.
        foreach (var dialog in new[] { dialogs.Pause, dialogs.Win.SceneObject, dialogs.LoseTime.SceneObject, dialogs.LoseEnergy.SceneObject, dialogs.EnergyOffer.SceneObject, dialogs.TimeOffer.SceneObject })
        {
            dialog.AddComponent<HiddenWhileOpen>().Hidden.Add(hud.ObjectivePanel);
        }
        var messages = MessageHud.Build();
        var overlay = TutorialOverlay.Build(hud);
        overlay.KeepMessagesClear(messages);
        var score = BuildScoreHub(hud);
        score.GameUI.Add(kit.BoostOffer.Transform);
        BuildWallet(hud);
        var camera = BuildCamera();
        var dogs = BuildPets(camera, freeRoamSpawn, hud, dialogs, kit);
        OwnerRig.Build(dogs);
        var loader = LoadingScreenView.Build(GameTitle.Name);

        var control = new SceneObject("GameManager");
        var controller = control.AddComponent<GameManagerScript>();
        var selector = control.AddComponent<LevelManagerGamePlayScript>();
        dialogs.Wire(controller);
        kit.Wire(controller);
        controller.Dogs = dogs;
        controller.Popups = [dialogs.EnergyOffer.Transform, dialogs.TimeOffer.Transform];
        foreach (var dog in dogs)
        {
            if (dog?.SceneObject.GetComponent<DogHealthHandler>() is { } energy)
            {
                energy.GMS = controller;
            }
        }

        controller.Cam = camera;
        controller.UILOM = hud.Rows;
        controller.PointText = hud.ScoreText;
        controller.LoadingScreen = loader.Transform;
        controller.OnScreenEnemyIndecators = hud.FoodMarker.Transform;
        controller.OffScreenEnemyIndecators = hud.FoodArrow.Transform;
        controller.parentOfIndicators = hud.Pointers;
        foreach (var bowl in environment.Food)
        {
            bowl.AddComponent<FoodIndecatorsScript>().Enabled = false;
            bowl.AddComponent<DogFoodBehaviour>();
            controller.FoodObjects.Add(bowl.Transform);
        }

        controller.DogModeSpawnPoint = Marker("DogModeSpawnPoint", control.Transform, freeRoamSpawn, environment.FreeRoamYaw);
        HoldThePointer(hud, dialogs, overlay);
        var rig = new PlaySceneRig(hud, dialogs, controller);
        var holder = new SceneObject("LevelHolder");
        holder.SetActive(false);
        controller.LevelHolder = holder.Transform;
        var freeRoam = new SceneObject("FreeRoamContent");
        freeRoam.SetActive(false);
        selector.FreeRoamContent = freeRoam;
        QuestPlacement.Place(freeRoam, quests.FreeRoamPrefix, quests.FreeRoam, dialogs.Quests);
        for (var number = 0; number < levels.Count; number++)
        {
            var levelQuests = number < quests.Levels.Count ? quests.Levels[number] : [];
            if (levels[number].Timed is { } timed)
            {
                var timedLevel = BuildTimedLevel(levels[number], timed, number, holder.Transform, controller, dialogs, kit, hud).SceneObject;
                rig.QuestLists.Add(QuestPlacement.Place(timedLevel, quests.LevelPrefix(number), levelQuests, dialogs.Quests));
                selector.Levels.Add(timedLevel);
                AddExtras(timedLevel, levels[number]);
                continue;
            }

            var level = BuildLevel(levels[number], number, holder.Transform, controller, overlay);
            level.OnScreenTargetIndecators = kit.TargetMarker;
            level.OffScreenTargetIndecators = hud.FoodArrow.Transform;
            level.parentOfIndicators = hud.Pointers;
            level.ObjectOffset = TargetMarkerOffset;
            rig.QuestLists.Add(QuestPlacement.Place(level.SceneObject, quests.LevelPrefix(number), levelQuests, dialogs.Quests));
            selector.Levels.Add(level.SceneObject);
            AddExtras(level.SceneObject, levels[number]);
            rig.Levels.Add(level);
        }

        LevelIntroRig.Build(rig, environment.Intro);
        SceneSound.Add(environment.Music, hud.Canvas.SceneObject, dialogs.Canvas.SceneObject);
        return rig;
    }

    private static ItemInteractManager BuildScoreHub(LevelHud hud)
    {
        var hubObject = new SceneObject("ScoreHub");
        hubObject.AddComponent<AudioSource>();
        var hub = hubObject.AddComponent<ItemInteractManager>();
        hub.IMTH = hud.ItemMeter;
        hub.GameUI = hud.GameUI;
        hub.ScoreText = hud.ScoreText;
        hub.WinParticles = hud.WinParticles.Transform;
        hub.LevelObjectDialog = hud.ObjectivePanel.Transform;
        hub.PointObject = PointsPopup.Build(hubObject.Transform).Transform;
        hub.CoinSound = WorldSounds.CoinChime;
        hub.BoneSound = WorldSounds.BiscuitCrunch;
        hub.HeartBeat = WorldSounds.Heartbeat;
        hub.DogHit = WorldSounds.Hit;
        hub.ClockTick = WorldSounds.ClockTick;
        hub.LevelObjectAchieve = UiSounds.WinFanfare;
        return hub;
    }

    private static void BuildWallet(LevelHud hud)
    {
        var walletObject = new SceneObject("Wallet");
        walletObject.AddComponent<AudioSource>();
        var wallet = walletObject.AddComponent<CoinsManagerScript>();
        wallet.CoinTextObjects = [hud.CoinText];
        wallet.BoneTextObjects = [hud.BoneText];
        wallet.CoinSound = WorldSounds.CoinChime;
        wallet.BoneSound = WorldSounds.BiscuitCrunch;
        wallet.ButtonSound = UiSounds.ButtonClick;
        wallet.CoinObject = CoinTemplate.Build(walletObject.Transform).Transform;
    }

    private static OrbitCamera BuildCamera()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClipPlane = 160f;
        var orbit = cameraObject.AddComponent<OrbitCamera>();
        orbit.Distance = 4.2f;
        orbit.MinDistance = 2.2f;
        orbit.Height = 1.3f;
        orbit.Pitch = 16f;

        // A comfortable look: from just under the pet's head height to well above it, turning at a pace the eye can follow.
        orbit.MinPitch = -5f;
        orbit.MaxPitch = 45f;
        orbit.XSensitivity = 150f;
        orbit.YSensitivity = 55f;
        return orbit;
    }

    /// <summary>
    /// One entry per catalogue index, in which only the selected pet is built, switched off: the
    /// level or free roam places and switches it on. The selection cannot change while a play
    /// scene is loaded (the stores are in the main menu), and each of the 22 pets with its
    /// wardrobe is hundreds of objects, so the others are left unbuilt.
    /// </summary>
    private static List<Transform?> BuildPets(OrbitCamera camera, Vector3 at, LevelHud hud, LevelDialogs dialogs, SurvivalHud kit)
    {
        var root = new SceneObject("Dogs");
        var selected = GameConstantsPicker.getBirdSelect();
        var pet = PetModelBuilder.Build(selected, at, root.Transform);
        if (pet.GetComponent<ThirdPersonInputMobile>() is { } input)
        {
            input.OrbitCamera = camera;
        }

        PetInPlay.Equip(pet, PetModelBuilder.ProportionsOf(selected), hud, dialogs, kit);
        pet.SetActive(false);
        var dogs = new List<Transform?>(new Transform?[PetVariants.Count]);
        dogs[selected] = pet.Transform;
        return dogs;
    }

    /// <summary>
    /// For a player who chose to hold the pointer (classic mouse-look) the mouse alone turns the
    /// camera while the play controls are up; a dialog, a tutorial tip or the pause menu frees it.
    /// With the free pointer (the default) the hold stays switched off.
    /// </summary>
    private static void HoldThePointer(LevelHud hud, LevelDialogs dialogs, TutorialOverlay overlay)
    {
        var hold = hud.CameraPad.AddComponent<HideMouse>();
        hold.Enabled = CameraSettings.HoldsPointer(Engine.Current.Preferences);
        SceneObject[] shown =
        [
            dialogs.Objective.SceneObject, dialogs.Pause, dialogs.FreeRoamObjective.SceneObject, dialogs.Win.SceneObject,
            dialogs.LoseTime.SceneObject, dialogs.LoseEnergy.SceneObject, dialogs.EnergyOffer.SceneObject, dialogs.TimeOffer.SceneObject, overlay.TipDialog,
        ];
        foreach (var dialog in shown)
        {
            dialog.AddComponent<DialogFreesPointer>().Hold = hold;
        }
    }

    /// <summary>The level's own extra objects come and go with its content object.</summary>
    private static void AddExtras(SceneObject level, LevelDefinition definition)
    {
        if (definition.Extras is { Count: > 0 } extras)
        {
            level.AddComponent<ObjectActivatorScript>().OBJ = [.. extras];
        }
    }

    private static LevelObjectiveManager BuildLevel(LevelDefinition definition, int number, Transform holder, GameManagerScript controller, TutorialOverlay overlay)
    {
        var levelObject = new SceneObject($"Level{number}", holder);
        var hub = levelObject.AddComponent<LevelObjectiveManager>();
        hub.GMS = controller;
        hub.ObjectiveDetail = definition.ObjectiveDetail;
        hub.PlayerDogPoint = Marker("PlayerDogPoint", levelObject.Transform, definition.Spawn, definition.SpawnYaw);
        foreach (var row in definition.Rows)
        {
            hub.Items.Add(new InteractionItems
            {
                Name = row.Name,
                TaskDetail = row.TaskDetail,
                DetectionTag = row.DetectionTag,
                TargetNumber = row.TargetNumber,
                InteractItems = [.. row.Items.Select(item => (Transform?)item.Transform)],
            });
            MarkObjectiveObjects(row.Items);
            if (row.DetectionTag == ObjectiveRowDefinition.TouchTag)
            {
                SenseTouches(row.Items);
            }
        }

        overlay.AttachTo(levelObject);
        levelObject.SetActive(false);
        return hub;
    }

    /// <summary>A level against the clock: its objective dialog starts the objective and the countdown together.</summary>
    private static ObjectiveObjectHandler BuildTimedLevel(LevelDefinition definition, TimedObjectiveDefinition timed, int number, Transform holder, GameManagerScript controller, LevelDialogs dialogs, SurvivalHud kit, LevelHud hud)
    {
        var levelObject = new SceneObject($"Level{number}", holder);
        var handler = levelObject.AddComponent<ObjectiveObjectHandler>();
        handler.GMS = controller;
        handler.ObjectiveDetail = definition.ObjectiveDetail;
        handler.PlayerDogPoint = Marker("PlayerDogPoint", levelObject.Transform, definition.Spawn, definition.SpawnYaw);
        handler.tagCheck = timed.Tag;
        handler.ObjectiveObjects = [.. timed.Objects.Select(o => o.Transform)];
        MarkObjectiveObjects(timed.Objects);
        if (timed.Tag == ObjectiveRowDefinition.TouchTag)
        {
            SenseTouches(timed.Objects);
        }
        handler.ObjectiveCount = timed.Count;
        handler.TimeinSeconds = timed.Seconds;
        handler.RewardedPopup = dialogs.TimeOffer.Transform;
        handler.CounterText = SurvivalHud.TimedCounter(hud.Canvas);
        handler.OnScreenTargetIndecators = kit.TargetMarker;
        handler.OffScreenTargetIndecators = hud.FoodArrow.Transform;
        handler.parentOfIndicators = hud.Pointers;
        handler.ObjectOffset = TargetMarkerOffset;
        levelObject.SetActive(false);
        return handler;
    }

    /// <summary>What the pet is to touch counts on a brush or a press against any of its parts, not only on a hit of its own box.</summary>
    private static void SenseTouches(IEnumerable<SceneObject> objects)
    {
        foreach (var item in objects)
        {
            TouchSense.Ensure(item);
        }
    }

    /// <summary>Marks what some level's objective counts; the levels of a place share their objects, so each is marked once.</summary>
    private static void MarkObjectiveObjects(IEnumerable<SceneObject> objects)
    {
        foreach (var item in objects)
        {
            if (item.GetComponent<LevelObjectiveObjectHandle>() is null)
            {
                item.AddComponent<LevelObjectiveObjectHandle>();
            }
        }
    }

    private static Transform Marker(string name, Transform parent, Vector3 position, float yawDegrees)
    {
        var marker = new SceneObject(name, parent);
        marker.Transform.Position = position;
        marker.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, yawDegrees, 0f));
        return marker.Transform;
    }
}
