using System.Numerics;

namespace PetGame.Platform.Ui;

/// <summary>
/// Keyboard and gamepad use of the on-screen buttons: one button holds the focus, a direction
/// moves it to the nearest usable button that way on screen, a step goes to the next one in
/// reading order, and submit clicks it. Only buttons a press could reach count: shown,
/// interactable, and not covered by another element. The first direction, step or submit
/// focuses the largest such button (the screen's main action as the game lays its screens out).
/// </summary>
public sealed class UiNavigator
{
    /// <summary>How much a button's sideways offset counts against it, beside its distance along the direction.</summary>
    private const float SidewaysWeight = 2f;

    private readonly UiSystem ui;
    private readonly List<(Button Button, ScreenRect Screen)> candidates = [];

    public UiNavigator(UiSystem ui) => this.ui = ui;

    /// <summary>The focused button, or null while nothing has been chosen or the focused one is gone.</summary>
    public Button? Focused { get; private set; }

    /// <summary>The focused button's rectangle in screen pixels, when it can still be pressed.</summary>
    public ScreenRect? FocusedRect
    {
        get
        {
            if (Focused is null)
            {
                return null;
            }

            Collect();
            return Current() is { } current ? current.Screen : null;
        }
    }

    /// <summary>Moves the focus towards <paramref name="direction"/> (screen pixels: x right, y down).</summary>
    public void Move(Vector2 direction)
    {
        Collect();
        if (Current() is not { } from)
        {
            KeepOrFocusDefault();
            return;
        }

        if (direction == Vector2.Zero)
        {
            return;
        }

        var way = Vector2.Normalize(direction);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var (button, screen) in candidates)
        {
            var offset = screen.Center - from.Screen.Center;
            var along = Vector2.Dot(offset, way);
            if (button == from.Button || along <= 1f)
            {
                continue;
            }

            var sideways = MathF.Abs((offset.X * way.Y) - (offset.Y * way.X));
            var score = along + (SidewaysWeight * sideways);
            if (score < bestScore)
            {
                bestScore = score;
                best = button;
            }
        }

        Focused = best ?? Focused;
    }

    /// <summary>Moves the focus <paramref name="step"/> buttons on in reading order (top to bottom, left to right), wrapping round.</summary>
    public void Step(int step)
    {
        Collect();
        if (Current() is not { } from)
        {
            KeepOrFocusDefault();
            return;
        }

        var ordered = candidates.OrderBy(c => MathF.Round(c.Screen.Y / 8f)).ThenBy(c => c.Screen.X).Select(c => c.Button).ToList();
        var index = ordered.IndexOf(from.Button);
        Focused = ordered[(((index + step) % ordered.Count) + ordered.Count) % ordered.Count];
    }

    /// <summary>
    /// Clicks the focused button. With nothing focused yet it only takes the focus, unless the
    /// screen has a single button (a title's "tap to start"), which it presses at once. A focused
    /// button locked for a moment is not clicked and keeps the focus.
    /// </summary>
    public void Submit()
    {
        Collect();
        if (Current() is { } current)
        {
            current.Button.Click();
            return;
        }

        if (FocusIsLockedForAMoment)
        {
            return;
        }

        FocusDefault();
        if (candidates.Count == 1)
        {
            candidates[0].Button.Click();
        }
    }

    /// <summary>
    /// Clicks the topmost button a press could reach that answers the key input <paramref name="inputName"/>
    /// (its <see cref="Button.KeyInput"/>); returns false when none does.
    /// </summary>
    public bool PressAnswering(string inputName)
    {
        Collect();
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            if (candidates[i].Button.KeyInput == inputName)
            {
                candidates[i].Button.Click();
                return true;
            }
        }

        return false;
    }

    private (Button Button, ScreenRect Screen)? Current()
    {
        foreach (var candidate in candidates)
        {
            if (candidate.Button == Focused)
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>
    /// A focused button that is shown but locked for a moment keeps the focus: a repeated Enter
    /// or arrow waits for it rather than landing on some other button.
    /// </summary>
    private bool FocusIsLockedForAMoment => Focused is { IsActiveAndEnabled: true, Interactable: false };

    private void KeepOrFocusDefault()
    {
        if (!FocusIsLockedForAMoment)
        {
            FocusDefault();
        }
    }

    private void FocusDefault()
    {
        Focused = null;
        var largest = 0f;
        foreach (var (button, screen) in candidates)
        {
            var area = screen.Width * screen.Height;
            if (area > largest)
            {
                largest = area;
                Focused = button;
            }
        }
    }

    private void Collect()
    {
        ui.EnsureLayout();
        candidates.Clear();
        foreach (var node in ui.Nodes)
        {
            if (node.Interactable && node.Rect.SceneObject.GetComponent<Button>() is { Interactable: true, IsActiveAndEnabled: true } button
                && ui.HitTest(node.Screen.Center) == button)
            {
                candidates.Add((button, node.Screen));
            }
        }
    }
}
