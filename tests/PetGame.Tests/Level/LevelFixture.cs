/*
 * Builds a headless play scene for the level tests and drives it in steps of time. A test creates
 * the fixture, sets preferences (LaterPlay sets one of them), and then calls Load, which stores
 * the chosen level, registers a builder for the scene and loads it. The LevelScene constructor
 * wires the objects together by hand and exposes them as properties, so nothing in it exists
 * before Load returns. Objective rows are added after Load and before the test presses start.
 * Disposing the fixture ends the host.
 */
using System.Numerics;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Characters;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Tests.Level;

/// <summary>
/// A headless host with a play scene like the game's: score hub, wallet, objective rows panel,
/// level controller with its dialogs, level content selector and one objectives hub per level.
/// Tests set preferences, load the scene at a build index, and step seconds.
/// </summary>
public sealed class LevelFixture : IDisposable
{
    public LevelFixture(long seed = 0)
    {
        Host = HeadlessHost.Create(new HeadlessHostOptions { Seed = seed });
        Host.Engine.AddUiSystems();
        // The mode and the run record are static and outlive a host, so both are reset here;
        // otherwise a test could start with what an earlier one left behind.
        QZ_MainMenuScript.modeSelected = 0;
        RunRecord.Reset();
    }

    public HeadlessHost Host { get; }

    public Platform.Preferences.PreferenceStore Prefs => Host.Engine.Preferences;

    /// <summary>The first play is over unless a test says otherwise, so the objective dialog comes 5 s in.</summary>
    public LevelFixture LaterPlay()
    {
        // Set this before the scene runs its first seconds, because the start sequence takes its
        // timing from the key. The fixture is returned so that the call chains in front of Load.
        Prefs.SetInt(PreferenceKeys.DogPlayerFirstPay, 1);
        return this;
    }

    /// <summary>Builds the play scene at <paramref name="buildIndex"/> for level <paramref name="level"/> (null leaves the key unset).</summary>
    public LevelScene Load(int buildIndex = 2, int? level = 0)
    {
        if (level is { } l)
        {
            // Written before the scene loads, since the scene picks its level from this key: level
            // 2 makes Hubs[2] the live one.
            Prefs.SetInt(PreferenceKeys.LevelSelected, l);
        }

        // The registered builder fills this variable while LoadScene runs; the non-null return
        // below depends on that order.
        LevelScene? built = null;
        Host.Engine.Registry.Register(buildIndex, "Play scene", _ => built = new LevelScene());
        Host.LoadScene(buildIndex);
        return built!;
    }

    /// <summary>Steps <paramref name="seconds"/> of real time in frames of <paramref name="frameSeconds"/>.</summary>
    public void Seconds(float seconds, float frameSeconds = 1f / 60f) =>
        Host.Step((int)MathF.Round(seconds / frameSeconds), frameSeconds);

    public void Dispose() => Host.Dispose();
}

/// <summary>The objects of one play scene, built in creation order (score hub first, selector after the controller).</summary>
public sealed class LevelScene
{
    /// <summary>
    /// Levels 0 to 4 exist, so a level passed to AddRow must stay below this number.
    /// </summary>
    public const int LevelCount = 5;

    public LevelScene()
    {
        var hubObject = new SceneObject("ScoreHub");
        hubObject.AddComponent<Platform.Audio.AudioSource>();
        ScoreHub = hubObject.AddComponent<ItemInteractManager>();
        ScoreHub.ScoreText = UiTestObjects.Label("Score", hubObject);
        Controls = [new SceneObject("Joystick"), new SceneObject("AttackButton")];
        // These are the transforms of the same two objects as in Controls, so ControlsShown
        // reports on what the score hub holds as its game UI.
        ScoreHub.GameUI = [.. Controls.Select(c => c.Transform)];
        // Dialogs and effects start inactive, so a test that later finds one active knows that the
        // code under test opened it.
        ScoreHub.LevelObjectDialog = Inactive("LevelObjectDialog").Transform;
        ScoreHub.WinParticles = Inactive("WinParticles").Transform;
        var popup = Inactive("PointsPopup");
        ScoreHub.PointObject = popup.Transform;
        ScoreHub.pointText = UiTestObjects.Label("PointsLabel", popup);
        var meter = new SceneObject("ItemMeter");
        Meter = meter.AddComponent<ItemMeterTabHolder>();
        Meter.ItemName = UiTestObjects.Label("ItemName", meter);
        Meter.ItemNUmber = UiTestObjects.Label("ItemNumber", meter);
        Meter.CrossText = UiTestObjects.Label("Cross", meter);
        ScoreHub.IMTH = Meter;

        var walletObject = new SceneObject("Wallet");
        Wallet = walletObject.AddComponent<CoinsManagerScript>();
        var coin = Inactive("Coin");
        coin.Tag = "Coin";
        coin.AddComponent<SphereCollider>().Radius = 0.2f;
        coin.AddComponent<PhysicsBody>();
        Wallet.CoinObject = coin.Transform;

        Rows = UiTestObjects.RowsPanel();

        var controllerObject = new SceneObject("LevelController");
        Controller = controllerObject.AddComponent<GameManagerScript>();
        Controller.UILOM = Rows;
        Controller.ObjectiveMenu = Dialog("ObjectiveMenu").Transform;
        Controller.PauseMenu = Inactive("PauseMenu").Transform;
        // Nested in the pause menu, which must therefore be assigned first. Its label can be
        // filled and read while the menu stays hidden.
        Controller.PauseObjectiveDialog = Dialog("PauseObjective", Controller.PauseMenu).Transform;
        Controller.ModeObjectiveDialog = Dialog("ModeObjectiveDialog").Transform;
        Win = UiTestObjects.WinDialog(Inactive("WinDialog"));
        Controller.WinDialog = Win.Transform;
        LoseTime = UiTestObjects.LoseDialog(Inactive("LooseDialog"));
        Controller.LooseDialog = LoseTime.Transform;
        LoseEnergy = UiTestObjects.LoseDialog(Inactive("LooseDialogLowEnergy"));
        Controller.LooseDialogLowEnergy = LoseEnergy.Transform;
        var loading = Inactive("LoadingScreen");
        loading.AddComponent<LoadingScreenAsyncScript>();
        Controller.LoadingScreen = loading.Transform;
        Controller.ObjectiveButton = Inactive("ObjectiveButton").Transform;
        var spawn = new SceneObject("DogModeSpawnPoint");
        // Set apart from the level points below, which all have Z = 2, so a pet's position tells
        // which kind of spawn was used.
        spawn.Transform.Position = new Vector3(5, 0, 7);
        Controller.DogModeSpawnPoint = spawn.Transform;
        Controller.PointText = UiTestObjects.Label("LosePoints", controllerObject);
        // All pets start hidden; starting a level shows the selected one, which is Pets[0] when no
        // test chooses another.
        Pets = [.. Enumerable.Range(0, 3).Select(i => Inactive("Dog" + i))];
        Controller.Dogs = [.. Pets.Select(p => p.Transform)];
        Controller.Cam = new SceneObject("FollowCamera").AddComponent<OrbitCamera>();

        // The holder and the level roots are inactive while they are wired, so each hub has its
        // fields set before its level can be switched on.
        var holder = Inactive("LevelHolder");
        Controller.LevelHolder = holder.Transform;
        for (var i = 0; i < LevelCount; i++)
        {
            var root = new SceneObject("Level" + i, holder.Transform);
            root.SetActive(false);
            var point = new SceneObject("DogPoint" + i, root.Transform);
            // The X coordinate equals the level index, so a pet standing at (2, 0, 2) was placed
            // by level 2.
            point.Transform.Position = new Vector3(i, 0, 2);
            var hub = root.AddComponent<LevelObjectiveManager>();
            hub.GMS = Controller;
            hub.PlayerDogPoint = point.Transform;
            hub.ObjectiveDetail = "Objective of level " + i;
            var timeCoin = new SceneObject("TimeCoin" + i, root.Transform);
            // Arming a level switches off both this collider and the renderer below, so the coin
            // needs the two of them for a test to observe it.
            timeCoin.AddComponent<BoxCollider>().IsTrigger = true;
            timeCoin.AddComponent<MeshRenderer>();
            hub.TimeCoin = timeCoin.Transform;
            Hubs.Add(hub);
        }

        // Added last, on the controller's own object: Levels is copied from Hubs, which must be
        // complete and in level order by then.
        Selector = controllerObject.AddComponent<LevelManagerGamePlayScript>();
        Selector.Levels = [.. Hubs.Select(h => h.SceneObject)];
    }

    public ItemInteractManager ScoreHub { get; }

    public ItemMeterTabHolder Meter { get; }

    public List<SceneObject> Controls { get; }

    public CoinsManagerScript Wallet { get; }

    public UILevelObjectiveManager Rows { get; }

    public GameManagerScript Controller { get; }

    public LevelManagerGamePlayScript Selector { get; }

    public WinMenuScreen Win { get; }

    public LooseMenuScreen LoseTime { get; }

    public LooseMenuScreen LoseEnergy { get; }

    public List<SceneObject> Pets { get; }

    /// <summary>
    /// The position in this list is the level number; AddRow and the tests index it that way.
    /// </summary>
    public List<LevelObjectiveManager> Hubs { get; } = [];

    public SceneObject ObjectiveMenu => Controller.ObjectiveMenu!.SceneObject;

    /// <summary>
    /// Reads each control's own flag. One hidden control is enough to make this false, so a false
    /// result does not prove that both are hidden.
    /// </summary>
    public bool ControlsShown => Controls.All(c => c.ActiveSelf);

    /// <summary>
    /// Read from the wallet at each access, so a test must store the value before an action to
    /// compare it afterwards.
    /// </summary>
    public int Coins => Wallet.GetCoin();

    public int Bones => Wallet.GetBone();

    /// <summary>Adds an objective row of <paramref name="objects"/> new objects to level <paramref name="level"/>'s hub.</summary>
    public InteractionItems AddRow(int level, string name, int target, int objects = 1, string tag = "Player")
    {
        // The objects are named by index: two objects for "Bin" become Bin0 and Bin1. They have no
        // collider, so a test about contact adds one itself. The list holds nullable transforms,
        // which lets a test add an empty entry. Add rows before start is pressed, because arming
        // is what gives their objects handlers.
        var row = new InteractionItems
        {
            Name = name,
            TaskDetail = "Touch " + target + " " + name,
            DetectionTag = tag,
            TargetNumber = target,
            InteractItems = [.. Enumerable.Range(0, objects).Select(i => (Transform?)new SceneObject(name + i).Transform)],
        };
        Hubs[level].Items.Add(row);
        return row;
    }

    private static SceneObject Inactive(string name, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.SetActive(false);
        return o;
    }

    private static SceneObject Dialog(string name, Transform? parent = null)
    {
        // Created hidden, so the label and the three parts are in place before anything can show
        // the dialog.
        var o = Inactive(name, parent);
        var handler = o.AddComponent<ObjectiveMenuHandler>();
        handler.ObjectiveText = UiTestObjects.Label(name + "Text", o);
        handler.objective1 = new SceneObject(name + "Part1", o.Transform);
        handler.objective2 = new SceneObject(name + "Part2", o.Transform);
        handler.objective3 = new SceneObject(name + "Part3", o.Transform);
        return o;
    }
}
