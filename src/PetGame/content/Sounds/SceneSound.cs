using PetGame.Platform.Audio;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;

namespace PetGame.Content.Sounds;

/// <summary>
/// A scene's sound set-up: its music loop, a click for every button on its canvases, and (once
/// the scene is built) the volume settings over every source of the scene.
/// </summary>
public static class SceneSound
{
    /// <summary>First-run volumes, as factors of each source's own volume.</summary>
    public const float DefaultSound = 0.8f;
    public const float DefaultMusic = 0.6f;

    /// <summary>Call once the canvases hold all their buttons: each gets the next click of the series as its first handler.</summary>
    public static void Add(MusicKind kind, params SceneObject[] canvases)
    {
        var music = new SceneObject(kind + " music").AddComponent<AudioSource>();
        music.Clip = MusicLoops.For(kind);
        music.Loop = true;
        music.Volume = 0.45f;
        music.PlayOnStart = true;
        music.SceneObject.AddComponent<HJ_GameAudioHandler>().GameSoundType = GameSound.MusicManage;
        Clicks(kind + " clicks", canvases);
    }

    /// <summary>A click source whose series every button of <paramref name="canvases"/> plays as its first handler.</summary>
    public static ButtonSoundHandler Clicks(string name, params SceneObject[] canvases)
    {
        var clicks = new SceneObject(name);
        clicks.AddComponent<AudioSource>();
        var handler = clicks.AddComponent<ButtonSoundHandler>();
        handler.ButtonSounds = [.. UiSounds.ButtonClicks];
        foreach (var button in canvases.SelectMany(canvas => canvas.GetComponentsInChildren<Button>(includeInactive: true)))
        {
            button.OnClick.Insert(0, handler.PlayAudioOfButton);
        }

        return handler;
    }

    /// <summary>
    /// After a scene is built: when it has any sound, one volume manager, and every source that
    /// does not follow a setting yet follows the sound-effect volume (music sources say so where they are made).
    /// </summary>
    public static void FollowSettings(Scene scene)
    {
        var sources = scene.AllObjects().Select(o => o.GetComponent<AudioSource>()).OfType<AudioSource>().ToList();
        if (sources.Count == 0)
        {
            return;
        }

        var manager = new SceneObject("Audio settings").AddComponent<HJ_GameAudioManager>();
        manager.SoundPercentage = DefaultSound;
        manager.MusicPercenetage = DefaultMusic;
        foreach (var source in sources)
        {
            if (source.GetComponent<HJ_GameAudioHandler>() is null)
            {
                source.SceneObject.AddComponent<HJ_GameAudioHandler>().GameSoundType = GameSound.SoundManager;
            }
        }
    }
}
