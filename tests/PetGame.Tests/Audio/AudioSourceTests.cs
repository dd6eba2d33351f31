/*
 * Exercises AudioSource and AudioClip on a headless host, whose silent backend keeps a list of
 * plays with their volume and loop flag. The constructor builds a scene with one speaker that most
 * tests use; the PlayOnStart tests build their own, because their flags must be set before the
 * first frame. Time moves only when a test steps the host, so how long a clip sounds is measured
 * in frames.
 */
using PetGame.Platform.Audio;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private static readonly AudioClip Coin = new("Coin", new float[4410]);  // 0.1 s
    /// <summary>
    /// One second long at 44,100 samples a second, so only looping keeps it playing for longer than
    /// that.
    /// </summary>
    private static readonly AudioClip Music = new("Music", new float[44100], loop: true);

    private readonly HeadlessHost host = HeadlessHost.Create();
    private AudioSource source = null!;

    /// <summary>
    /// The callback assigns the source while the scene is built, so the field is no longer null
    /// when a test body starts.
    /// </summary>
    public AudioSourceTests() => host.BuildScene(_ => source = new SceneObject("Speaker").AddComponent<AudioSource>());

    public void Dispose() => host.Dispose();

    private SilentAudioBackend Silent => host.Engine.Audio.Silent!;

    [Fact]
    public void PlayOneShot_RecordsOnePlayAtScaledVolumeAndFinishesByLength()
    {
        source.Volume = 0.5f;
        source.PlayOneShot(Coin, 0.5f);

        Assert.Equal(1, Silent.PlayCount("Coin"));
        // The source's volume and the one-shot's scale multiply: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, Silent.Plays[0].Volume);
        Assert.True(source.IsPlaying);
        // At 60 frames a second, seven frames last about 0.117 s, just past the clip's 0.1 s.
        host.Step(7);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneShots_LayerOverTheMainClip()
    {
        source.Clip = Music;
        source.Play();
        source.PlayOneShot(Coin);
        source.PlayOneShot(Coin);
        // Long enough for both coins to end, so IsPlaying afterwards can only come from the
        // looping music.
        host.Step(120);

        Assert.Equal(2, Silent.PlayCount("Coin"));
        Assert.True(source.IsPlaying);
        // Plays are listed in starting order, so index 0 is the music and not a coin.
        Assert.True(Silent.Plays[0].Loop);
    }

    [Fact]
    public void Play_ReplacesTheMainClipAndStopSilencesAll()
    {
        source.Clip = Coin;
        source.Loop = true;
        source.Play();
        source.Play();
        source.PlayOneShot(Coin);
        host.Step(60);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
        // Two Play calls and one one-shot make three. A repeated Play starts the clip anew, and
        // the laps of a looping clip are not counted.
        Assert.Equal(3, Silent.PlayCount("Coin"));
    }

    [Fact]
    public void HiddenSource_FallsSilentAndIgnoresPlays()
    {
        source.Clip = Music;
        source.Play();
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // Both requests made while the object is inactive are dropped, so the music count stays at
        // the one play from before it was hidden.
        source.PlayOneShot(Coin);
        source.Play();
        Assert.Equal(0, Silent.PlayCount("Coin"));
        Assert.Equal(1, Silent.PlayCount("Music"));
    }

    [Fact]
    public void PlayOnStart_StartsAtTheFirstFrameAndMuteZeroesVolume()
    {
        host.BuildScene(_ =>
        {
            var speaker = new SceneObject("Speaker").AddComponent<AudioSource>();
            speaker.Clip = Coin;
            speaker.PlayOnStart = true;
            speaker.Mute = true;
        });
        host.Step();
        Assert.Equal(1, Silent.PlayCount("Coin"));
        // Mute does not suppress the play: it is still counted, but with volume 0.
        Assert.Equal(0f, Silent.Plays[0].Volume);
    }

    [Fact]
    public void PlayOnStart_HiddenThenShown_StopsAndPlaysAgain()
    {
        AudioSource speaker = null!;
        host.BuildScene(_ =>
        {
            speaker = new SceneObject("Flames").AddComponent<AudioSource>();
            speaker.Clip = Coin;
            speaker.Loop = true;
            speaker.PlayOnStart = true;
        });
        host.Step();

        speaker.SceneObject.SetActive(false);
        Assert.False(speaker.IsPlaying);
        // Showing the object again triggers PlayOnStart a second time, which is where the expected
        // count of two comes from.
        speaker.SceneObject.SetActive(true);
        host.Step();

        Assert.Equal(2, Silent.PlayCount("Coin"));
        Assert.True(speaker.IsPlaying);
    }

    [Fact]
    public void LazyClip_SynthesizesOnceOnFirstUse()
    {
        var made = 0;
        var clip = new AudioClip("Beep", () =>
        {
            made++;
            return new float[22050];
        });
        Assert.False(clip.IsSynthesized);
        // 22,050 samples at 44,100 a second give 0.5 s. The counter is read only after
        // PlayOneShot, so it covers both uses: together they ran the factory once.
        Assert.Equal(0.5f, clip.Length);
        source.PlayOneShot(clip);
        Assert.Equal(1, made);
    }
}
