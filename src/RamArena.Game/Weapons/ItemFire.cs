using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.App;

namespace RamArena.Game.Weapons;

/// <summary>The flame thrower: burns every car in its zone each fire-speed seconds and keeps burning 2 s after the last has left.</summary>
public sealed class ItemFire : BaseItem
{
    public const float ZONE_RADIUS = 2f;
    public const float BURN_OUT_SECONDS = 2f;

    private static readonly float[] MouthX = { 0.027f, 0.0281f, 0.0271f, 0.0337f };

    public float timer;
    public CrashObject? crashObject;
    public ParticleSystem? fireRed;
    public ParticleSystem? fireBlue;
    public ParticleSystem? fireParticle;

    private float burnLeft;

    /// <summary>Damage ticks so far.</summary>
    public int tickCount { get; private set; }

    /// <summary>Cars burnt so far, one a tick each.</summary>
    public int burnCount { get; private set; }

    public override void initItem(GameObject? itemobj, ItemData item, CarType carType, CarDirectionType direction)
    {
        setItemState(ItemState.ITEM_FIRE);
        base.initItem(itemobj, item, carType, direction);
        crashObject?.initObject(carType, direction, ZONE_RADIUS);
        var legendary = item.getItemRank() == ItemRank.RANK_LEGENDARY;
        fireParticle = legendary ? fireBlue : fireRed;
        var unused = legendary ? fireRed : fireBlue;
        unused?.GameObject.SetActive(false);
        if (fireParticle != null)
        {
            fireParticle.GameObject.SetActive(true);
            WeaponParts.mount(fireParticle.Transform, itemobj, new Vector3(MouthX[WeaponParts.rankIndex(item)], 0.0121f, 0f), new Vector3(0f, 90f, 0f), 1f);
            fireParticle.Stop();
        }
    }

    public override void removeItem()
    {
        if (fireParticle != null)
        {
            GameObject.Destroy(fireParticle.GameObject);
            fireParticle = null;
        }

        if (burnLeft > 0f)
        {
            soundManager?.stopSound("fire_fire");
        }
    }

    public override void updateItem()
    {
        crashObject?.updateCrashObject();
        var dt = Time.DeltaTime;
        timer += dt;
        burnOut(dt);
        var cars = crashObject?.getInCars();
        if (cars == null || cars.Count == 0)
        {
            return;
        }

        if (soundManager != null && !soundManager.isPlaying("fire_fire"))
        {
            soundManager.playSound("fire_fire");
        }

        if (fireParticle != null && !fireParticle.IsPlaying)
        {
            fireParticle.Play();
        }

        burnLeft = BURN_OUT_SECONDS;
        if (timer > fireSpeed)
        {
            timer = 0f;
            tickCount++;
            for (var i = 0; i < cars.Count; i++)
            {
                var car = cars[i];
                if (car.isLife() && car.getTeamIndex() != myTeamIndex)
                {
                    car.activeDamage(Cars.CrashDirection.CRASH_NONE, power, false);
                    burnCount++;
                }
            }

            runCallbacks();
        }
    }

    /// <summary>True while the flame shows.</summary>
    public bool isBurning => burnLeft > 0f;

    private void burnOut(float dt)
    {
        if (burnLeft <= 0f)
        {
            return;
        }

        burnLeft -= dt;
        if (burnLeft <= 0f)
        {
            fireParticle?.Stop();
            soundManager?.stopSound("fire_fire");
        }
    }
}
