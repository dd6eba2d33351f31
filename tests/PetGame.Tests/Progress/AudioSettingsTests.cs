/*
 * Checks how HJ_GameAudioManager stores, restores and applies the sound and music volumes, and how
 * a button steps through its clips. Launch builds a host on the backend in stored, so Relaunch
 * acts as a restart of the game with the same saved preferences. The manager's _instance and its
 * events are static and outlive a host, so the instance has to be cleared and handlers
 * unsubscribed between runs.
 */
using PetGame.Platform.Audio;
using PetGame.Platform.Hosting;
using PetGame.Platform.Preferences;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;

namespace PetGame.Tests.Progress;

public sealed class AudioSettingsTests : IDisposable
{
    private MemoryPreferenceBackend stored = new();
    private HeadlessHost host;
    /// <summary>
    /// Assigned by the scene callback in Launch, so after Relaunch it refers to the new host's
    /// manager.
    /// </summary>
    private HJ_GameAudioManager manager = null!;

    public AudioSettingsTests() => host = Launch();

    public void Dispose()
    {
        HJ_GameAudioManager._instance = null;
        host.Dispose();
    }

    private HeadlessHost Launch()
    {
        var launched = HeadlessHost.Create(new HeadlessHostOptions { MemoryPreferences = stored });
        launched.BuildScene(_ =>
        {
            manager = new SceneObject("Audio").AddComponent<HJ_GameAudioManager>();
            // Scene defaults, which count on a first run; a stored volume replaces them after a
            // restart.
            manager.SoundPercentage = 0.8f;
            manager.MusicPercenetage = 0.6f;
        });
        return launched;
    }

    private void Relaunch()
    {
        // The old host goes first, because shutdown saves pending writes and the new host reads
        // the same backend. The instance is cleared before Launch adds another manager.
        host.Dispose();
        HJ_GameAudioManager._instance = null;
        host = Launch();
    }

    [Fact]
    public void FirstRun_StoresSceneDefaultsWithoutRaisingEvents()
    {
        var raised = 0;
        void Count(float _) => raised++;
        HJ_GameAudioManager.GameSoundAudioUpdate.Subscribe(Count);
        try
        {
            // The constructor has already made one launch on the old backend, so a true first run
            // with Count listening needs an empty one.
            stored = new MemoryPreferenceBackend();
            Relaunch();
        }
        finally
        {
            HJ_GameAudioManager.GameSoundAudioUpdate.Unsubscribe(Count);
        }

        var prefs = host.Engine.Preferences;
        Assert.Equal(0.8f, prefs.GetFloat("HJGameSoundStore"));
        Assert.Equal(0.6f, prefs.GetFloat("HJGameMusicStore"));
        Assert.Equal(1, prefs.GetInt("FirstTimePlay"));
        Assert.Equal(0, raised);
    }

    [Fact]
    public void MutedMusic_StaysMutedAfterRestart()
    {
        // A stored 0 looks like a missing key to GetFloat, so the manager must not take it for a
        // first run and bring back 0.6.
        manager.SetMusicVolume(0f);
        Relaunch();

        Assert.Equal(0f, manager.GetMusicVolume());
        Assert.Equal(0.8f, manager.GetSoundVolume());
    }

    [Fact]
    public void MusicSource_PlaysAtConfiguredVolumeTimesFactorAndFollowsChanges()
    {
        manager.SetMusicVolume(0.5f);
        var music = new SceneObject("Music");
        // Kept inactive until the volume and the sound type are set, so that the handler starts
        // with both in place.
        music.SetActive(false);
        var source = music.AddComponent<AudioSource>();
        source.Volume = 0.5f;
        music.AddComponent<HJ_GameAudioHandler>().GameSoundType = GameSound.MusicManage;
        music.SetActive(true);
        host.Step();
        Assert.Equal(0.25f, source.Volume, 5);

        var slider = new SceneObject("Slider").AddComponent<Slider>();
        slider.SetValueWithoutNotify(1f);
        manager.ChangeMusic(slider);
        // The source's own volume of 0.5 is kept as a factor: 0.5 × 0.5 gave 0.25, and 1 × 0.5 now
        // gives 0.5. Scaling the current 0.25 instead would give 0.25.
        Assert.Equal(0.5f, source.Volume, 5);
        Assert.Equal(1f, host.Engine.Preferences.GetFloat("HJGameMusicStore"));
    }

    [Fact]
    public void SettingsScreen_ShowsStoredValuesWhenOpened()
    {
        manager.SetSoundVolume(0.3f);
        var screen = new SceneObject("Settings");
        // The sliders must be assigned before the screen is activated, since opening it is what
        // fills them.
        screen.SetActive(false);
        var setter = screen.AddComponent<SettingSetterScript>();
        setter.Music = new SceneObject("Music slider", screen.Transform).AddComponent<Slider>();
        setter.Sound = new SceneObject("Sound slider", screen.Transform).AddComponent<Slider>();

        screen.SetActive(true);

        Assert.Equal(0.3f, setter.Sound.Value, 5);
        Assert.Equal(0.6f, setter.Music.Value, 5);
    }

    /// <summary>
    /// With three clips the fourth click wraps round to c0; with no clips a click must play nothing
    /// and not throw.
    /// </summary>
    [Theory]
    [InlineData(3, 5, new[] { "c0", "c1", "c2", "c0", "c1" })]
    [InlineData(1, 3, new[] { "c0", "c0", "c0" })]
    [InlineData(0, 2, new string[0])]
    public void ButtonClicks_CycleThroughClipsInOrder(int clips, int clicks, string[] expected)
    {
        var button = new SceneObject("Button");
        button.AddComponent<AudioSource>();
        var handler = button.AddComponent<ButtonSoundHandler>();
        handler.ButtonSounds = [.. Enumerable.Range(0, clips).Select(i => new AudioClip($"c{i}", [0.1f]))];
        host.Step();

        for (var i = 0; i < clicks; i++)
        {
            handler.PlayAudioOfButton();
        }

        host.Step();
        Assert.Equal(expected, host.Engine.Audio.Silent!.Plays.Select(p => p.Clip.Name));
    }
}
