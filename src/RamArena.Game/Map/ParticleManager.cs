using System.Collections.Generic;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Weapons;

namespace RamArena.Game.Map;

/// <summary>
/// Plays the short effects of a scene (crash sparks, explosions, hammer hits, lightning, shot ends)
/// from pools filled when the scene starts, so nothing is made while playing.
/// </summary>
public sealed partial class ParticleManager : Singleton<ParticleManager>
{
    /// <summary>Harpoons in the pool: every one of them may be in flight or stuck in cars at once.</summary>
    public const int HarpoonPoolSize = 100;

    public List<Sprite> listBulletSprites = new();

    public Template? particleCrash;
    public Template? particleBigCrash;
    public Template? particleAbilityBomb;
    public Template? bulletGunObject;
    public Template? bulletGunEnded;
    public Template? bulletStoneEnded;
    public Template? bulletHarpoonObject;
    public Template? particleHammerHit;
    public Template? particleCarDieBoom;
    public Template? particleMine;
    public Template? mine;
    public Template? particleThunder;
    public Template? dumpSlow;
    public Template? trainObject;
    public Template? bumberObject;
    public Template? helicopterObject;
    public Template? tankAttackObject;
    public Template? tankHitObject;
    public Template? tankBullet;
    public Template? helicopterBullet;
    public Template? carryBullet;
    public Template? dropDump;

    public ObjectPoolData<EffectObject>? crashPools;
    public ObjectPoolData<EffectObject>? bigCrashPools;
    public ObjectPoolData<EffectObject>? abilityBombPools;

    public ObjectPoolData<GunBullet>? bulletGunPools;
    public ObjectPoolData<EffectObject>? bulletGunEndedPools;
    public ObjectPoolData<EffectObject>? bulletStoneEndedPools;
    public ObjectPoolData<HarpoonBullet>? bulletHarpoonPools;
    public ObjectPoolData<EffectObject>? hammerHitPools;
    public ObjectPoolData<EffectObject>? carDieBoomPools;
    public ObjectPoolData<EffectObject>? mineBoomPools;
    public ObjectPoolData<MineItem>? mineObjectPools;
    public ObjectPoolData<EffectObject>? thunderPools;

    // the dump pools hold the puddles' looks; only their tweens move them
    public ObjectPoolData<GameObject>? dumpSlowPools;
    public ObjectPoolData<GunBullet>? bulletBossTank;
    public ObjectPoolData<GunBullet>? bulletBossHelicopter;
    public ObjectPoolData<GunBullet>? bulletBossCarry;
    public ObjectPoolData<GameObject>? dumpBossDrop;

    public EffectObject? trainParticle;
    public EffectObject? bumberParticle;
    public EffectObject? helicopterParticle;
    public EffectObject? tankAttack;
    public EffectObject? tankHit;

    /// <summary>Forgets the pools of any earlier set-up, so an effect asked for before the pools are built does nothing.</summary>
    public void initManager()
    {
        // every pool goes, not just the crash and shot ones: a second build must not leave the old copies lying in the scene
        foreach (var holder in holders())
        {
            GameObject.Destroy(holder);
        }

        crashPools = bigCrashPools = abilityBombPools = null;
        bulletGunEndedPools = bulletStoneEndedPools = hammerHitPools = carDieBoomPools = null;
        mineBoomPools = thunderPools = null;
        bulletGunPools = bulletBossTank = bulletBossHelicopter = bulletBossCarry = null;
        bulletHarpoonPools = null;
        mineObjectPools = null;
        dumpSlowPools = dumpBossDrop = null;
        trainParticle = bumberParticle = helicopterParticle = tankAttack = tankHit = null;
    }

    /// <summary>Builds every pool and the single boss effects.</summary>
    public void initGameSceneParticles()
    {
        initManager();
        loadBulletSprites();
        crashPools = effects(20, ref particleCrash, EffectRegistry.ParticleCrash, "ParticleCrash");
        bigCrashPools = effects(20, ref particleBigCrash, EffectRegistry.ParticleBigCrash, "ParticleBigCrash");
        abilityBombPools = effects(20, ref particleAbilityBomb, EffectRegistry.ParticleAbilityBomb, "ParticleAbilityBomb");
        bulletGunPools = shots<GunBullet>(100, ref bulletGunObject, EffectRegistry.BulletGunObject, "BulletGun");
        bulletGunEndedPools = effects(100, ref bulletGunEnded, EffectRegistry.BulletGunEnded, "BulletParticle");
        bulletStoneEndedPools = effects(100, ref bulletStoneEnded, EffectRegistry.BulletStoneEnded, "BulletStone");
        bulletHarpoonPools = shots<HarpoonBullet>(HarpoonPoolSize, ref bulletHarpoonObject, EffectRegistry.BulletHarpoonObject, "BulletHarpoon");
        hammerHitPools = effects(20, ref particleHammerHit, EffectRegistry.ParticleHammerHit, "ParticleHammerHit");
        carDieBoomPools = effects(20, ref particleCarDieBoom, EffectRegistry.ParticleCarDieBoom, "ParticleCarDieBoom");
        mineBoomPools = effects(5, ref particleMine, EffectRegistry.ParticleMine, "ParticleMine");
        mineObjectPools = mines(50, "MineObjects");
        thunderPools = effects(10, ref particleThunder, EffectRegistry.ParticleThunder, "ParticleThunder");
        dumpSlowPools = objects(10, ref dumpSlow, EffectRegistry.DumpSlow, "DumpObjects");
        bulletBossTank = shots<GunBullet>(3, ref tankBullet, EffectRegistry.TankBullet, "BulletBossTank");
        bulletBossHelicopter = shots<GunBullet>(40, ref helicopterBullet, EffectRegistry.HelicopterBullet, "BulletBossHelicopter");
        bulletBossCarry = shots<GunBullet>(20, ref carryBullet, EffectRegistry.CarryBullet, "BulletBossCarry");
        dumpBossDrop = objects(10, ref dropDump, EffectRegistry.DropDump, "DumpBossDrop");

        trainParticle = single(ref trainObject, EffectRegistry.TrainObject);
        bumberParticle = single(ref bumberObject, EffectRegistry.BumberObject);
        helicopterParticle = single(ref helicopterObject, EffectRegistry.HelicopterObject);
        tankAttack = single(ref tankAttackObject, EffectRegistry.TankAttackObject);
        tankHit = single(ref tankHitObject, EffectRegistry.TankHitObject);
    }

    // a scene may hand its own shot pictures in; otherwise the drawn ones, in shot-kind order
    private void loadBulletSprites()
    {
        if (listBulletSprites.Count > 0)
        {
            return;
        }

        foreach (var key in ShotSprites.ByType)
        {
            if (Resources.Load<Sprite>(key) is { } sprite)
            {
                listBulletSprites.Add(sprite);
            }
        }
    }

    private IEnumerable<GameObject> holders()
    {
        object?[] pools =
        {
            crashPools, bigCrashPools, abilityBombPools, bulletGunPools, bulletGunEndedPools, bulletStoneEndedPools,
            bulletHarpoonPools, hammerHitPools, carDieBoomPools, mineBoomPools, mineObjectPools, thunderPools,
            dumpSlowPools, bulletBossTank, bulletBossHelicopter, bulletBossCarry, dumpBossDrop,
        };
        foreach (var pool in pools)
        {
            switch (pool)
            {
                case ObjectPoolData<EffectObject> e:
                    yield return e.holder;
                    break;
                case ObjectPoolData<GameObject> g:
                    yield return g.holder;
                    break;
                case ObjectPoolData<MineItem> m:
                    yield return m.holder;
                    break;
                case ObjectPoolData<GunBullet> b:
                    yield return b.holder;
                    break;
                case ObjectPoolData<HarpoonBullet> h:
                    yield return h.holder;
                    break;
            }
        }

        foreach (var effect in new[] { trainParticle, bumberParticle, helicopterParticle, tankAttack, tankHit })
        {
            if (effect != null && effect.IsAlive)
            {
                yield return effect.GameObject;
            }
        }
    }

    private ObjectPoolData<EffectObject>? effects(int size, ref Template? template, string key, string name) =>
        resolve(ref template, key) is { } t ? new ObjectPoolData<EffectObject>(size, t, name, false, Transform) : null;

    private ObjectPoolData<GameObject>? objects(int size, ref Template? template, string key, string name) =>
        resolve(ref template, key) is { } t ? new ObjectPoolData<GameObject>(size, t, name, false, Transform) : null;

    private EffectObject? single(ref Template? template, string key)
    {
        if (resolve(ref template, key) is not { } t)
        {
            return null;
        }

        var go = GameObject.Instantiate(t, Transform);
        go.SetActive(false);
        return go.GetComponent<EffectObject>();
    }

    // a scene may hand its own template in; otherwise the registered look is used
    private static Template? resolve(ref Template? template, string key) => template ??= Resources.LoadTemplate(key);
}
