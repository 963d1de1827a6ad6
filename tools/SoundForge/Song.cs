namespace SoundForge;

/// <summary>
/// One music track: tempo, key, the two four-bar chord progressions (scale degrees, 0 = tonic)
/// and the arrangement's choices. Bars is a multiple of four so the loop ends on a whole phrase.
/// </summary>
internal sealed record Song(
    string Name,
    ulong Seed,
    double Bpm,
    int Tonic,
    bool Minor,
    int[] VerseChords,
    int[] ChorusChords,
    int Bars,
    Timbre Lead,
    int Drums,
    int Bass,
    bool Arpeggio);
