using System.Collections;
using System.Globalization;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;
using PetGame.Platform.Ui;

namespace PetGame.Level;

/// <summary>
/// A result screen's number counting up from 0 to its total, one unit a step, each step a
/// pulse of the label's scale. All waits and tweens are in real time, so a result screen
/// counts while the game's time scale is 0.
/// </summary>
internal sealed class CountUpCounter(float firstScale, float waitSeconds, float secondScale)
{
    /// <summary>Seconds of real time before the coins start, and again before the bones start.</summary>
    private const float StartDelaySeconds = 1f;

    private const float PulseSeconds = 0.5f;

    /// <summary>The wait of every step: a counter makes one step per unit, and steps overlap, each in its own sequence.</summary>
    private readonly WaitRealSeconds stepWait = new(waitSeconds);

    public Text? Label { get; set; }

    /// <summary>The value shown so far.</summary>
    public int Shown { get; private set; }

    public int Total { get; set; }

    /// <summary>When it answers false a step ends after its wait, and the chain with it.</summary>
    public Func<bool> KeepCounting { get; init; } = static () => true;

    /// <summary>Waits 1 s, starts the coin counter, waits 1 s, starts the bone counter; they then run side by side.</summary>
    public static IEnumerator CountBoth(Component owner, CountUpCounter coins, CountUpCounter bones)
    {
        var delay = new WaitRealSeconds(StartDelaySeconds);
        yield return delay;
        owner.StartSequence(coins.Step(owner));
        yield return delay;
        owner.StartSequence(bones.Step(owner));
    }

    /// <summary>One step; it starts the next one (which runs alongside its own end) while the total is not reached.</summary>
    private IEnumerator Step(Component owner)
    {
        Pulse(firstScale);
        yield return stepWait;
        if (!KeepCounting())
        {
            yield break;
        }

        if (Shown < Total)
        {
            Shown++;
        }

        if (Shown < Total)
        {
            owner.StartSequence(Step(owner));
        }

        Show(Shown);
        Pulse(secondScale);
    }

    public void Show(int value)
    {
        if (Label is not null)
        {
            Label.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Pulse(float scale)
    {
        if (Label is not null)
        {
            Engine.Current.Tweens.Scale(Label.Transform, scale, PulseSeconds).SetRealTime();
        }
    }
}
