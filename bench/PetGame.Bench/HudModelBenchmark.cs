using System.Diagnostics;
using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Tweens;
using PetGame.Platform.Ui;

namespace PetGame.Bench;

/// <summary>
/// The headless side of a busy HUD: the demo HUD (plus 200 dots) laid out and hit-tested every frame with a
/// finger on the stick, a mouse moving over the buttons, and a tween on every dot restarted as
/// a pulse (scale or fade) when it finishes. Reports the cost per frame, how many layouts a frame
/// makes, and what it allocates in steady state.
/// </summary>
internal static class HudModelBenchmark
{
    private const int Tweens = 200;
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 3000;

    public static string Run()
    {
        using var host = HeadlessHost.Create(new HeadlessHostOptions { RethrowComponentErrors = true });
        UiDemoScene.Handles handles = null!;
        var dots = new Image[Tweens];
        host.BuildScene(
            scene =>
            {
                handles = UiDemoScene.Build(scene);
                var layer = UiFactory.Canvas("Pulses").Transform;
                for (var i = 0; i < Tweens; i++)
                {
                    dots[i] = UiFactory.Image(layer, $"Dot {i}", Sprites.Circle, new Vector2(i % 20 / 20f, i / 20 / 10f), Vector2.Zero, new Vector2(8f));
                    dots[i].RaycastTarget = false;
                }
            },
            "HUD benchmark");
        host.Ui.Layout();
        var pulses = new TweenHandle[Tweens];
        var stick = handles.Stick.GetComponent<UiRect>()!.ScreenRect;
        host.Ui.PointerDown(stick.Center, id: 1);

        void Frame(int frame)
        {
            var angle = frame * 0.05f;
            host.Ui.MovePointer(stick.Center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * stick.Width * 0.4f), id: 1);
            host.Ui.MovePointer(new Vector2(640f + (MathF.Sin(angle) * 400f), 330f));
            for (var i = 0; i < Tweens; i++)
            {
                if (!pulses[i].IsRunning)
                {
                    var dot = dots[i];
                    pulses[i] = i % 2 == 0
                        ? host.Engine.Tweens.Scale(dot.Transform, 1f + (0.01f * (frame % 30)), 0.25f + (i % 7 * 0.05f)).SetEase(Ease.OutBack)
                        : host.Engine.Tweens.Fade(dot, frame % 2, 0.3f).SetRealTime();
                }
            }

            host.Step();
        }

        for (var f = 0; f < WarmupFrames; f++)
        {
            Frame(f);
        }

        host.Ui.Stats.Reset();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        for (var f = 0; f < MeasuredFrames; f++)
        {
            Frame(WarmupFrames + f);
        }

        var elapsed = Stopwatch.GetElapsedTime(started);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return FormattableString.Invariant(
            $"hud elements={host.Ui.Nodes.Count} tweens={host.Engine.Tweens.RunningCount} us_per_frame={elapsed.TotalMicroseconds / MeasuredFrames:F1} layouts_per_frame={host.Ui.Stats.Layouts / (double)MeasuredFrames:F2} bytes_per_frame={allocated / (double)MeasuredFrames:F1}");
    }
}
