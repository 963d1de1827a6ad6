using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Weapons;

namespace RamArena.Game.Map;

public sealed partial class ParticleManager
{
    public const float BOSS_SHOT_SECONDS = 5f;
    public const float SLOW_DUMP_SCALE = 53.26415f;

    /// <summary>Launches the next gun shot; its lifetime starts now and the end effect plays where it runs out.</summary>
    public GunBullet? fireBullet(BulletSprite imageType, Vector3 startPos, Vector3 direction, int damage, BaseCar? fireObject, float fireSpeed, float outTime, bool notCrash, gunColliderEnterCallback? callback)
    {
        if (bulletGunPools == null)
        {
            return null;
        }

        var shot = bulletGunPools.getObject();
        shot.show();
        shot.initBullet(imageType, bulletSprite(imageType), fireObject, damage, notCrash);
        shot.setEndedCallback(callback);
        shot.Transform.Position = startPos;
        shot.fire(direction, fireSpeed);
        shot.launch(outTime, endEffect: true);
        return shot;
    }

    /// <summary>Launches the next harpoon; when its lifetime ends it pops, rests and leaves whatever car it stuck in.</summary>
    public HarpoonBullet? fireHarpoon(Vector3 startPos, Vector3 direction, int damage, ItemRank rank, BaseCar? fireObject, float outTime, bool notCrash)
    {
        if (bulletHarpoonPools == null)
        {
            return null;
        }

        var harpoon = bulletHarpoonPools.getObject();
        harpoon.show();
        harpoon.initBullet(fireObject, damage, rank, notCrash);
        harpoon.Transform.Position = startPos;
        harpoon.fire(direction);
        harpoon.launch(outTime, endEffect: true);
        return harpoon;
    }

    /// <summary>A boss's shot from the pool of its kind; it rests after five seconds without an end effect.</summary>
    public GunBullet? fireBoss(BossType type, Vector3 startPos, Vector3 direction, int damage, BaseCar? fireObject)
    {
        if (bulletBossTank == null || bulletBossHelicopter == null)
        {
            return null;
        }

        var (pool, speed) = type switch
        {
            BossType.BOSS_CARRY => (bulletBossCarry, 1500f),
            BossType.BOSS_HELICOPTER => (bulletBossHelicopter, 2000f),
            BossType.BOSS_TANK => (bulletBossTank, 3000f),
            _ => (null, 0f),
        };
        if (pool == null)
        {
            return null;
        }

        var shot = pool.getObject();
        shot.show();
        shot.initBullet(BulletSprite.NORMAL_BULLET, null, fireObject, damage, false);
        shot.onBossBullet(type);
        shot.Transform.Position = startPos;
        shot.fire(direction, speed);
        shot.launch(BOSS_SHOT_SECONDS, endEffect: false);
        if (type == BossType.BOSS_CARRY)
        {
            shot.randomRotate();
        }

        return shot;
    }

    /// <summary>Drops a slowing patch that grows in, stays and shrinks away; it has no team, so it slows every car.</summary>
    public GameObject? fireDumpSlow(Vector3 startPos)
    {
        if (dumpSlowPools == null)
        {
            return null;
        }

        var dump = takeDump(dumpSlowPools);
        dump.Transform.Position = startPos;
        dump.Transform.LocalScale = Vector3.Zero;
        dump.Transform.DOScale(SLOW_DUMP_SCALE, 1f).SetEase(Ease.OutExpo);
        dump.Transform.DOScale(0f, 1f).SetDelay(5f).OnComplete(() => dump.SetActive(false));
        return dump;
    }

    /// <summary>Drops a boss's dump that grows back to its own size and stays until its turn comes again.</summary>
    public GameObject? fireBossDump(Vector3 startPos, int damage, int teamIndex)
    {
        if (dumpBossDrop == null)
        {
            return null;
        }

        var dump = takeDump(dumpBossDrop);
        dump.Transform.Position = startPos;
        var size = dump.Transform.LocalScale;
        dump.Transform.LocalScale = Vector3.Zero;
        dump.Transform.DOScale(size, 1f).SetEase(Ease.OutExpo);
        return dump;
    }

    /// <summary>Runs the lifetimes of every launched shot, wherever it flies or sticks.</summary>
    protected override void Update()
    {
        var dt = Time.DeltaTime;
        tick(bulletGunPools, dt);
        tick(bulletHarpoonPools, dt);
        tick(bulletBossTank, dt);
        tick(bulletBossHelicopter, dt);
        tick(bulletBossCarry, dt);
    }

    private static void tick<T>(ObjectPoolData<T>? pool, float dt) where T : PooledShot
    {
        if (pool == null)
        {
            return;
        }

        List<T> shots = pool.getList();
        for (var i = 0; i < shots.Count; i++)
        {
            shots[i].tick(dt);
        }
    }

    private static GameObject takeDump(ObjectPoolData<GameObject> pool)
    {
        var dump = pool.getObject();
        if (dump.ActiveSelf)
        {
            dump.Transform.DOKill();
        }
        else
        {
            dump.SetActive(true);
        }

        return dump;
    }

    private Sprite? bulletSprite(BulletSprite type)
    {
        if (listBulletSprites.Count == 0)
        {
            foreach (var key in ShotTemplates.BulletSpriteKeys)
            {
                if (Resources.Load<Sprite>(key) is { } sprite)
                {
                    listBulletSprites.Add(sprite);
                }
            }
        }

        var i = (int)type;
        return i >= 0 && i < listBulletSprites.Count ? listBulletSprites[i] : null;
    }

    private ObjectPoolData<T>? shots<T>(int size, ref Template? template, string key, string name) where T : PooledShot =>
        resolve(ref template, key) is { } t ? new ObjectPoolData<T>(size, t, name, true, Transform) : null;
}
