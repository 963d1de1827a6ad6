using System;
using System.Globalization;
using RamArena.Engine.Services;

// Saves generation after generation of the same keys until it is killed: every save writes
// each key with the generation's number, so a store holding two numbers holds half a save.
// Usage: PrefsKillProbe <store path> <keys per save>
var path = args[0];
var keys = int.Parse(args[1], CultureInfo.InvariantCulture);
using var store = new PlayerPrefsStore(path);
var padding = new string('x', 200);
for (var generation = 1; ; generation++)
{
    for (var k = 0; k < keys; k++)
    {
        store.SetInt("int" + k, generation);
        store.SetFloat("float" + k, generation + 0.5f);
        store.SetString("string" + k, generation.ToString(CultureInfo.InvariantCulture) + padding);
    }

    Console.Out.WriteLine("saving " + generation);
    Console.Out.Flush();
    if (!store.Save())
    {
        return 1;
    }
}
