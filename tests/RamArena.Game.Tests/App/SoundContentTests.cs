using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using RamArena.Engine;
using RamArena.Engine.Audio;
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.App;

public class SoundContentTests
{
    // every name the game's rules play, including those built at run time ("bgm" + n, "carbump" + 1 or 2)
    private static readonly string[] NamesTheGamePlays =
    {
        "bgm0", "bgm1", "bgm2", "bgm3", "bgm4", "bgm5", "bgm6", "bgm_title",
        "drift", "carboom", "front_crash", "carbump1", "carbump2",
        "gun", "harpoon_fire", "hammer", "hammerThunder", "fire_fire",
        "itemDrop", "addEXP", "heal", "levelUp", "selectAbility", "abilityLotate", "stageClear", "stageChange",
        "gameover", "gameclear", "openNewWorld", "oneMoreTimer",
        "bossTankFire", "bossTankFireBreak", "bossTrainBreak", "bossHellicopterJump", "bossDrop", "bossCarryFire",
        "dropMeteo", "crashSnow", "crashStone", "mineBreak",
        "uipop", "inventoryItemClick", "listButtonClick", "gotcha_0", "gotcha_1", "gotcha_2",
    };

    private static readonly Regex SoundCall = new(@"\b(playSound|getSound|stopSound|isPlaying|playBGM)\s*\(\s*""([^""]*)""", RegexOptions.Compiled);

    public static TheoryData<string> Loops => new(SoundBank.Music.Concat(new[] { "drift", "fire_fire" }));

    [Fact]
    public void EveryNameTheGamePlaysIsInTheBankOnce()
    {
        var all = SoundBank.All.ToList();
        Assert.Equal(all.Count, all.Distinct(StringComparer.Ordinal).Count());

        var played = new SortedSet<string>(NamesTheGamePlays, StringComparer.Ordinal);
        var source = Path.Combine(RepositoryRoot(), "src", "RamArena.Game");
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match call in SoundCall.Matches(File.ReadAllText(file)))
            {
                played.Add(call.Groups[2].Value);
            }
        }

        Assert.Equal(Array.Empty<string>(), played.Where(name => !all.Contains(name)).ToArray());
        Assert.All(NamesTheGamePlays, name => Assert.Equal(name.StartsWith("bgm", StringComparison.Ordinal), SoundBank.IsMusic(name)));
    }

    [Fact]
    public void EveryClipLoadsAsAudibleSoundOfAFittingLength()
    {
        long bytes = 0;
        foreach (var name in SoundBank.All)
        {
            var path = AssetPaths.Get(SoundBank.FilePath(name));
            bytes += new FileInfo(path).Length;
            var clip = AudioClip.LoadWav(path);
            Assert.True(Peak(clip.GetSamples()) > 0.2f, name + " is nearly silent");
            if (SoundBank.IsMusic(name))
            {
                Assert.InRange(clip.Length, 16f, 32f);
            }
            else
            {
                Assert.InRange(clip.Length, 0.03f, 4f);
            }
        }

        Assert.True(bytes < 12L * 1024 * 1024, "the sounds take " + (bytes / 1024) + " KiB");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void ALoopJoinsItsEndToItsStartWithoutAClick(string name)
    {
        var samples = AudioClip.LoadWav(AssetPaths.Get(SoundBank.FilePath(name))).GetSamples();
        Assert.True(LoopsCleanly(samples), name + " clicks or fades at its seam");
    }

    [Fact]
    public void TheSeamCheckRejectsACutThroughAWaveAndAFadeAndAcceptsWholeCycles()
    {
        // 441 Hz at 22050 Hz: 50 samples a cycle
        float[] Sine(int frames, Func<int, float> level) =>
            Enumerable.Range(0, frames).Select(i => level(i) * MathF.Sin(2 * MathF.PI * i / 50f)).ToArray();

        Assert.True(LoopsCleanly(Sine(22050, _ => 0.5f)));
        Assert.False(LoopsCleanly(Sine(22050 + 12, _ => 0.5f)));
        Assert.False(LoopsCleanly(Sine(22050, i => 0.5f * Math.Min(1f, (22050 - i) / 4000f))));
    }

    // The step across the seam must be one a listener already hears inside the clip, and the
    // clip must not fade in or out to hide a seam.
    private static bool LoopsCleanly(float[] x)
    {
        var steps = new float[x.Length - 1];
        for (var i = 0; i + 1 < x.Length; i++)
        {
            steps[i] = MathF.Abs(x[i + 1] - x[i]);
        }

        Array.Sort(steps);
        var typical = steps[(int)(steps.Length * 0.99)];
        var seam = MathF.Abs(x[0] - x[^1]);

        // and the slope goes on: the first sample is where the last two were heading
        var predicted = (2 * x[^1]) - x[^2];
        var bend = MathF.Abs(x[0] - predicted);
        var bends = new float[x.Length - 2];
        for (var i = 0; i + 2 < x.Length; i++)
        {
            bends[i] = MathF.Abs(x[i + 2] - ((2 * x[i + 1]) - x[i]));
        }

        Array.Sort(bends);
        var typicalBend = bends[(int)(bends.Length * 0.99)];

        var window = Math.Min(x.Length / 8, 1100);
        var loudness = Rms(x, x.Length / 4, x.Length / 2);
        var edges = Math.Min(Rms(x, 0, window), Rms(x, x.Length - window, window));
        return seam <= typical + 1e-4f && bend <= typicalBend + 1e-4f && edges >= 0.25f * loudness;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "RamArena.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no RamArena.slnx above " + AppContext.BaseDirectory);
    }

    private static float Rms(float[] x, int from, int count)
    {
        double sum = 0;
        for (var i = from; i < from + count; i++)
        {
            sum += x[i] * x[i];
        }

        return (float)Math.Sqrt(sum / count);
    }

    private static float Peak(float[] x) => x.Length == 0 ? 0f : x.Max(MathF.Abs);
}
