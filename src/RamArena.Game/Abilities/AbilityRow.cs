using System.Collections.Generic;

namespace RamArena.Game.Abilities;

/// <summary>
/// The template values of one ability by name, and which numbers its description states: the
/// values it shows plus the fixed facts of the rule (three mines, four thorns) it mentions.
/// </summary>
public sealed class AbilityRow
{
    private readonly Dictionary<string, float> values = new();
    private readonly List<float> stated = new();

    public AbilityRow(params (string Name, float Value)[] shown)
    {
        foreach (var (name, value) in shown)
        {
            values[name] = value;
            stated.Add(value);
        }
    }

    /// <summary>A template value; a name the row lacks is a fault of the table and fails loudly.</summary>
    public float this[string name] => values.TryGetValue(name, out var v) ? v : throw new KeyNotFoundException("no template value " + name);

    public bool has(string name) => values.ContainsKey(name);

    /// <summary>Every number the description texts must show, in no particular order.</summary>
    public IReadOnlyList<float> statedNumbers => stated;

    /// <summary>Adds template values the description keeps to itself.</summary>
    public AbilityRow quiet(params (string Name, float Value)[] hidden)
    {
        foreach (var (name, value) in hidden)
        {
            values[name] = value;
        }

        return this;
    }

    /// <summary>Adds numbers of the rule itself that the description mentions.</summary>
    public AbilityRow says(params float[] facts)
    {
        stated.AddRange(facts);
        return this;
    }
}
