/*
 * Gathers the results of a run and prints them as a table with notes and problems below it. Tally
 * hands out a Section per kind of trouble; the runner fills an Outcome for each case and passes it
 * to Count, which adds it to the totals. Print and AllClean read the sections as they stand, so
 * they belong after the last case.
 */
using System;
using System.Collections.Generic;

namespace RamArena.SaveReliability;

/// <summary>What each part of the run counted.</summary>
internal sealed class Tally
{
    private readonly List<Section> sections = new();

    /// <summary>
    /// Kept copies do not count against the run, and a tally without sections is clean.
    /// </summary>
    public bool AllClean => sections.TrueForAll(s => s.Hangs == 0 && s.Crashes == 0 && s.Lost == 0);

    /// <summary>
    /// Adds a new section on each call, so the same name used twice gives two rows.
    /// </summary>
    public Section Section(string name)
    {
        var section = new Section(name);
        sections.Add(section);
        return section;
    }

    public void Print()
    {
        Console.WriteLine();
        Console.WriteLine($"{"",-20} {"cases",7} {"hangs",6} {"crashes",8} {"lost",5} {"kept aside",11}");
        foreach (var s in sections)
        {
            Console.WriteLine($"{s.Name,-20} {s.Cases,7} {s.Hangs,6} {s.Crashes,8} {s.Lost,5} {s.Kept,11}");
        }

        foreach (var s in sections)
        {
            foreach (var (note, count) in s.Notes)
            {
                Console.WriteLine("  " + s.Name + ": " + note + ": " + count);
            }

            foreach (var problem in s.Problems)
            {
                Console.WriteLine("  " + s.Name + ": " + problem);
            }
        }
    }
}

/// <summary>The counts of one kind of trouble. Kept: cases where something was replaced and a copy of it was kept.</summary>
internal sealed class Section
{
    /// <summary>
    /// Limits the listed problems per section; the counts go on rising past it.
    /// </summary>
    private const int ProblemsShown = 40;

    public Section(string name) => Name = name;

    public string Name { get; }

    public int Cases { get; private set; }

    public int Hangs { get; private set; }

    public int Crashes { get; private set; }

    public int Lost { get; private set; }

    public int Kept { get; private set; }

    public List<string> Problems { get; } = new();

    /// <summary>Other things worth counting, by name.</summary>
    public SortedDictionary<string, int> Notes { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// A name not seen before reads as 0, so its first note stores 1.
    /// </summary>
    public void Note(string what) => Notes[what] = Notes.GetValueOrDefault(what) + 1;

    public void Count(string what, Outcome outcome)
    {
        Cases++;
        Hangs += outcome.Hung ? 1 : 0;
        Crashes += outcome.Crashed ? 1 : 0;
        // Counts cases, not keys: a case that lost three keys adds one.
        Lost += outcome.LostKeys.Count > 0 ? 1 : 0;
        Kept += outcome.KeptSomething ? 1 : 0;
        // One case can raise several counts, but its problem line names one trouble: a hang before
        // a crash, a crash before a loss.
        var trouble = outcome.Hung ? "hang" : outcome.Crashed ? "crash: " + outcome.Detail : outcome.LostKeys.Count > 0 ? "lost " + string.Join(", ", outcome.LostKeys) : null;
        if (trouble != null && Problems.Count < ProblemsShown)
        {
            Problems.Add(what + ": " + trouble);
        }

        if (Cases % 100 == 0)
        {
            Console.WriteLine($"{Name}: {Cases} cases, {Hangs} hangs, {Crashes} crashes, {Lost} lost");
        }
    }
}

/// <summary>How one case ended.</summary>
internal sealed class Outcome
{
    public bool Hung { get; set; }

    public bool Crashed { get; set; }

    /// <summary>
    /// Shown for a crash; a hang is listed without it.
    /// </summary>
    public string Detail { get; set; } = string.Empty;

    public List<string> LostKeys { get; } = new();

    public bool KeptSomething { get; set; }
}
