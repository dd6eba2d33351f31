/*
 * Checks the generated sound effects and music loops as raw samples, without playing them. Clips
 * lists each sound's name with its sensible length, and Recipe turns the name into the function
 * that generates it; both theories run over that list. The remaining tests look at the finished
 * clips: how variants are shared and whether the music loops differ.
 */
using PetGame.Content.Sounds;
using PetGame.Platform.Audio;

namespace PetGame.Tests.Content.Sounds;

public class GameSoundTests
{
    public static TheoryData<string, float, float> Clips => new()
    {
        // name, shortest and longest sensible length in seconds
        { "Bark", 0.15f, 0.6f },
        { "Lick", 0.15f, 0.6f },
        { "Eating", 0.3f, 1f },
        { "Footstep", 0.05f, 0.3f },
        { "Coin", 0.2f, 1f },
        { "Biscuit crunch", 0.1f, 0.6f },
        { "Smash", 0.3f, 1.5f },
        { "Break", 0.3f, 1.2f },
        { "Hit", 0.1f, 0.5f },
        { "Clock tick", 0.02f, 0.15f },
        { "Heartbeat", 0.4f, 1.2f },
        { "Button click", 0.03f, 0.2f },
        { "Explosion", 0.8f, 2.5f },
        { "Win fanfare", 1f, 3f },
        { "Music Menu", 10f, 40f },
        { "Music Park", 10f, 40f },
        { "Music House", 10f, 40f },
        { "Music Training", 10f, 40f },
    };

    /// <summary>
    /// Returns a function, not samples, so a test can generate the same sound twice. A name without
    /// its own case is read as "Music " plus a MusicKind, so "Music Park" gives MusicKind.Park; a
    /// new effect added to Clips without a case here throws.
    /// </summary>
    private static Func<float[]> Recipe(string name) => name switch
    {
        "Bark" => () => PetSounds.BarkSamples(1),
        "Lick" => () => PetSounds.LickSamples(2),
        "Eating" => () => PetSounds.EatingSamples(0),
        "Footstep" => () => PetSounds.FootstepSamples(1),
        "Coin" => WorldSounds.CoinSamples,
        "Biscuit crunch" => WorldSounds.CrunchSamples,
        "Smash" => WorldSounds.SmashSamples,
        "Break" => WorldSounds.BreakSamples,
        "Hit" => WorldSounds.HitSamples,
        "Clock tick" => WorldSounds.TickSamples,
        "Heartbeat" => WorldSounds.HeartbeatSamples,
        "Button click" => UiSounds.ClickSamples,
        "Explosion" => WorldSounds.ExplosionSamples,
        "Win fanfare" => UiSounds.FanfareSamples,
        _ => () => MusicLoops.Samples(Enum.Parse<MusicKind>(name["Music ".Length..])),
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_IsAudibleBoundedOfSensibleLengthAndRepeatable(string name, float shortest, float longest)
    {
        var samples = Recipe(name)();

        var seconds = samples.Length / (float)AudioClip.DefaultSampleRate;
        Assert.InRange(seconds, shortest, longest);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        // The average covers the whole clip, so one loud click in silence does not pass as
        // audible. The peak check below catches the opposite, a steady but faint sound.
        var rms = MathF.Sqrt(samples.Average(s => s * s));
        Assert.True(rms > 0.01f, $"{name} is too quiet to hear (rms {rms})");
        Assert.True(samples.Max(MathF.Abs) > 0.3f, $"{name} never gets loud");
        // A second run must give identical samples, so any noise in a recipe has to be repeatable.
        Assert.Equal(samples, Recipe(name)());
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_EndsWithoutAClick(string name, float shortest, float longest)
    {
        // The lengths are unused here, but the shared table supplies them, so the method must
        // accept them.
        _ = (shortest, longest);
        var samples = Recipe(name)();

        // One-shots fade to silence; loops join their end to their start without a jump.
        var seam = name.StartsWith("Music", StringComparison.Ordinal) ? samples[0] : 0f;
        Assert.InRange(MathF.Abs(samples[^1] - seam), 0f, 0.05f);
    }

    [Fact]
    public void Variants_SoundDifferent_AndTheSameVariantIsOneClip()
    {
        Assert.NotEqual(PetSounds.BarkSamples(0), PetSounds.BarkSamples(1));
        // Variant numbers wrap round, so 1 and 1 + Variants are the same variant. Assert.Same
        // demands the very same object, so clips must be kept and not built again on each call.
        Assert.Same(PetSounds.Bark(1), PetSounds.Bark(1 + PetSounds.Variants));
        Assert.Equal(PetSounds.Variants, PetSounds.All(PetSounds.Footstep).Distinct().Count());
    }

    [Fact]
    public void MusicLoops_AreLoopingClipsAndEachKindHasItsOwnTune()
    {
        var clips = Enum.GetValues<MusicKind>().Select(MusicLoops.For).ToList();

        Assert.All(clips, clip => Assert.True(clip.Loop));
        Assert.Equal(clips.Count, clips.Select(c => c.Name).Distinct().Count());
        // Comparing the opening samples shows that the tunes themselves differ, not just the clip
        // names.
        Assert.NotEqual(MusicLoops.Samples(MusicKind.Menu).Take(44100), MusicLoops.Samples(MusicKind.House).Take(44100));
    }
}
