using System;
using System.IO;

namespace SoundForge;

/// <summary>
/// Writes every sound effect and music track of the game as a WAV file into assets/sounds (or
/// the folder given as the first argument). Every recipe has a fixed seed, so a run always
/// writes the same files.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : DefaultFolder();
        Directory.CreateDirectory(folder);
        long bytes = 0;
        foreach (var (name, make) in Effects.All)
        {
            bytes += Write(folder, name, make());
        }

        foreach (var song in Songs.All)
        {
            bytes += Write(folder, song.Name, Composer.Render(song));
        }

        Console.WriteLine($"{Effects.All.Count + Songs.All.Count} files, {bytes / 1024} KiB in {folder}");
        return 0;
    }

    private static long Write(string folder, string name, float[] samples)
    {
        var path = Path.Combine(folder, name + ".wav");
        WavFile.Write(path, samples);
        Console.WriteLine($"{name,-22} {samples.Length / (double)Wave.Rate,6:0.00} s");
        return new FileInfo(path).Length;
    }

    private static string DefaultFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "RamArena.slnx")))
            {
                return Path.Combine(dir.FullName, "assets", "sounds");
            }
        }

        return Path.Combine(Directory.GetCurrentDirectory(), "assets", "sounds");
    }
}
