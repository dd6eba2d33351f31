/*
 * Checks the sound wiring of installed scenes: a single volume manager, a handler beside each
 * audio source, and a music slider that acts at once. Each test loads a scene and steps once
 * before looking at its objects.
 */
using PetGame.Content;
using PetGame.Platform.Audio;
using PetGame.Platform.Hosting;
using PetGame.Progress;

namespace PetGame.Tests.Content;

public sealed class SceneSoundTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    public SceneSoundTests() => GameScenes.Install(host.Engine);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void SceneWithSound_OneVolumeManagerAndEverySourceFollowsASetting(int buildIndex)
    {
        host.LoadScene(buildIndex);
        host.Step();

        var objects = host.Scene.AllObjects().ToList();
        Assert.Single(objects, o => o.GetComponent<HJ_GameAudioManager>() is not null);
        var sources = objects.Where(o => o.GetComponent<AudioSource>() is not null).ToList();
        Assert.NotEmpty(sources);
        Assert.All(sources, o => Assert.NotNull(o.GetComponent<HJ_GameAudioHandler>()));
        Assert.Contains(sources, o => o.GetComponent<HJ_GameAudioHandler>()!.GameSoundType == GameSound.MusicManage);
        Assert.Contains(objects, o => o.GetComponent<ButtonSoundHandler>() is not null);
    }

    [Fact]
    public void MusicSlider_Moved_ChangesTheMenuMusicVolumeTheSameFrame()
    {
        host.LoadScene(1);
        host.Step();
        var music = host.Scene.AllObjects().Select(o => o.GetComponent<HJ_GameAudioHandler>()).First(h => h is { GameSoundType: GameSound.MusicManage })!.AS!;
        // Dividing by the current music setting gives the volume at full setting. For example, 0.4
        // at a setting of 0.8 gives 0.5, so a setting of 0.25 must give 0.125.
        var full = music.Volume / HJ_GameAudioManager._instance!.MusicPercenetage;

        HJ_GameAudioManager._instance.SetMusicVolume(0.25f);

        // There is no step in between, so the manager must update its sources within the call.
        Assert.Equal(full * 0.25f, music.Volume, 4);
    }
}
