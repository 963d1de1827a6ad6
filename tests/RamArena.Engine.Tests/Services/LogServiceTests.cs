using System;
using System.IO;
using RamArena.Engine.Services;
using Xunit;

namespace RamArena.Engine.Tests.Services;

public sealed class LogServiceTests
{
    [Fact]
    public void EachRunWritesAFreshLogAndKeepsTheRunBeforeAsLog1()
    {
        using var folder = new TempFolder();
        foreach (var run in new[] { "first run", "second run", "third run" })
        {
            using var log = new LogService(folder.Path) { ToConsole = false };
            log.Write(LogLevel.Info, run);
        }

        Assert.Equal("third run\n", File.ReadAllText(folder.File("log.txt")));
        Assert.Equal("second run\n", File.ReadAllText(folder.File("log.1.txt")));
    }

    [Fact]
    public void TheFileStopsAtItsLimitAndSaysSoWhileLinesGoOnReachingTheListeners()
    {
        using var folder = new TempFolder();
        var heard = 0;
        using (var log = new LogService(folder.Path, maxFileBytes: 1000) { ToConsole = false })
        {
            log.Written += (_, _) => heard++;
            for (var i = 0; i < 200; i++)
            {
                log.Write(LogLevel.Warning, "line " + i);
            }
        }

        var lines = File.ReadAllLines(folder.File("log.txt"));
        Assert.Equal(200, heard);
        Assert.True(new FileInfo(folder.File("log.txt")).Length < 1200);
        Assert.Equal("[warn] line 0", lines[0]);
        Assert.Contains("reached its limit of 1000 bytes", lines[^1], StringComparison.Ordinal);
        Assert.Equal(lines.Length - 1, Array.FindIndex(lines, l => l.Contains("limit", StringComparison.Ordinal)));
    }
}
