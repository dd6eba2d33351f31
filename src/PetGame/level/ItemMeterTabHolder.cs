using System.Collections;
using System.Globalization;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;
using PetGame.Platform.Ui;

namespace PetGame.Level;

/// <summary>
/// The item meter: a HUD tab naming the last scored item and counting its repeats. It fades
/// out 8 s (of game time) after it was opened or 7 s after the last repeat.
/// </summary>
public sealed class ItemMeterTabHolder : Component
{
    /// <summary>Seconds of game time the tab stays up.</summary>
    private const float ShownSeconds = 8f;

    /// <summary>Seconds of game time between two ticks of the timer.</summary>
    private const float TickSeconds = 0.5f;

    private const float FadeSeconds = 0.5f;

    public Text? ItemName;

    public Text? ItemNUmber;

    /// <summary>The "x" between the name and the count.</summary>
    public Text? CrossText;

    private int counter;

    /// <summary>Seconds since the tab was opened or last counted, in 0.5 s steps.</summary>
    private float timer;

    public void ActivateTab(string tex)
    {
        counter = 1;
        timer = 0f;
        if (ItemNUmber is not null)
        {
            ItemNUmber.Value = "1";
        }

        if (ItemName is not null)
        {
            ItemName.Value = tex;
            ItemName.SceneObject.SetActive(true);
        }

        FadeLabels(1f);
        StartPulses();
        StartSequence(Tick());
    }

    public void incrementNumber()
    {
        counter++;
        if (ItemNUmber is not null)
        {
            ItemNUmber.Value = counter.ToString(CultureInfo.InvariantCulture);
        }

        timer = 1f;
        StartSequence(Pulse(ItemNUmber, 1.5f));
    }

    /// <summary>Fades the tab out; the name's object stays active.</summary>
    public void DeActivateTab()
    {
        FadeLabels(0f);
        StartPulses();
    }

    /// <summary>
    /// Ticks the shared timer until the tab has been up long enough. Every running tick
    /// sequence adds to the same timer, so a tab opened while an older one still ticks times out sooner.
    /// </summary>
    private IEnumerator Tick()
    {
        var wait = new WaitGameSeconds(TickSeconds);
        do
        {
            yield return wait;
            timer += TickSeconds;
        }
        while (timer < ShownSeconds);

        ItemInteractManager.Live?.SetCheckToActive();
        DeActivateTab();
    }

    private void StartPulses()
    {
        StartSequence(Pulse(ItemName, 1.3f));
        StartSequence(Pulse(ItemNUmber, 1.5f));
    }

    private IEnumerator Pulse(Text? label, float scale)
    {
        if (label is null)
        {
            yield break;
        }

        Engine.Tweens.Scale(label.Transform, scale, 0.7f);
        yield return new WaitGameSeconds(1f);
        Engine.Tweens.Scale(label.Transform, 1f, 0.7f);
    }

    private void FadeLabels(float alpha)
    {
        foreach (var label in (Text?[])[CrossText, ItemName, ItemNUmber])
        {
            if (label is not null)
            {
                Engine.Tweens.Fade(label, alpha, FadeSeconds);
            }
        }
    }
}
