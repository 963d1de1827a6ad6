/*
 * Starts this same program as a child that saves in a loop, kills it, and checks the folder it
 * leaves. The child writes one rising number into several values per save and prints it once the
 * save has returned; KillChild takes the highest number printed as confirmed. CheckGame and
 * CheckRebuild then read the values back: disagreeing values mean a half save, and a number below
 * the confirmed one means a lost save. Folders are reused between rounds, and the child counts on
 * from the stored number, so the numbers stay comparable.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading;
using RamArena.Engine.Hosting;
using RamArena.Engine.Services;
using RamArena.Game.App;

namespace RamArena.SaveReliability;

/// <summary>
/// A child process saves over and over and is killed with SIGKILL at a random moment; then the
/// game starts on what is left. Every save the child finished must be there, or kept in a copy.
/// Half the rounds save through the game's saveData; the other half make the store write the
/// whole save anew each time, to cut that path short too.
/// </summary>
internal static class KillRounds
{
    /// <summary>
    /// Program compares its first argument with this and hands the next two, folder and mode, to
    /// RunChild.
    /// </summary>
    public const string ChildCommand = "kill-child";
    /// <summary>
    /// RunChild writes k0 to k39 and CheckRebuild reads the same range, so both must use this
    /// count.
    /// </summary>
    private const int Keys = 40;
    /// <summary>
    /// Counts rounds of both modes together: rounds 0 to 49 share number 0, which gives game-0 and
    /// rebuild-0 25 kills each.
    /// </summary>
    private const int RoundsPerFolder = 50;

    public static void Run(Section section, int rounds, int seed)
    {
        // The seed repeats the drawn line counts and delays, but where a kill lands still depends
        // on the machine's timing.
        var random = new Random(seed);
        var root = Path.Combine(Path.GetTempPath(), "ramarena-reliability-kills-" + Guid.NewGuid().ToString("N"));
        try
        {
            for (var round = 0; round < rounds; round++)
            {
                // one save per mode lives through many kills in a row, as a player's would
                var mode = round % 2 == 0 ? "game" : "rebuild";
                var folder = Path.Combine(root, mode + "-" + (round / RoundsPerFolder));
                Directory.CreateDirectory(folder);
                var confirmed = KillChild(folder, mode, random);
                // Must come before the check, because opening the database can roll back and
                // remove a leftover journal.
                NoteWhatTheKillLeft(section, folder, mode);
                var outcome = mode == "game" ? CheckGame(folder, confirmed) : CheckRebuild(folder, confirmed);
                section.Count(mode + " round " + round + " (saved " + confirmed + ")", outcome);
            }
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    /// <summary>The child's loop; it never ends by itself.</summary>
    public static int RunChild(string folder, string mode)
    {
        if (mode == "game")
        {
            using var host = new HeadlessHost(dataPath: folder);
            var data = DataManager.Instance!;
            data.loadData();
            while (true)
            {
                // Continues from the loaded value: after a stored 12 this child saves 13. The four
                // fields set to g are the ones CheckGame compares.
                var g = data.coin + 1;
                data.coin = g;
                data.keyNormal = g;
                data.tutorialCount = g;
                data.listInventoryItemCardIndexs[0] = g;
                if (g % 7 == 0)
                {
                    data.listInventoryCarDatas.Add(new CarData(CarType.TYPE_SMALL, 1 + g % 10));
                }

                data.saveData();
                // Printed after the save returned and flushed at once; a line still buffered at
                // the kill would leave a finished save unconfirmed.
                Console.Out.WriteLine("saved " + g);
                Console.Out.Flush();
                if (g % 5 == 0)
                {
                    // a stage start reads the save back
                    data.loadData();
                }
            }
        }

        var path = Path.Combine(folder, SaveFiles.FileName);
        // Longer than a 4096-byte page, so this one value cannot fit on a single page of that
        // size.
        var padding = new string('p', 6000);
        while (true)
        {
            // Done on each pass while no store is open, as the previous one is disposed at the end
            // of its pass. It does nothing while the file does not exist yet.
            Foreign.Make(path);
            using var store = new PlayerPrefsStore(path);
            var g = store.GetInt("k0") + 1;
            for (var k = 0; k < Keys; k++)
            {
                store.SetInt("k" + k, g);
            }

            store.SetString("long", g + padding);
            // A failed save ends the child without printing its number, so the parent does not
            // expect it.
            if (!store.Save())
            {
                return 1;
            }

            Console.Out.WriteLine("saved " + g);
            Console.Out.Flush();
        }
    }

    /// <summary>
    /// Returns the highest number the child reported, or 0 if it was killed before reporting any.
    /// </summary>
    private static int KillChild(string folder, string mode, Random random)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
        {
            // started as "dotnet SaveReliability.dll": the child needs the dll too
            start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        }

        start.ArgumentList.Add(ChildCommand);
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(mode);
        using var child = Process.Start(start)!;
        var confirmed = 0;
        // Draws 0 to 3, as the upper bound is exclusive. The loop below reads that many lines, or
        // fewer if the child ends first.
        var savesBeforeKill = random.Next(0, 4);
        var reader = child.StandardOutput;
        while (savesBeforeKill-- > 0 && reader.ReadLine() is { } line)
        {
            confirmed = Math.Max(confirmed, ParseSaved(line));
        }

        // A delay of 0 to 24 ms moves the kill to different points of the child's work.
        Thread.Sleep(random.Next(0, 25));
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
        // lines printed before the kill were printed after their saves returned
        while (reader.ReadLine() is { } rest)
        {
            confirmed = Math.Max(confirmed, ParseSaved(rest));
        }

        return confirmed;
    }

    // evidence that the kill landed inside a save rather than between two
    private static void NoteWhatTheKillLeft(Section section, string folder, string mode)
    {
        var path = Path.Combine(folder, SaveFiles.FileName);
        if (File.Exists(path + "-journal") && new FileInfo(path + "-journal").Length > 0)
        {
            section.Note(mode + ": killed inside a transaction (a journal left behind)");
        }

        if (File.Exists(path + ".new") || File.Exists(path + ".ready"))
        {
            section.Note(mode + ": killed while writing the store anew (" + (File.Exists(path + ".ready") ? "ready" : "new") + " file left)");
        }

        if (!File.Exists(path))
        {
            section.Note(mode + ": killed before the first file was in place");
        }
    }

    /// <summary>
    /// "saved 12" gives 12; a line without the prefix gives 0, which cannot raise the maximum.
    /// </summary>
    private static int ParseSaved(string line) => line.StartsWith("saved ", StringComparison.Ordinal) ? int.Parse(line[6..], System.Globalization.CultureInfo.InvariantCulture) : 0;

    private static Outcome CheckGame(string folder, int confirmed)
    {
        int coin = 0, keys = 0, tutorial = 0, cards = 0;
        var outcome = GameSession.Play(folder, data =>
        {
            (coin, keys, tutorial, cards) = (data.coin, data.keyNormal, data.tutorialCount, data.listInventoryItemCardIndexs[0]);
        });
        // Without a finished visit to the garage the four numbers may still be 0 and would look
        // like lost saves.
        if (outcome.Hung || outcome.Crashed)
        {
            return outcome;
        }

        // one save writes all four, so they always agree
        var whole = coin == keys && coin == tutorial && coin == cards;
        // A number above the confirmed one is fine: the kill can land after a save and before its
        // line, leaving 13 with 12 confirmed.
        if (!whole || coin < confirmed)
        {
            // A damaged copy excuses the loss if its Coin reaches the confirmed number; copies
            // that cannot be read give null and are passed over.
            var kept = Directory.GetFiles(folder, SaveFiles.FileName + ".damaged-*")
                .Select(SaveFiles.ReadRows)
                .Any(r => r != null && r.TryGetValue("Coin", out var c) && c is long n && n >= confirmed);
            if (kept)
            {
                outcome.KeptSomething = true;
            }
            else
            {
                outcome.LostKeys.Add(whole ? "saves after " + coin : "a half save (" + coin + ", " + keys + ", " + tutorial + ", " + cards + ")");
            }
        }

        return outcome;
    }

    private static Outcome CheckRebuild(string folder, int confirmed)
    {
        var outcome = new Outcome();
        using var runtime = new RamArena.Engine.EngineRuntime(dataPath: null, audio: false);
        runtime.Log.ToConsole = false;
        using var store = new PlayerPrefsStore(Path.Combine(folder, SaveFiles.FileName));
        var g = store.GetInt("k0");
        // An empty store counts as whole, since the kill may precede the first save; the confirmed
        // number still decides whether something was lost. The "p" ends the number in the long
        // text, so g = 1 does not match "12p".
        var whole = store.Keys.Count == 0
            || (Enumerable.Range(0, Keys).All(k => store.GetInt("k" + k) == g) && store.GetString("long").StartsWith(g + "p", StringComparison.Ordinal));
        if (!whole || g < confirmed)
        {
            outcome.LostKeys.Add(whole ? "saves after " + g : "a half save at " + g + " (" + store.Keys.Count + " keys)");
        }

        return outcome;
    }
}
