/*
 * Follows one of the two volume factors of HJ_GameAudioManager, picked by GameSoundType. Changes
 * arrive through the matching static event while the component is active, and the start pulls the
 * current factor once. Both routes end in Apply.
 */
using PetGame.Platform.Audio;
using PetGame.Platform.Scenes;

namespace PetGame.Progress;

/// <summary>
/// Scales its audio source's own volume by the sound or music setting: the volume the source
/// had when the handler started is its full loudness.
/// </summary>
public sealed class HJ_GameAudioHandler : Component
{
    public GameSound GameSoundType = GameSound.SoundManager;
    public AudioSource? AS;

    private float InitialValue;

    protected override void OnActivated()
    {
        if (GameSoundType == GameSound.MusicManage)
        {
            HJ_GameAudioManager.GameMusicAudioUpdate.Subscribe(UpdateMusic);
        }
        else
        {
            HJ_GameAudioManager.GameSoundAudioUpdate.Subscribe(UpdateSound);
        }
    }

    protected override void OnDeactivated()
    {
        // GameSoundType must not change while active, or the earlier subscription stays behind.
        if (GameSoundType == GameSound.MusicManage)
        {
            HJ_GameAudioManager.GameMusicAudioUpdate.Unsubscribe(UpdateMusic);
        }
        else
        {
            HJ_GameAudioManager.GameSoundAudioUpdate.Unsubscribe(UpdateSound);
        }
    }

    protected override void OnStarted()
    {
        AS = GetComponent<AudioSource>();
        if (AS is null)
        {
            return;
        }

        // Must come before Apply, which overwrites the volume read here.
        InitialValue = AS.Volume;
        // Catches up on changes announced before the subscription; without a live manager the
        // volume stays as it is.
        if (HJ_GameAudioManager._instance is { IsAlive: true } manager)
        {
            Apply(GameSoundType == GameSound.MusicManage ? manager.MusicPercenetage : manager.SoundPercentage);
        }
    }

    public void UpdateSound(float a) => Apply(a);

    public void UpdateMusic(float a) => Apply(a);

    private void Apply(float factor)
    {
        if (AS is not null)
        {
            // Scaling from the start volume keeps changes from compounding: 0.8 at factor 0.5
            // gives 0.4, and factor 1 restores 0.8.
            AS.Volume = InitialValue * factor;
        }
    }
}
