/*
 * Turns the state a run ends with into one line of space-separated fields. Both runners call it
 * after their frame loop and before the engine shuts down, as it reads the live engine and its
 * preferences along with the static RunRecord. A fixed block of fields comes first; the optional
 * ones follow only when they have data.
 */
using System.Globalization;
using PetGame.Autoplay;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Progress;

namespace PetGame.Desktop.Hosting;

/// <summary>The one <c>summary key=value ...</c> line a run prints when it quits.</summary>
internal static class RunSummary
{
    public static string Format(Engine engine, long frames, FrameTimings timings, IReadOnlyList<(int Scene, double Milliseconds)> loads)
    {
        var prefs = engine.Preferences;
        // A negative recorded level falls back to the one selected in the preferences. Energy
        // keeps its key with nothing after it when none was recorded; halves round to even, so
        // 62.5 prints 62.
        var parts = new List<string>
        {
            "summary",
            $"scene={engine.Scenes.ActiveScene.BuildIndex}",
            $"level={(RunRecord.Level >= 0 ? RunRecord.Level : SelectedLevel.Read(prefs))}",
            $"frames={frames}",
            $"result={RunRecord.Result}",
            $"coins={prefs.GetInt(PreferenceKeys.CoinStore)}",
            $"bones={prefs.GetInt(PreferenceKeys.BoneStore)}",
            Invariant($"frame_ms_p50={timings.Percentile(0.5):F3}"),
            Invariant($"frame_ms_p99={timings.Percentile(0.99):F3}"),
            $"menu={(QZ_MainMenuScript.Live is { IsAlive: true } ? QZ_MainMenuScript.CurrentScreen : "none")}",
            $"mode_selected={QZ_MainMenuScript.modeSelected}",
            $"jump_to_level={prefs.GetInt(PreferenceKeys.JumpToLevelScreen)}",
            $"errors={engine.ComponentErrors}",
            "energy=" + (RunRecord.Energy is { } energy ? Invariant($"{MathF.Round(energy):F0}") : ""),
            $"people_down={RunRecord.PeopleDown}",
            $"catches={RunRecord.Catches}",
        };
        if (MonkeyPlayer.Of(engine) is { } monkey)
        {
            parts.Add($"stuck_frames={monkey.StuckFrames}");
        }

        if (RunRecord.Quests is { } quests)
        {
            parts.Add($"quests={quests.Complete}/{quests.Total}");
        }

        if (RunRecord.Pet >= 0)
        {
            parts.Add($"pet={RunRecord.Pet}");
        }

        if (RunRecord.Outfit is { } outfit)
        {
            parts.Add($"outfit={outfit.Hat},{outfit.Glasses},{outfit.Shoes}");
        }

        if (loads.Count > 0)
        {
            // Loads (0, 12.34) and (2, 5) give loads=0:12.3ms,2:5.0ms.
            parts.Add("loads=" + string.Join(',', loads.Select(l => Invariant($"{l.Scene}:{l.Milliseconds:F1}ms"))));
        }

        return string.Join(' ', parts);
    }

    /// <summary>
    /// Taking a FormattableString delays formatting until the culture is given; a local decimal
    /// comma would blur into the commas between loads.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
