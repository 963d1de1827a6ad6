using System.Collections;
using System.Collections.Generic;
using RamArena.Engine.Hosting;
using Xunit;

namespace RamArena.Engine.Tests.Core;

public class CoroutinePassTests
{
    private sealed class Runner : Behaviour
    {
    }

    [Fact]
    public void CoroutinesStartedStoppedOrEndedDuringAResumeLeaveTheRestOfThePassInOrder()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        Coroutine? later = null;

        IEnumerator Started()
        {
            log.Add("started:" + Time.FrameCount);
            yield return null;
            log.Add("started again:" + Time.FrameCount);
        }

        IEnumerator Later()
        {
            yield return null;
            log.Add("later:" + Time.FrameCount);
        }

        IEnumerator Last()
        {
            yield return null;
            log.Add("last:" + Time.FrameCount);
        }

        IEnumerator First()
        {
            yield return null;

            // inside this pass: one starts (and runs to its first yield at once), the next in line stops
            runner.StartCoroutine(Started());
            runner.StopCoroutine(later);
            log.Add("first:" + Time.FrameCount);
        }

        host.Step();
        runner.StartCoroutine(First());
        later = runner.StartCoroutine(Later());
        runner.StartCoroutine(Last());
        host.Step(3);

        // the one behind the ended and the stopped ones still resumes in the same pass
        Assert.Equal(new[] { "started:2", "first:2", "last:2", "started again:3" }, log);
        Assert.True(later.IsFinished);
        Assert.Equal(0, host.Runtime.Coroutines.Count);
    }
}
