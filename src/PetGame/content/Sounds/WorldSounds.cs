using PetGame.Platform.Audio;
using PetGame.Platform.Audio.Synthesis;

namespace PetGame.Content.Sounds;

/// <summary>Sounds of things in the world: pickups, breaking props, hits, clocks and blasts.</summary>
public static class WorldSounds
{
    public static AudioClip CoinChime => ClipCache.Get("Coin", CoinSamples);
    public static AudioClip BiscuitCrunch => ClipCache.Get("Biscuit crunch", CrunchSamples);
    public static AudioClip Smash => ClipCache.Get("Smash", SmashSamples);
    public static AudioClip Break => ClipCache.Get("Break", BreakSamples);
    public static AudioClip Hit => ClipCache.Get("Hit", HitSamples);
    public static AudioClip ClockTick => ClipCache.Get("Clock tick", TickSamples);
    public static AudioClip Heartbeat => ClipCache.Get("Heartbeat", HeartbeatSamples);
    public static AudioClip Explosion => ClipCache.Get("Explosion", ExplosionSamples);

    /// <summary>Two bright bell notes a fourth apart (B5 then E6), each with soft overtones.</summary>
    public static float[] CoinSamples()
    {
        var sound = new SoundBuilder(0.6f);
        Bell(sound, 0f, 988f, 0.5f);
        Bell(sound, 0.07f, 1319f, 0.6f);
        return sound.Normalize(0.7f).Build();
    }

    /// <summary>A dry crunch: a cluster of short crackles of bright noise over a small thump.</summary>
    public static float[] CrunchSamples()
    {
        var sound = new SoundBuilder(0.32f);
        var random = new NoiseSource(5);
        for (var grain = 0; grain < 14; grain++)
        {
            var at = random.NextUnit() * 0.22f;
            sound.Noise(at, 0.03f, new NoiseShape(6000f, 1500f), Envelope.Percussive(0.001f, 0.02f), 0.4f + (random.NextUnit() * 0.5f), 200 + grain);
        }

        sound.Tone(0f, 0.08f, Waveform.Sine, 200f, 100f, Envelope.Percussive(0.002f, 0.06f), 0.4f);
        return sound.Normalize(0.75f).Build();
    }

    /// <summary>Something brittle shattering: a bright burst with glassy pings scattering after it.</summary>
    public static float[] SmashSamples()
    {
        var sound = new SoundBuilder(0.8f);
        sound.Noise(0f, 0.5f, new NoiseShape(9000f, 1800f, 3000f), Envelope.Percussive(0.002f, 0.3f), 0.9f, 300)
            .Tone(0f, 0.12f, Waveform.Sine, 180f, 70f, Envelope.Percussive(0.002f, 0.1f), 0.5f);
        var random = new NoiseSource(17);
        for (var ping = 0; ping < 10; ping++)
        {
            var at = 0.02f + (random.NextUnit() * 0.4f);
            sound.Note(at, 0.25f, Waveform.Sine, 2200f + (random.NextUnit() * 3000f), Envelope.Percussive(0.001f, 0.15f), 0.15f);
        }

        return sound.Normalize(0.85f).Build();
    }

    /// <summary>A wooden prop giving way: a knock, then splintering crackles.</summary>
    public static float[] BreakSamples()
    {
        var sound = new SoundBuilder(0.6f);
        sound.Tone(0f, 0.15f, Waveform.Triangle, 220f, 90f, Envelope.Percussive(0.002f, 0.12f), 0.8f)
            .Noise(0f, 0.2f, new NoiseShape(2500f, 200f), Envelope.Percussive(0.002f, 0.12f), 0.7f, 400);
        var random = new NoiseSource(23);
        for (var crack = 0; crack < 8; crack++)
        {
            sound.Noise(0.05f + (random.NextUnit() * 0.35f), 0.05f, new NoiseShape(4000f, 700f), Envelope.Percussive(0.001f, 0.04f), 0.5f, 410 + crack);
        }

        return sound.Normalize(0.85f).Build();
    }

    /// <summary>A punchy bonk: a pitch-dropping thump with a click on top.</summary>
    public static float[] HitSamples()
    {
        var sound = new SoundBuilder(0.25f);
        sound.Tone(0f, 0.2f, Waveform.Sine, 180f, 55f, Envelope.Percussive(0.002f, 0.15f), 1f)
            .Noise(0f, 0.03f, new NoiseShape(5000f, 1000f), Envelope.Percussive(0.001f, 0.02f), 0.6f, 500)
            .SoftClip(1.8f)
            .Normalize(0.85f);
        return sound.Build();
    }

    /// <summary>A crisp tick: a tiny click and a short high ping.</summary>
    public static float[] TickSamples()
    {
        var sound = new SoundBuilder(0.06f);
        sound.Noise(0f, 0.006f, new NoiseShape(12000f, 3000f), Envelope.Percussive(0.0005f, 0.004f), 0.8f, 600)
            .Note(0f, 0.04f, Waveform.Sine, 2100f, Envelope.Percussive(0.001f, 0.025f), 0.5f)
            .Normalize(0.6f);
        return sound.Build();
    }

    /// <summary>One "lub-dub" beat, deep and soft; the clip leaves room for the next beat at about 75 beats a minute.</summary>
    public static float[] HeartbeatSamples()
    {
        var sound = new SoundBuilder(0.8f);
        sound.Tone(0f, 0.14f, Waveform.Sine, 75f, 45f, Envelope.Percussive(0.008f, 0.11f), 1f)
            .Tone(0.2f, 0.14f, Waveform.Sine, 65f, 40f, Envelope.Percussive(0.008f, 0.11f), 0.75f)
            .Noise(0f, 0.1f, new NoiseShape(180f), Envelope.Percussive(0.005f, 0.08f), 0.4f, 700)
            .Normalize(0.8f);
        return sound.Build();
    }

    /// <summary>A boom: a sub-bass drop under a rumble whose brightness falls away over a second and a half.</summary>
    public static float[] ExplosionSamples()
    {
        var sound = new SoundBuilder(1.6f);
        sound.Noise(0f, 1.6f, new NoiseShape(3500f, 20f, 150f), Envelope.Percussive(0.004f, 1.1f), 1f, 800)
            .Tone(0f, 0.9f, Waveform.Sine, 90f, 32f, Envelope.Percussive(0.003f, 0.7f), 0.9f)
            .SoftClip(2.5f)
            .Normalize(0.9f);
        return sound.Build();
    }

    private static void Bell(SoundBuilder sound, float start, float hz, float gain)
    {
        sound.Note(start, 0.5f, Waveform.Sine, hz, Envelope.Percussive(0.002f, 0.4f), gain)
            .Note(start, 0.3f, Waveform.Sine, hz * 2f, Envelope.Percussive(0.002f, 0.2f), gain * 0.3f)
            .Note(start, 0.2f, Waveform.Sine, hz * 3.01f, Envelope.Percussive(0.001f, 0.1f), gain * 0.12f);
    }
}
