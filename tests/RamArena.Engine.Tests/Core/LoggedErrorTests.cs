using System;
using System.Collections;
using RamArena.Engine.Hosting;
using Xunit;

namespace RamArena.Engine.Tests.Core;

public class LoggedErrorTests
{
    private sealed class Thrower : Behaviour
    {
        public string Hook { get; set; } = string.Empty;

        protected override void Start()
        {
            Fail("Start");
            if (Hook == "coroutine")
            {
                StartCoroutine(FailLater());
            }
        }

        protected override void FixedUpdate() => Fail("FixedUpdate");

        protected override void Update() => Fail("Update");

        protected override void LateUpdate() => Fail("LateUpdate");

        private void Fail(string hook)
        {
            if (hook == Hook)
            {
                throw new InvalidOperationException("broken " + hook);
            }
        }

        private IEnumerator FailLater()
        {
            yield return null;
            throw new InvalidOperationException("broken coroutine");
        }
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("coroutine")]
    public void AHookThatThrowsFailsTheFrameThatCaughtIt(string hook)
    {
        using var host = new HeadlessHost();
        new GameObject("t").AddComponent<Thrower>().Hook = hook;

        var error = Assert.Throws<LoggedErrorException>(() => host.RunFor(0.1f));

        Assert.Contains("broken " + hook, error.Message, StringComparison.Ordinal);
        Assert.Single(host.Errors);
    }

    [Fact]
    public void ARunThatExpectsErrorsGoesOnAndKeepsEveryOne()
    {
        using var host = new HeadlessHost { ExpectErrors = true };
        new GameObject("t").AddComponent<Thrower>().Hook = "Update";

        host.Step(3);

        Assert.Equal(3, host.Errors.Count);
        Assert.All(host.Errors, line => Assert.Contains("broken Update", line, StringComparison.Ordinal));
    }

    [Fact]
    public void AnErrorLoggedAfterTheLastFrameFailsTheDisposal()
    {
        var host = new HeadlessHost();
        try
        {
            host.Step();
            Debug.LogError("late fault");
            Debug.LogWarning("a warning is no fault");

            var error = Assert.Throws<LoggedErrorException>(host.Dispose);

            Assert.Contains("late fault", error.Message, StringComparison.Ordinal);
        }
        finally
        {
            // a second disposal does nothing, and raises nothing again
            host.Dispose();
        }
    }
}
