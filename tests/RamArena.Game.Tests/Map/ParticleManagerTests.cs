using System;
using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Game.Map;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Map;

public class ParticleManagerTests
{
    /// <summary>The effect pools of a game scene, made in a bare host.</summary>
    internal static ParticleManager Ready(HeadlessHost host)
    {
        EffectRegistry.Register(host.Runtime.Resources);
        var manager = ParticleManager.Instance!;
        manager.initManager();
        manager.initGameSceneParticles();
        return manager;
    }

    private static EffectObject[] Shown() =>
        GameObject.FindObjectsOfType<EffectObject>().Where(e => e.GameObject.ActiveInHierarchy).ToArray();

    [Fact]
    public void EffectsAskedForBeforeThePoolsAreBuiltDoNothing()
    {
        using var host = new HeadlessHost();
        EffectRegistry.Register(host.Runtime.Resources);
        var manager = ParticleManager.Instance!;
        manager.initManager();
        manager.playCrashParticle(Vector3.Zero, false);
        manager.playCrashParticle(Vector3.Zero, true);
        manager.playCarDieBoom(Vector3.Zero);
        manager.fireEnd(Vector3.Zero, BulletSprite.NORMAL_BULLET);
        host.Step();
        Assert.Empty(Shown());

        manager.initGameSceneParticles();
        manager.playCrashParticle(Vector3.Zero, false);
        Assert.Single(Shown());
    }

    [Fact]
    public void EveryPoolIsBuiltHiddenAtItsSize()
    {
        using var host = new HeadlessHost();
        var m = Ready(host);
        var sizes = new (GameObject Holder, int Count)[]
        {
            (m.crashPools!.holder, 20), (m.bigCrashPools!.holder, 20), (m.abilityBombPools!.holder, 20),
            (m.bulletGunPools!.holder, 100), (m.bulletGunEndedPools!.holder, 100), (m.bulletStoneEndedPools!.holder, 100),
            (m.bulletHarpoonPools!.holder, 100), (m.hammerHitPools!.holder, 20), (m.carDieBoomPools!.holder, 20),
            (m.mineBoomPools!.holder, 5), (m.mineObjectPools!.holder, 50), (m.thunderPools!.holder, 10),
            (m.dumpSlowPools!.holder, 10), (m.bulletBossTank!.holder, 3), (m.bulletBossHelicopter!.holder, 40),
            (m.bulletBossCarry!.holder, 20), (m.dumpBossDrop!.holder, 10),
        };
        Assert.All(sizes, pool => Assert.Equal(pool.Count, pool.Holder.Transform.ChildCount));
        Assert.Equal("BulletParticle", m.bulletGunEndedPools.holder.Name);
        Assert.Empty(Shown());
        Assert.NotNull(m.tankHit);

        // building again replaces the pools instead of piling copies into the scene
        m.initGameSceneParticles();
        host.Step();
        Assert.Single(GameObject.FindObjectsOfType<Transform>(includeInactive: true), t => t.GameObject.Name == "ParticleCrash" && t.ChildCount == 20);
    }

    [Fact]
    public void TheTwentyFirstCrashWithinASecondRestartsTheOldest()
    {
        using var host = new HeadlessHost();
        var manager = Ready(host);
        manager.playCrashParticle(new Vector3(0f, 0f, 0f), false);
        var oldest = Shown().Single();
        host.RunFor(0.5f);
        for (var i = 1; i <= 20; i++)
        {
            manager.playCrashParticle(new Vector3(i, 0f, 0f), false);
        }

        Assert.Equal(20, Shown().Length);
        Assert.Equal(20f, oldest.Transform.Position.X);

        // the restart began a fresh hold: still shown after the first play's second ran out
        host.RunFor(0.7f);
        Assert.True(oldest.GameObject.ActiveSelf);
        host.RunFor(0.4f);
        Assert.Empty(Shown());
    }

    [Theory]
    [InlineData(BulletSprite.THORN_BULLET, 0)]
    [InlineData(BulletSprite.FIRESTONE_BULLET, 0)]
    [InlineData(BulletSprite.NORMAL_BULLET, 1)]
    [InlineData(BulletSprite.STONE_BULLET, 1)]
    public void OnlyBulletsAndStonesLeaveAnEndEffect(BulletSprite type, int shown)
    {
        using var host = new HeadlessHost();
        var manager = Ready(host);
        manager.fireEnd(new Vector3(1f, 0f, 2f), type);
        Assert.Equal(shown, Shown().Length);
        if (shown == 1)
        {
            var pool = type == BulletSprite.STONE_BULLET ? manager.bulletStoneEndedPools! : manager.bulletGunEndedPools!;
            Assert.Same(pool.holder, Shown()[0].Transform.Parent!.GameObject);
        }
    }

    public static TheoryData<string, float, float, float, float> Holds => new()
    {
        { "crash", 1f, 1f, 0f, 0f },
        { "big crash", 1f, 1f, 0f, 0f },
        { "ability bomb", 1f, 1f, 0f, 0f },
        { "hammer", 1f, 5f, 2f, -2f },
        { "mine", 1f, 1f, 0f, 0f },
        { "thunder", 2f, 5f, 0f, 0f },
        { "car explosion", 1f, 3f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void EachEffectShowsAtItsPlaceAndSizeAndHidesAfterItsHold(string effect, float hold, float scale, float up, float forward)
    {
        using var host = new HeadlessHost();
        var manager = Ready(host);
        var pos = new Vector3(3f, 0.5f, 4f);
        Action<Vector3> play = effect switch
        {
            "crash" => p => manager.playCrashParticle(p, false),
            "big crash" => p => manager.playCrashParticle(p, true),
            "ability bomb" => manager.playAbilityBomb,
            "hammer" => manager.hammerHit,
            "mine" => manager.playMineParticle,
            "thunder" => manager.playThunderParticle,
            _ => manager.playCarDieBoom,
        };
        play(pos);
        var shown = Shown().Single();
        Assert.Equal(pos + new Vector3(0f, up, forward), shown.Transform.Position);
        Assert.Equal(scale, shown.Transform.LocalScale.X);

        host.RunFor(0.1f);
        Assert.True(shown.isPlaying, effect + " emits nothing");
        host.RunFor(hold - 0.2f);
        Assert.True(shown.GameObject.ActiveSelf, effect + " hid early");
        host.RunFor(0.2f);
        Assert.False(shown.GameObject.ActiveSelf, effect + " stayed after its hold");
    }

    [Fact]
    public void ABossEffectPlaysWhereAskedAndStaysShown()
    {
        using var host = new HeadlessHost();
        var manager = Ready(host);
        manager.playBossParticle(BossParticleType.BOSS_PARTICLE_TANK_HIT, new Vector3(5f, 0f, 5f));
        Assert.Same(manager.tankHit, Shown().Single());
        Assert.Equal(new Vector3(5f, 0f, 5f), manager.tankHit!.Transform.Position);
        host.RunFor(3f);
        Assert.True(manager.tankHit.GameObject.ActiveSelf);
    }
}
