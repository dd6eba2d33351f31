/*
 * Measures the laid-out menu screens in windows of several sizes and fails when parts leave the
 * window or their card, overlap, or crowd each other. Show opens a screen, lets it settle, then
 * sets the window size and runs the layout; the rectangles are valid only after that. The
 * assertion helpers read each part's UiRect, and their messages name the parts and rectangles
 * involved. Parts are found by object name, so renaming one in the menu affects these tests.
 */
using System.Numerics;
using PetGame.Content.Menu;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Menus;

/// <summary>The menu screens lay out cleanly from the smallest window to full HD, wide or tall: nothing off screen, nothing on top of another.</summary>
public sealed class MenuLayoutTests : IDisposable
{
    /// <summary>
    /// With a scene present for each environment, only the preference keys decide which chapters
    /// are locked.
    /// </summary>
    private readonly MenuHost menu = new(allEnvironments: true);

    /// <summary>
    /// The sizes mix ordinary, upright and very wide windows, the widest at 2560 by 720. Each pair
    /// runs as a separate case for every theory below.
    /// </summary>
    public static TheoryData<int, int> Windows => new()
    {
        { 640, 480 },
        { 800, 600 },
        { 1280, 720 },
        { 1920, 1080 },
        { 640, 900 },
        { 480, 720 },
        { 2560, 720 },
    };

    public void Dispose() => menu.Dispose();

    [Theory]
    [MemberData(nameof(Windows))]
    public void ScreenHeadings_AnyWindow_StayClearOfTheTopBarAndTheirCards(int width, int height)
    {
        var main = menu.Menu;
        foreach (var (open, shown, card) in new (Action, Func<SceneObject?>, string)[]
        {
            (main.ModeSelect, () => main.ModeMenu, "Levels card"),
            (main.LevelSelect, () => main.LevelMenu, "Level card"),
            (main.FreeRoamSelect, () => main.FreeRoam, "Destination card"),
        })
        {
            var screen = Show(open, shown, width, height);
            // Names that a screen lacks or hides are dropped, so one list serves all three
            // screens.
            var parts = new[] { "Back", "Screen title", "Screen subtitle", "Free coins", "Free coins amount", "Balances", card }
                .Select(name => screen.Transform.FindDeep(name)?.SceneObject).OfType<SceneObject>().Where(o => o.ActiveInHierarchy).ToList();
            // Guards against that filter: without it, a missing title would leave the overlap
            // check with nothing to say about the heading.
            Assert.Contains(parts, p => p.Name == "Screen title");
            AssertInsideAndApart(parts, width, height);

            // The heading keeps a clear gap to its neighbours, not just a pixel.
            var title = parts.Single(p => p.Name == "Screen title");
            // The gap scales with the layout: 20 pixels for a title 70 high, so 10 pixels when the
            // title shrinks to 35.
            AssertClear(title, parts.Where(p => p != title), 20f * Rect(title).Height / 70f);
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void ModeMenu_LockedTraining_ItsReasonStandsClearOfItsButtonInsideTheCard(int width, int height)
    {
        var screen = Show(menu.Menu.ModeSelect, () => menu.Menu.ModeMenu, width, height);
        var card = screen.Transform.FindDeep("Training card")!;
        var reason = card.FindDeep("Lock text")!.SceneObject;
        Assert.True(reason.ActiveInHierarchy, "a fresh game shows why training is locked");
        var button = card.FindDeep("Training")!.SceneObject;

        AssertInside([reason, button], Rect(card.SceneObject));
        // Scaled in the same way, from 12 pixels at a text height of 26; at a height of 13 the gap
        // is 6.
        AssertClear(reason, [button, card.FindDeep("Training title")!.SceneObject], 12f * Rect(reason).Height / 26f);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void LevelPanel_LockedChapters_TheirVideoUnlockCoversNoTabAndNoMarker(int width, int height)
    {
        var screen = Show(menu.Menu.LevelSelect, () => menu.Menu.LevelMenu, width, height);
        var card = screen.Transform.FindDeep("Level card")!;
        var tabs = Enumerable.Range(0, LevelPanelView.ChapterNames.Count)
            .Select(c => card.FindDeep("Chapter " + LevelPanelView.ChapterNames[c])!.SceneObject).ToList();
        var offers = tabs.Select(t => t.Transform.FindDeep("Video unlock")?.SceneObject).OfType<SceneObject>().Where(o => o.ActiveInHierarchy).ToList();
        // A fresh game locks the last two chapters, and each of those offers a video unlock. The
        // count also keeps the checks below from passing on an empty list.
        Assert.Equal(2, offers.Count);

        var row = card.FindDeep(LevelPanelView.ChapterNames[0] + " levels")!.SceneObject;
        // The button's name is rebuilt from the tab's by cutting the prefix: "Chapter Park" gives
        // "Park", then "Chapter Park button".
        var parts = tabs.Select(t => t.Transform.FindDeep("Chapter " + t.Name["Chapter ".Length..] + " button")!.SceneObject)
            .Concat(tabs.Select(t => t.Transform.FindDeep("Chosen")!.SceneObject)).Concat(offers).Append(row).ToList();
        AssertInsideAndApart(parts, width, height);
        AssertInside(offers.Append(row), Rect(card.SceneObject));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void FreeRoamPanel_EachDestination_NameIconAndVideoUnlockApartInsideTheirCard(int width, int height)
    {
        var screen = Show(menu.Menu.FreeRoamSelect, () => menu.Menu.FreeRoam, width, height);
        foreach (var name in LevelPanelView.ChapterNames)
        {
            var destination = screen.Transform.FindDeep("Destination " + name)!;
            var button = destination.FindDeep("Destination " + name + " button")!;
            var parts = new[] { button.GetChild(0).SceneObject, button.FindDeep("Destination icon")!.SceneObject }.ToList();
            // Matches only an offer that exists and is visible; open destinations are checked with
            // just their name and icon.
            if (destination.FindDeep("Video unlock")?.SceneObject is { ActiveInHierarchy: true } offer)
            {
                parts.Add(offer);
            }

            AssertInsideAndApart(parts, width, height);
            AssertInside(parts, Rect(button.SceneObject));
        }
    }

    /// <summary>Opens a screen, lets it settle and lays it out in a window of the given size.</summary>
    private SceneObject Show(Action open, Func<SceneObject?> screen, int width, int height)
    {
        open();
        // The camera and panels get a second and a half to settle before anything is measured.
        menu.Host.Step(90);
        menu.Host.Ui.ScreenSize = new Vector2(width, height);
        // Layout has to follow the new size, or the rectangles would still belong to the previous
        // window.
        menu.Host.Ui.Layout();
        // The panel is fetched through a function, so it is read only after the screen has been
        // opened.
        return screen()!;
    }

    private static ScreenRect Rect(SceneObject part) => part.GetComponent<UiRect>()!.ScreenRect;

    private static void AssertInside(IEnumerable<SceneObject> parts, ScreenRect box)
    {
        foreach (var part in parts)
        {
            var r = Rect(part);
            // Half a pixel of slack on each side absorbs rounding in the layout.
            Assert.True(r.X >= box.X - 0.5f && r.Y >= box.Y - 0.5f && r.Right <= box.Right + 0.5f && r.Bottom <= box.Bottom + 0.5f, $"{part.Name} {r} is outside {box}");
        }
    }

    /// <summary>No part comes within <paramref name="gap"/> pixels of <paramref name="part"/>.</summary>
    private static void AssertClear(SceneObject part, IEnumerable<SceneObject> others, float gap)
    {
        var r = Rect(part);
        // Growing one rectangle by the gap on all sides turns a distance check into an overlap
        // check. With a gap of 10, a part at x 100 and 50 wide becomes one at x 90 and 70 wide.
        var grown = new ScreenRect(r.X - gap, r.Y - gap, r.Width + (2f * gap), r.Height + (2f * gap));
        foreach (var other in others)
        {
            Assert.False(grown.Overlaps(Rect(other)), $"{part.Name} {r} comes within {gap:0.0} px of {other.Name} {Rect(other)}");
        }
    }

    private static void AssertInsideAndApart(IReadOnlyList<SceneObject> parts, int width, int height)
    {
        AssertInside(parts, new ScreenRect(0f, 0f, width, height));
        for (var i = 0; i < parts.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a part with itself; seven parts
            // make 21 comparisons.
            for (var j = i + 1; j < parts.Count; j++)
            {
                var (a, b) = (Rect(parts[i]), Rect(parts[j]));
                var overlap = a.Overlaps(b);
                Assert.False(overlap, $"{parts[i].Name} {a} overlaps {parts[j].Name} {b} in a {width}x{height} window");
            }
        }
    }
}
