using PetGame.Platform.Audio.Synthesis;

namespace PetGame.Content.Sounds;

/// <summary>
/// How one calm music loop goes: tempo (beats a minute), key (MIDI note of the tonic), one chord
/// a bar (semitones above the tonic, minor or major), the lead's voice, whether soft drums play,
/// and the seed of its melody.
/// </summary>
internal sealed record MusicStyle(
    float BeatsPerMinute,
    int Tonic,
    (int Root, bool Minor)[] Chords,
    Waveform Lead,
    bool Drums,
    int MelodySeed);
