using PetGame.Platform.Audio;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;

namespace PetGame.Content.Sounds;

/// <summary>A screen's music loop and a click for every button on its canvases; both follow the volume settings.</summary>
public static class SceneSound
{
    /// <summary>Call once the canvases hold all their buttons: each gets the click as its first handler.</summary>
    public static void Add(MusicKind kind, params SceneObject[] canvases)
    {
        var music = new SceneObject(kind + " music").AddComponent<AudioSource>();
        music.Clip = MusicLoops.For(kind);
        music.Loop = true;
        music.Volume = 0.45f;
        music.PlayOnStart = true;
        music.SceneObject.AddComponent<HJ_GameAudioHandler>().GameSoundType = GameSound.MusicManage;

        var clicks = new SceneObject(kind + " clicks").AddComponent<AudioSource>();
        clicks.SceneObject.AddComponent<HJ_GameAudioHandler>().GameSoundType = GameSound.SoundManager;
        var click = UiSounds.ButtonClick;
        foreach (var button in canvases.SelectMany(canvas => canvas.GetComponentsInChildren<Button>(includeInactive: true)))
        {
            button.OnClick.Insert(0, () => clicks.PlayOneShot(click));
        }
    }
}
