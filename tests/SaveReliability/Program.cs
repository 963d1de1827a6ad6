using System;
using System.Globalization;
using RamArena.SaveReliability;

// Puts the save through what a player's machine can do to it and counts what goes wrong:
// kills mid-save, damaged files, and wrong values in every stored key. Not a test: a run
// takes minutes and reports figures. Usage:
//   dotnet run --project tests/SaveReliability -c Release -- [kills N] [files] [values] [seed S]
// With no arguments it runs all three with 1500 kills.
if (args.Length > 0 && args[0] == KillRounds.ChildCommand)
{
    return KillRounds.RunChild(args[1], args[2]);
}

var kills = 1500;
var seed = 1;
bool runKills = false, runFiles = false, runValues = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "kills":
            runKills = true;
            if (i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            {
                kills = n;
                i++;
            }

            break;
        case "files": runFiles = true; break;
        case "values": runValues = true; break;
        case "seed": seed = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        default:
            Console.Error.WriteLine("unknown argument " + args[i]);
            return 2;
    }
}

if (!runKills && !runFiles && !runValues)
{
    runKills = runFiles = runValues = true;
}

var tally = new Tally();
if (runFiles)
{
    DamagedFiles.Run(tally.Section("damaged files"));
}

if (runValues)
{
    WrongValues.Run(tally.Section("wrong values"));
}

if (runKills)
{
    KillRounds.Run(tally.Section("kills during save"), kills, seed);
}

tally.Print();
return tally.AllClean ? 0 : 1;
