using System;
using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using RamArena.Game.Map;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Map;

/// <summary>How the pooled effects are handed out, held and restarted when their turn comes again.</summary>
public class ParticleManagerPlayRulesTests
{
    private static ParticleManager Ready(HeadlessHost host) => ParticleManagerTests.Ready(host);

    private static (Action<Vector3> Play, ObjectPoolData<EffectObject> Pool) Operation(ParticleManager m, string name) => name switch
    {
        "crash" => (p => m.playCrashParticle(p, false), m.crashPools!),
        "big crash" => (p => m.playCrashParticle(p, true), m.bigCrashPools!),
        "ability bomb" => (m.playAbilityBomb, m.abilityBombPools!),
        "gun end" => (p => m.fireEnd(p, BulletSprite.NORMAL_BULLET), m.bulletGunEndedPools!),
        "stone end" => (p => m.fireEnd(p, BulletSprite.STONE_BULLET), m.bulletStoneEndedPools!),
        "hammer" => (m.hammerHit, m.hammerHitPools!),
        "mine" => (m.playMineParticle, m.mineBoomPools!),
        "thunder" => (m.playThunderParticle, m.thunderPools!),
        _ => (m.playCarDieBoom, m.carDieBoomPools!),
    };

    [Theory]
    [InlineData("crash", 20)]
    [InlineData("big crash", 20)]
    [InlineData("mine", 5)]
    [InlineData("thunder", 10)]
    [InlineData("car explosion", 20)]
    public void APoolHandsOutItsSecondObjectFirstAndWrapsToTheFirst(string effect, int size)
    {
        using var host = new HeadlessHost();
        var (play, pool) = Operation(Ready(host), effect);
        var copies = pool.getList();
        Assert.Equal(size, copies.Count);

        for (var call = 1; call <= size + 1; call++)
        {
            play(new Vector3(call, 0f, 0f));
            Assert.Equal(call, copies[call % size].Transform.Position.X);
        }

        // the extra call took the object of the first call again: one object per slot, never more
        Assert.Equal(size, copies.Count(c => c.GameObject.ActiveSelf));
        Assert.Equal(size, pool.holder.Transform.ChildCount);
    }

    [Fact]
    public void MinesComeFromTheirPoolInTurnAndGrowIn()
    {
        using var host = new HeadlessHost();
        var manager = Ready(host);
        var copies = manager.mineObjectPools!.getList();
        var first = manager.createMine(12, new Vector3(1f, 0f, 1f));
        Assert.Same(copies[1], first);
        Assert.True(first!.GameObject.ActiveSelf);
        host.RunFor(ParticleManager.MINE_GROW_SECONDS + 0.1f);
        Assert.Equal(MineItem.LAID_SCALE, (first.model ?? first.Transform).LocalScale.X, 3);

        for (var i = 2; i <= 50; i++)
        {
            manager.createMine(12, Vector3.Zero);
        }

        Assert.Same(copies[1], manager.createMine(30, new Vector3(7f, 0f, 7f)));
        Assert.Equal(new Vector3(7f, 0f, 7f), first.Transform.Position);
    }

    // hold in seconds; whether a replay of a still-shown object ends what it was showing first
    [Theory]
    [InlineData("crash", 1f, true)]
    [InlineData("big crash", 1f, true)]
    [InlineData("ability bomb", 1f, false)]
    [InlineData("gun end", 1f, true)]
    [InlineData("stone end", 1f, true)]
    [InlineData("hammer", 1f, true)]
    [InlineData("mine", 1f, true)]
    [InlineData("thunder", 2f, true)]
    [InlineData("car explosion", 1f, true)]
    public void AReplayedObjectRestartsItsHoldAndEndsItsOldBurstOnlyWhereTheRuleSays(string effect, float hold, bool stops)
    {
        using var host = new HeadlessHost();
        var (play, pool) = Operation(Ready(host), effect);
        var copies = pool.getList();
        var target = copies[1];

        play(Vector3.Zero);
        var fresh = Particles(target);
        host.RunFor(0.12f);
        Assert.True(Particles(target) > 0, effect + " has nothing in flight to keep or end");

        // a full turn of the pool comes back to the object while its first burst still flies
        void turn()
        {
            for (var i = 0; i < copies.Count; i++)
            {
                play(new Vector3(4f, 0f, 0f));
            }
        }

        turn();
        var replayed = Particles(target);
        if (stops)
        {
            Assert.Equal(fresh, replayed);
        }
        else
        {
            Assert.True(replayed > fresh, effect + " dropped its running burst");
        }

        // late in its hold the object comes round again: the first hold would hide it, the new one keeps it
        host.RunFor((hold * 0.6f) - 0.12f);
        turn();
        host.RunFor(hold * 0.6f);
        Assert.True(target.GameObject.ActiveSelf, effect + " kept the hold of its first play");
        host.RunFor(hold * 0.5f);
        Assert.False(target.GameObject.ActiveSelf, effect + " outlived its hold");
    }

    [Fact]
    public void PlayingEffectsAllocatesNothingOnceThePoolsAreWarm()
    {
        using var host = new HeadlessHost();
        var manager = Ready(host);
        var names = new[] { "crash", "big crash", "ability bomb", "gun end", "stone end", "hammer", "mine", "thunder", "car explosion" };
        var ops = names.Select(n => Operation(manager, n).Play).ToArray();
        void round()
        {
            for (var i = 0; i < 120; i++)
            {
                foreach (var op in ops)
                {
                    op(new Vector3(i % 7, 0f, i % 5));
                }

                manager.playBossParticle((BossParticleType)(i % 5), Vector3.Zero);
            }
        }

        round();
        host.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        round();
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static int Particles(EffectObject effect) => effect.systems.Sum(s => s.ParticleCount);
}
