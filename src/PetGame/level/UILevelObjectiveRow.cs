using System.Globalization;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Level;

/// <summary>One objective row of the HUD: its text, a "count / target" label, a progress bar and a tick.</summary>
public sealed class UILevelObjectiveRow : Component
{
    /// <summary>The objective name the row belongs to.</summary>
    public string NameOfTask = "";

    public Text? DetailText;

    public Text? CounterText;

    public Image? CountFillerImage;

    /// <summary>Shown once the row is complete.</summary>
    public Image? TickImage;

    /// <summary>The row's target.</summary>
    private int objectCount;

    public void InitializedRow(string N, string D, int TotalCount)
    {
        if (DetailText is not null)
        {
            DetailText.Value = D;
        }

        objectCount = TotalCount;
        NameOfTask = N;
        if (CounterText is not null)
        {
            CounterText.Value = "0 / " + TotalCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows <paramref name="a"/> of the target; the bar may run past full (5 of 4 fills 1.25).</summary>
    public void ChangeRowValue(int a)
    {
        if (CounterText is not null)
        {
            CounterText.Value = a.ToString(CultureInfo.InvariantCulture) + " / " + objectCount.ToString(CultureInfo.InvariantCulture);
        }

        if (CountFillerImage is not null)
        {
            // A target of 0 is complete at once: a full bar rather than a division by zero.
            CountFillerImage.FillAmount = objectCount > 0 ? a / (float)objectCount : 1f;
        }

        if (a >= objectCount)
        {
            TickImage?.SceneObject.SetActive(true);
        }
    }
}
