namespace PetGame.Progress;

/// <summary>Which volume setting an audio source follows.</summary>
public enum GameSound
{
    SoundManager = 0,
    MusicManage = 1,
}
