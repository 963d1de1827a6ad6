using System.Collections.Generic;
using RamArena.Engine.Hosting;
using Xunit;

namespace RamArena.Engine.Tests.Core;

public class SceneLoadingTests
{
    private static IEnumerable<float> Slices(int count)
    {
        for (var i = 1; i <= count; i++)
        {
            yield return i / (float)count;
        }
    }

    [Fact]
    public void ABackgroundLoadStaysInactiveUntilActivationIsAllowed()
    {
        using var host = new HeadlessHost();
        var built = 0;
        host.Runtime.Scenes.Register(new SceneDefinition("Target", scene =>
        {
            built++;
            _ = new GameObject("in target");
        }, () => Slices(4)));
        host.Runtime.Scenes.Register("Start", scene => _ = new GameObject("in start"));
        host.Runtime.Scenes.LoadSceneNow("Start");

        var op = SceneManager.LoadSceneAsync("Target");
        op.AllowSceneActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            host.Step();
            progress.Add(op.Progress);
        }

        Assert.Equal(0, built);
        Assert.Equal("Start", SceneManager.ActiveScene.Name);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.True(progress[0] < progress[2], "progress did not climb");

        op.AllowSceneActivation = true;
        host.Step();
        Assert.Equal(1, built);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Target", SceneManager.ActiveScene.Name);
        Assert.Null(GameObject.Find("in start"));
        Assert.NotNull(GameObject.Find("in target"));
    }

    [Fact]
    public void PersistentObjectsSurviveAndSceneObjectsGo()
    {
        using var host = new HeadlessHost();
        GameObject? local = null;
        GameObject? kept = null;
        host.Runtime.Scenes.Register("A", scene =>
        {
            local = new GameObject("local");
            kept = new GameObject("kept");
            _ = new GameObject("kept child", kept.Transform);
            GameObject.DontDestroyOnLoad(kept);
        });
        host.Runtime.Scenes.Register("B", _ => { });
        host.Runtime.Scenes.LoadSceneNow("A");
        SceneManager.LoadScene("B");
        host.Step();
        Assert.True(local!.IsDestroyed);
        Assert.False(kept!.IsDestroyed);
        Assert.NotNull(kept.Transform.Find("kept child"));
        Assert.Equal("B", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void ASceneChangeHappensAfterLateUpdateOfTheFrameThatAskedForIt()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        host.Runtime.Scenes.Register("A", _ => new GameObject("a").AddComponent<Recorder>().Log = log);
        host.Runtime.Scenes.Register("B", _ => log.Add("built B"));
        host.Runtime.Scenes.LoadSceneNow("A");
        host.Step();
        log.Clear();
        SceneManager.LoadScene("B");
        host.Step();
        Assert.Equal(new[] { "r.FixedUpdate", "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy", "built B" }, log);
    }
}
