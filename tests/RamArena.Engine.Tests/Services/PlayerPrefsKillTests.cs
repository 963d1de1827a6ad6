using System;
using System.Diagnostics;
using System.IO;
using System.Threading;
using RamArena.Engine.Services;
using Xunit;

namespace RamArena.Engine.Tests.Services;

public sealed class PlayerPrefsKillTests
{
    private const int KeysPerSave = 300;

    [Fact]
    public void SaveKilledHalfwayLeavesOneWholeSave()
    {
        // a few rounds, each killed at another moment of the probe's save loop, all bounded together
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(8));
        for (var round = 0; round < 4; round++)
        {
            using var folder = new TempFolder();
            var path = folder.File("prefs.db");
            var delayMs = Random.Shared.Next(0, 40);
            RunProbeAndKill(path, delayMs, deadline.Token);

            using var store = new PlayerPrefsStore(path);
            Assert.False(store.RecoveredFromDamage);
            var generation = store.GetInt("int0");
            Assert.True(generation >= 2, "the probe had finished two saves before the kill, yet the store holds generation " + generation);
            for (var k = 0; k < KeysPerSave; k++)
            {
                var context = "key " + k + " after a kill " + delayMs + " ms into saving";
                Assert.True(generation == store.GetInt("int" + k), context);
                Assert.True(generation + 0.5f == store.GetFloat("float" + k), context);
                Assert.True(store.GetString("string" + k).StartsWith(generation + "x", StringComparison.Ordinal), context);
            }
        }
    }

    private static void RunProbeAndKill(string path, int delayMs, CancellationToken deadline)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PrefsKillProbe.dll"));
        start.ArgumentList.Add(path);
        start.ArgumentList.Add(KeysPerSave.ToString(System.Globalization.CultureInfo.InvariantCulture));

        using var probe = Process.Start(start) ?? throw new InvalidOperationException("could not start the probe");
        try
        {
            string? line;
            do
            {
                line = probe.StandardOutput.ReadLineAsync(deadline).AsTask().GetAwaiter().GetResult();
                Assert.True(line != null, "the probe ended before its third save");
            }
            while (line != "saving 3");

            Thread.Sleep(delayMs);
        }
        finally
        {
            // SIGKILL on Unix: no finalisers, no flushing, the save is cut wherever it was
            probe.Kill();
            probe.WaitForExit(5000);
        }
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(host) && File.Exists(host) ? host : "dotnet";
    }
}
