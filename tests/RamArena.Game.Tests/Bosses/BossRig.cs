/*
 * Sets up what the boss tests share: a player rig with its host, the registered effects, the enemy
 * spawner and the particle pools that hold the shots. A test adds the player first and then asks
 * for a boss, which is given that player as its target.
 */
using System;
using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Bosses;
using RamArena.Game.Cars;
using RamArena.Game.Map;
using RamArena.Game.Stage;
using RamArena.Game.Tests.Cars;
using RamArena.Game.Weapons;

namespace RamArena.Game.Tests.Bosses;

/// <summary>A headless arena with the bosses, the effects and their shot pools, and a player to aim at.</summary>
internal sealed class BossRig : IDisposable
{
    public BossRig(int seed = 4242)
    {
        // Comes first because Host reads through Cars, and the effect registration on the next
        // line already needs it.
        Cars = new PlayerRig(seed);
        EffectRegistry.Register(Host.Runtime.Resources);
        Spawner = Cars.Spawner();
        Particles = ParticleManager.Instance!;
        Particles.initManager();
        Particles.initGameSceneParticles();
    }

    public PlayerRig Cars { get; }

    public RamArena.Engine.Hosting.HeadlessHost Host => Cars.Host;

    public EnemyManager Spawner { get; }

    public ParticleManager Particles { get; }

    public Player? Player { get; private set; }

    public Player AddPlayer(Vector3 position, float angle = 0f)
    {
        Player = Cars.Player(position, angle);
        Player.setTeamIndex(0);
        return Player;
    }

    /// <summary>
    /// Without an earlier AddPlayer the boss gets a null target. T has to fit the type asked for,
    /// or the cast throws.
    /// </summary>
    public T Boss<T>(BossType type, int world = 1, int stage = 10, Vector3? at = null) where T : EnemyBoss =>
        (T)Spawner.createBoss(type, world, stage, Player?.GameObject, at ?? new Vector3(0f, 0f, 25f))!;

    /// <summary>Shots of a boss pool now flying.</summary>
    public int Flying(ObjectPoolData<GunBullet>? pool)
    {
        // Counts by the isFlying flag, as the length of the list would also include shots that are
        // not in the air.
        var n = 0;
        foreach (var shot in pool!.getList())
        {
            if (shot.isFlying)
            {
                n++;
            }
        }

        return n;
    }

    public void Dispose() => Cars.Dispose();
}
