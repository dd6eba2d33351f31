namespace PetGame.Platform.Ui;

/// <summary>What laying the UI out has cost since the last <see cref="Reset"/> (benchmarks read it).</summary>
public sealed class UiStats
{
    /// <summary>How many times the canvases were laid out.</summary>
    public long Layouts { get; internal set; }

    /// <summary>Seconds spent laying them out, finding the canvases included.</summary>
    public double LayoutSeconds { get; internal set; }

    /// <summary>How many times the canvases' register looked for the UI's roots again (after something moved, showed or hid).</summary>
    public long RootSearches { get; internal set; }

    public void Reset()
    {
        RootSearches = 0;
        Layouts = 0;
        LayoutSeconds = 0;
    }
}
