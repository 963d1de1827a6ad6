using System.Collections.Generic;

namespace SoundForge;

/// <summary>The game's eight tracks: seven for the stages, chosen by the sound item, and the garage's.</summary>
internal static class Songs
{
    public static readonly IReadOnlyList<Song> All = new[]
    {
        // no sound item: the plain driving theme
        new Song("bgm0", 100, 140, 57, true, new[] { 0, 5, 2, 6 }, new[] { 3, 4, 0, 0 }, 16, Timbre.Pulse25, 0, 0, true),
        new Song("bgm1", 101, 150, 60, false, new[] { 0, 4, 5, 3 }, new[] { 3, 4, 5, 4 }, 16, Timbre.Square, 1, 2, true),
        new Song("bgm2", 102, 128, 64, true, new[] { 0, 3, 6, 2 }, new[] { 5, 6, 0, 4 }, 12, Timbre.Saw, 2, 1, false),
        new Song("bgm3", 103, 160, 65, false, new[] { 0, 5, 3, 4 }, new[] { 1, 4, 0, 5 }, 16, Timbre.Pulse12, 1, 0, true),
        new Song("bgm4", 104, 135, 62, true, new[] { 0, 6, 5, 6 }, new[] { 3, 0, 4, 4 }, 12, Timbre.Square, 0, 2, false),
        new Song("bgm5", 105, 145, 55, false, new[] { 0, 3, 4, 3 }, new[] { 5, 3, 0, 4 }, 16, Timbre.Saw, 2, 0, true),
        new Song("bgm6", 106, 170, 59, true, new[] { 0, 2, 5, 4 }, new[] { 5, 6, 2, 4 }, 16, Timbre.Pulse25, 1, 2, true),

        // the garage: a calmer, brighter loop
        new Song("bgm_title", 107, 118, 58, false, new[] { 0, 5, 3, 4 }, new[] { 3, 4, 2, 5 }, 12, Timbre.Triangle, 0, 1, false),
    };
}
