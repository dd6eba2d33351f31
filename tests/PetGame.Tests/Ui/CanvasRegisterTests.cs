/*
 * Compares two ways of finding UI roots: the list from the host's register of canvases, and a
 * plain recursive walk that serves as the reference. One theory lets the bot play each scene and
 * compares at intervals; another builds a small fixture, applies one named change and compares
 * before it, straight after it and a frame later. A further test reads the drawn nodes to check
 * the order that sort orders and scene order give. BuildFixture must run before Apply, since it
 * fills the object fields that the changes act on.
 */
using System.Numerics;
using PetGame.Autoplay;
using PetGame.Content;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;

namespace PetGame.Tests.Ui;

/// <summary>
/// The UI finds its roots through the register of canvases: always the same roots, in the same
/// order, as a walk over every object of the scene finds them, whatever the scene does to its objects.
/// </summary>
public sealed class CanvasRegisterTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 3 });
    /// <summary>
    /// Filled by BuildFixture and replaced when it runs again, so these point at the objects of the
    /// fixture built last.
    /// </summary>
    private SceneObject holder = null!;
    private SceneObject hud = null!;
    private SceneObject panel = null!;
    private SceneObject popup = null!;
    private SceneObject world = null!;
    private SceneObject looseRect = null!;
    private SceneObject template = null!;

    public void Dispose() => host.Dispose();

    public static TheoryData<int> AllScenes
    {
        get
        {
            var data = new TheoryData<int>();
            for (var i = 0; i < SceneRegistry.SceneCount; i++)
            {
                data.Add(i);
            }

            return data;
        }
    }

    /// <summary>Every scene of the game, played by the bot from its start (menus, dialogs, scene switches).</summary>
    [Theory]
    [MemberData(nameof(AllScenes))]
    public void EveryScene_PlayedByTheBot_RegisterFindsWhatTheWalkFinds(int scene)
    {
        GameScenes.Install(host.Engine);
        var prefs = host.Engine.Preferences;
        prefs.SetInt(PreferenceKeys.GameModeSelect, 0);
        prefs.SetInt(PreferenceKeys.LevelSelected, 0);
        // A static field outlives the host, so it is set here rather than left as an earlier test
        // had it.
        QZ_MainMenuScript.modeSelected = 0;
        AutoplayPlayer.Install(host.Engine, idle: false, answersResult: true);
        host.LoadScene(scene);
        var checkedRoots = 0;
        // The check comes before the step: the first sees the scene as loaded, the last falls
        // after 19 x 45 = 855 frames.
        for (var check = 0; check < 20; check++)
        {
            checkedRoots += AssertSameAsWalk();
            host.Step(45);
        }

        // Two empty lists compare equal, so without this a scene where neither side finds a root
        // would pass unnoticed.
        Assert.True(checkedRoots > 0, "no UI root was ever found");
    }

    public static TheoryData<string> Changes => new()
    {
        "hide canvas", "hide above canvas", "hide and show again", "switch canvas off", "switch canvas off and on",
        "panel out of canvas", "world under canvas", "canvas to the end", "canvas under world", "copy of a canvas prefab",
        "destroy canvas", "destroy above canvas", "canvas added in play", "rect added above canvas", "reload scene",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void HierarchyChange_RegisterFindsWhatTheWalkFinds(string change)
    {
        BuildFixture();
        host.Step();
        AssertSameAsWalk();
        Apply(change);
        // No frame has run since the change, so the register has to be right at once and not only
        // after the next step.
        AssertSameAsWalk();
        host.Step();
        AssertSameAsWalk();
    }

    /// <summary>Canvases hidden, moved, copied or given another sort order draw where they now stand.</summary>
    [Fact]
    public void ChangedCanvases_DrawInSortThenSceneOrder()
    {
        BuildFixture();
        host.Step();
        // HUD's panel and Loose follow the scene; Popup has order 5 and comes last although it
        // stands before World. HUD itself is not listed because it has a Canvas but no UiRect, and
        // the inactive Prefab draws nothing.
        Assert.Equal(["Panel", "Label", "Loose", "Popup", "Popup panel"], Drawn());

        popup.SetActive(false);
        // Without a parent HUD becomes the last root object, after World, so Loose now comes
        // before Panel; the copy made next goes behind it.
        hud.Transform.SetParent(null);
        SceneObject.Instantiate(template).SetActive(true);
        host.Step();
        Assert.Equal(["Loose", "Panel", "Label", "Prefab panel"], Drawn());

        popup.SetActive(true);
        popup.GetComponent<Canvas>()!.SortOrder = -1;
        host.Step();
        Assert.Equal(["Popup", "Popup panel", "Loose", "Panel", "Label", "Prefab panel"], Drawn());
    }

    private List<string> Drawn() => host.Ui.Nodes.Select(n => n.Rect.SceneObject.Name).ToList();

    private void BuildFixture() =>
        host.BuildScene(_ =>
        {
            holder = new SceneObject("Holder");
            hud = new SceneObject("HUD", holder.Transform);
            hud.AddComponent<Canvas>();
            panel = UiTestScene.Rect(hud, "Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(200f)).SceneObject;
            UiTestScene.Rect(panel, "Label", new Vector2(0.5f), Vector2.Zero, new Vector2(50f));
            popup = new SceneObject("Popup");
            var popupCanvas = popup.AddComponent<Canvas>();
            popupCanvas.SortOrder = 5;
            popup.AddComponent<UiRect>();
            UiTestScene.Rect(popup, "Popup panel", new Vector2(0.5f), Vector2.Zero, new Vector2(300f));
            world = new SceneObject("World");
            for (var i = 0; i < 5; i++)
            {
                new SceneObject($"Prop {i}", world.Transform).AddComponent<PlainMarker>();
            }

            // A rectangle with no canvas above it, which makes it a root by itself.
            looseRect = UiTestScene.Rect(world, "Loose", new Vector2(0f), Vector2.Zero, new Vector2(40f)).SceneObject;
            var prefabs = new SceneObject("Prefabs");
            template = new SceneObject("Prefab", prefabs.Transform);
            template.AddComponent<Canvas>();
            UiTestScene.Rect(template, "Prefab panel", new Vector2(0.5f), Vector2.Zero, new Vector2(80f));
            // Inactive, so neither it nor its children count as roots; copies have to be switched
            // on by whoever makes them.
            template.SetActive(false);
        });

    private void Apply(string change)
    {
        switch (change)
        {
            case "hide canvas":
                hud.SetActive(false);
                break;
            case "hide above canvas":
                holder.SetActive(false);
                break;
            case "hide and show again":
                holder.SetActive(false);
                AssertSameAsWalk();
                holder.SetActive(true);
                break;
            case "switch canvas off":
                // The popup keeps its rectangle: it stays a root, on the bare screen; the HUD's panel becomes one.
                popup.GetComponent<Canvas>()!.Enabled = false;
                hud.GetComponent<Canvas>()!.Enabled = false;
                break;
            case "switch canvas off and on":
                hud.GetComponent<Canvas>()!.Enabled = false;
                AssertSameAsWalk();
                hud.GetComponent<Canvas>()!.Enabled = true;
                break;
            case "panel out of canvas":
                panel.Transform.SetParent(world.Transform);
                break;
            case "world under canvas":
                // Loose then lies below Popup, which is already a root, so it drops out of the
                // list.
                world.Transform.SetParent(popup.Transform);
                break;
            case "canvas to the end":
                hud.Transform.SetParent(null);
                break;
            case "canvas under world":
                // The props come before Loose among World's children, so Popup, now three levels
                // deep, still has to be listed ahead of Loose.
                popup.Transform.SetParent(world.GetComponentInChildren<PlainMarker>()!.Transform);
                break;
            case "copy of a canvas prefab":
                // One copy lands under Holder after HUD, the other at the end of the scene's root
                // objects: two new roots, at different places in the order.
                SceneObject.Instantiate(template, holder.Transform).SetActive(true);
                SceneObject.Instantiate(template).SetActive(true);
                break;
            case "destroy canvas":
                SceneObject.Destroy(popup);
                break;
            case "destroy above canvas":
                SceneObject.Destroy(holder);
                break;
            case "canvas added in play":
                world.AddComponent<Canvas>();
                break;
            case "rect added above canvas":
                holder.AddComponent<UiRect>();
                break;
            case "reload scene":
                BuildFixture();
                break;
            default:
                throw new ArgumentException(change, nameof(change));
        }
    }

    /// <summary>Compares the register's roots with a walk over every object; returns how many there are.</summary>
    private int AssertSameAsWalk()
    {
        var walked = new List<SceneObject>();
        foreach (var root in host.Scene.RootObjects)
        {
            Walk(root, walked);
        }

        var registered = host.Ui.Canvases.RootsInSceneOrder(host.Scene).Select(r => r.Root).ToList();
        // Names go first because a mismatch then shows as readable text; the objects follow, since
        // two of them can share a name.
        Assert.Equal(Names(walked), Names(registered));
        Assert.Equal(walked, registered);
        return walked.Count;
    }

    private static string Names(List<SceneObject> objects) => string.Join(" | ", objects.Select(o => o.Name));

    /// <summary>The first active object on each branch with an enabled canvas or a rectangle, depth first.</summary>
    private static void Walk(SceneObject sceneObject, List<SceneObject> found)
    {
        // Nothing below an inactive object is active in the hierarchy, so the whole branch can be
        // left out.
        if (!sceneObject.ActiveInHierarchy)
        {
            return;
        }

        // A canvas counts only while enabled, a rectangle whenever it is present. The search stops
        // here, so canvases nested further down are not listed as roots.
        if (sceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } || sceneObject.GetComponent<UiRect>() is not null)
        {
            found.Add(sceneObject);
            return;
        }

        for (var i = 0; i < sceneObject.Transform.ChildCount; i++)
        {
            Walk(sceneObject.Transform.GetChild(i).SceneObject, found);
        }
    }

    private sealed class PlainMarker : Component
    {
    }
}
