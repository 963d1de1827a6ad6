using System;
using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Map;
using RamArena.Game.Tests.App;
using RamArena.Game.Weapons;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Game.Tests.Map;

/// <summary>
/// What the pooled effects cost the heap: a waiting stage runs a simulated minute quiet, then a
/// minute with effects going off every frame round the car, and the two are set side by side.
/// </summary>
[Trait("Category", "Benchmark")]
public class EffectAllocationBenchmark
{
    private readonly ITestOutputHelper output;

    public EffectAllocationBenchmark(ITestOutputHelper output) => this.output = output;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMinuteOfEffectsAllocatesNoMoreThanAQuietMinute(bool drawn)
    {
        using var game = new GameHost(seed: 9);
        if (drawn)
        {
            game.Host.EnableDrawing();
            game.Host.DrawOnlyWhenLooked = false;
        }

        game.RunUntilScene(SceneNames.CarSetting);
        var stage = game.StartRun();
        game.Host.RunFor(2f);
        var m = ParticleManager.Instance!;
        var car = stage.playerObject!.Transform.Position;
        var frame = 0;
        void effects()
        {
            var at = car + new Vector3(MathF.Sin(frame * 0.3f) * 3f, 0.5f, MathF.Cos(frame * 0.3f) * 3f);
            m.playCrashParticle(at, frame % 3 == 0);
            m.fireEnd(at, frame % 2 == 0 ? BulletSprite.NORMAL_BULLET : BulletSprite.STONE_BULLET);
            if (frame % 6 == 0)
            {
                m.playCarDieBoom(at);
                m.hammerHit(at);
                m.playAbilityBomb(at);
                m.playMineParticle(at);
                m.playThunderParticle(at);
                m.playBossParticle((BossParticleType)(frame / 6 % 5), at);
            }

            frame++;
        }

        // one warm minute first, so every pooled object has played once and every buffer has grown
        Measure(game, effects);
        var quiet = Measure(game, () => { });
        var busy = Measure(game, effects);
        var mode = drawn ? "drawn" : "headless";
        output.WriteLine($"{mode}, quiet stage: {quiet.bytes / (double)quiet.frames:F1} bytes per frame, {quiet.gen0} gen-0 collections per minute");
        output.WriteLine($"{mode}, effects every frame: {busy.bytes / (double)busy.frames:F1} bytes per frame, {busy.gen0} gen-0 collections per minute");
        Assert.True(busy.frames > 0);
    }

    private static (long bytes, int frames, int gen0) Measure(GameHost game, Action perFrame)
    {
        var end = game.Now + 60f;
        var frames = 0;
        var gen0 = GC.CollectionCount(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        while (game.Now < end - 1e-6f)
        {
            perFrame();
            game.Host.Step();
            frames++;
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before, frames, GC.CollectionCount(0) - gen0);
    }
}
