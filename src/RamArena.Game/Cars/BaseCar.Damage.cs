using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Map;
using RamArena.Game.Weapons;

namespace RamArena.Game.Cars;

public partial class BaseCar
{
    /// <summary>Damage through the item on the side that was hit (none for NONE).</summary>
    public virtual void activeDamage(CrashDirection crash, int damage, bool wall) =>
        activeDamage(crash, getDirectionItem(crash), damage, wall, false);

    /// <summary>The damage step: shield, miss chance, hit points, and the wreck when they run out.</summary>
    public virtual void activeDamage(CrashDirection crash, ItemData? item, int damage, bool wall, bool critical)
    {
        if (nowHP <= 0 || notDamage)
        {
            return;
        }

        if (item != null)
        {
            damage -= item.getShield();
        }

        var taken = Dice.Range(0f, 100f) < missPercent || damage <= 0 ? 0 : damage;
        nowHP -= taken;
        if (nowHP <= 0)
        {
            destroyCar();
        }
        else
        {
            smokeObject?.SetActive(nowHP <= 0.33f * maxHP);
        }

        drawDamageUI(taken, critical);
        hpUIComponent?.setPercent(maxHP > 0 ? (float)nowHP / maxHP : 0f);
        hpUIComponent?.setValue(nowHP);
    }

    /// <summary>What this car deals through a side: the item's power there, else the basic 10; sometimes doubled.</summary>
    public virtual int getDamange(CrashDirection crash)
    {
        var damage = ItemBalance.enemyBasicDamage;
        if (crash != CrashDirection.CRASH_NONE && getDirectionItem(crash) is { } item)
        {
            damage = item.getPower();
        }

        if (Dice.Range(0f, 100f) < criticalPercent)
        {
            damage *= 2;
        }

        return damage;
    }

    /// <summary>Leaves a wreck where the car died.</summary>
    public virtual void dropItem()
    {
        if (boxCollider != null)
        {
            DieObjectManager.Instance?.createDieObject(Transform, getVelocity(), boxCollider, this, -1);
        }
    }

    public virtual void drawDamageUI(int power, bool critical) =>
        DamageUIManager.Instance?.onDamageUI(getObjectCenterPosition() + new Vector3(0f, 3f, 0f), power, critical);

    public void addTimeDamage(TimeDamage t)
    {
        var matched = false;
        foreach (var held in listTimeDamages)
        {
            matched |= held.checkObjectIndex(t.getObjectIndex());
        }

        if (!matched)
        {
            listTimeDamages.Add(t);
        }
    }

    /// <summary>The car's end, however its hit points ran out: the wreck, the boom and a dead stop.</summary>
    protected void destroyCar()
    {
        nowHP = -1;
        GameObject.SetActive(false);
        ParticleManager.Instance?.playCarDieBoom(Transform.Position);
        activeSpeed = 0f;
        addPower = 0f;
        lastActivePower = 0f;
        soundManager?.playSound("carboom");
        dropItem();
        setVelocity(Vector3.Zero);
    }

    private void updateTimeDamage()
    {
        var fire = 0;
        var poison = 0;
        var effects = timeDamageSnapshot.take(listTimeDamages);
        foreach (var effect in effects)
        {
            var r = effect.damageUpdate();
            if (r == -1)
            {
                listTimeDamages.Remove(effect);
                continue;
            }

            if (r > 0)
            {
                activeDamage(CrashDirection.CRASH_NONE, r, false);
            }

            if (effect.getDamageType() == TimeDamageType.DAMAGE_FIRE)
            {
                fire++;
            }
            else if (effect.getDamageType() == TimeDamageType.DAMAGE_POISON)
            {
                poison++;
            }
        }

        timeDamageSnapshot.release(effects);
        if (listTimeDamageParticles.Count == 2)
        {
            showParticle(listTimeDamageParticles[0], fire > 0);
            showParticle(listTimeDamageParticles[1], poison > 0);
        }
    }

    private static void showParticle(Engine.Rendering.ParticleSystem particle, bool show)
    {
        if (show && !particle.IsPlaying)
        {
            particle.Play();
        }
        else if (!show && particle.IsPlaying)
        {
            particle.Stop();
        }
    }
}
