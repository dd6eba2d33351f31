using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Ui;
using PetGame.Platform.Ui.Controls;

namespace PetGame.Autoplay;

/// <summary>
/// A monkey at the controls, to shake out faults: every frame, from its own seeded random
/// numbers, it taps live widgets, taps anywhere, taps in bursts, drags, and feeds the named
/// inputs of the controls on screen (the pause and slow-motion buttons among them) as a
/// keyboard would. It never ends a run: a quit it pressed is taken back. It counts the longest stretch of frames in which
/// nothing on screen would take a tap: a screen a player could not leave.
/// </summary>
public sealed class MonkeyPlayer : IFrameSystem
{
    // Pointer ids of its own fingers, far from the mouse (0), touches and the bot (100).
    private const int FirstFinger = 200;
    private const int BurstFingers = 12;
    private const int DragFinger = FirstFinger + BurstFingers;

    private readonly Engine engine;
    private readonly Random random;
    private readonly List<(UiWidget Widget, Vector2 At)> live = [];
    private readonly List<string> buttons = [];
    private readonly List<string> axes = [];
    private int dragFramesLeft;
    private Vector2 dragAt;
    private Vector2 dragStep;
    private int stuckRun;

    private MonkeyPlayer(Engine engine, long seed)
    {
        this.engine = engine;
        random = new Random(unchecked((int)seed ^ (int)(seed >> 32)));
    }

    private static MonkeyPlayer? installed;

    /// <summary>The longest stretch so far, in frames, with no live widget on screen.</summary>
    public int StuckFrames { get; private set; }

    public static MonkeyPlayer Install(Engine engine, long seed)
    {
        var monkey = new MonkeyPlayer(engine, seed);
        engine.AddFrameSystem(monkey);
        installed = monkey;
        return monkey;
    }

    /// <summary>The monkey playing <paramref name="engine"/>'s run, or null when none does.</summary>
    public static MonkeyPlayer? Of(Engine engine) => installed is { } monkey && monkey.engine == engine ? monkey : null;

    public void RunFrame()
    {
        engine.Application.CancelQuit();
        Survey();
        CountStuck();
        Drag();
        var roll = random.NextDouble();
        if (roll < 0.25 && live.Count > 0)
        {
            Tap(live[random.Next(live.Count)].At, FirstFinger);
        }
        else if (roll < 0.30)
        {
            Tap(AnywhereOnScreen(), FirstFinger);
        }
        else if (roll < 0.32)
        {
            Burst();
        }
        else if (roll < 0.34 && dragFramesLeft == 0)
        {
            StartDrag();
        }

        FeedNamedInputs();
    }

    // The widgets a tap at their centre would reach now, and the names their controls feed.
    private void Survey()
    {
        live.Clear();
        buttons.Clear();
        axes.Clear();
        foreach (var node in engine.Ui.Nodes)
        {
            if (node.Rect.SceneObject.GetComponent<UiWidget>() is not { } widget)
            {
                continue;
            }

            var centre = node.Screen.Center;
            if (engine.Ui.HitTest(centre) == widget)
            {
                live.Add((widget, centre));
            }

            switch (widget)
            {
                case TouchButton { InputName.Length: > 0 } button:
                    buttons.Add(button.InputName);
                    break;
                case TwoAxisControl stick:
                    axes.Add(stick.HorizontalAxis);
                    axes.Add(stick.VerticalAxis);
                    break;
            }
        }
    }

    private void CountStuck()
    {
        stuckRun = live.Count == 0 ? stuckRun + 1 : 0;
        StuckFrames = Math.Max(StuckFrames, stuckRun);
    }

    private void Burst()
    {
        var taps = random.Next(3, BurstFingers + 1);
        for (var i = 0; i < taps; i++)
        {
            var at = live.Count > 0 && random.Next(2) == 0 ? live[random.Next(live.Count)].At : AnywhereOnScreen();
            Tap(at, FirstFinger + i);
        }
    }

    private void StartDrag()
    {
        dragAt = live.Count > 0 && random.Next(2) == 0 ? live[random.Next(live.Count)].At : AnywhereOnScreen();
        dragStep = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 40f;
        dragFramesLeft = random.Next(5, 90);
        engine.Ui.PointerDown(dragAt, DragFinger);
    }

    private void Drag()
    {
        if (dragFramesLeft == 0)
        {
            return;
        }

        dragFramesLeft--;
        dragAt = Vector2.Clamp(dragAt + dragStep, Vector2.Zero, engine.Ui.ScreenSize);
        if (dragFramesLeft == 0)
        {
            engine.Ui.PointerUp(DragFinger);
        }
        else
        {
            engine.Ui.MovePointer(dragAt, DragFinger);
        }
    }

    // As a keyboard: a held key for a shown control counts for the frame it is fed.
    private void FeedNamedInputs()
    {
        if (buttons.Count > 0 && random.NextDouble() < 0.15)
        {
            engine.Input.FeedButton(buttons[random.Next(buttons.Count)]);
        }

        foreach (var axis in axes)
        {
            if (random.NextDouble() < 0.5)
            {
                engine.Input.FeedAxis(axis, (random.NextSingle() * 2f) - 1f);
            }
        }
    }

    private void Tap(Vector2 at, int finger) => engine.Ui.Tap(at, finger);

    private Vector2 AnywhereOnScreen() => new(random.NextSingle() * engine.Ui.ScreenSize.X, random.NextSingle() * engine.Ui.ScreenSize.Y);
}
