namespace PetGame.Platform.Ui;

/// <summary>What laying the UI out has cost since the last <see cref="Reset"/> (benchmarks read it).</summary>
public sealed class UiStats
{
    /// <summary>How many times the canvases were laid out.</summary>
    public long Layouts { get; internal set; }

    /// <summary>Seconds spent laying them out, finding the canvases included.</summary>
    public double LayoutSeconds { get; internal set; }

    public void Reset()
    {
        Layouts = 0;
        LayoutSeconds = 0;
    }
}
