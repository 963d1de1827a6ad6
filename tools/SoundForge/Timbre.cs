namespace SoundForge;

/// <summary>The oscillator shape of a voice.</summary>
internal enum Timbre
{
    Sine,
    Triangle,
    Saw,
    Square,
    Pulse25,
    Pulse12,
}
