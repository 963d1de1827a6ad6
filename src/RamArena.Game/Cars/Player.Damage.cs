using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Weapons;

namespace RamArena.Game.Cars;

public partial class Player
{
    /// <summary>What the player deals through a side: items, the bare nose's 100 and the ability bonuses.</summary>
    public override int getDamange(CrashDirection crash)
    {
        var a = baseDamage;
        if (getDirectionItem(crash) is { } item)
        {
            a = item.getPower();
        }

        if (crash == CrashDirection.CRASH_BACK)
        {
            a += (int)(getAbilityStatus(AbilityStatus.STATUS_BACK_POWER) / 100f * a);
        }
        else if (crash == CrashDirection.CRASH_FRONT)
        {
            if (itemFront == null)
            {
                a = ItemBalance.playerFrontBasicDamage;
            }

            a += (int)(getAbilityStatus(AbilityStatus.STATUS_FRONT_POWER) / 100f * a);
        }

        var total = a + (int)(getAbilityStatus(AbilityStatus.STATUS_POWER) / 100f * a);
        lastAttackCriticalState = false;
        if (Dice.Range(0f, 100f) < criticalPercent)
        {
            lastAttackCriticalState = true;
            return 2 * total;
        }

        return total;
    }

    // the nose is the player's weapon: nothing that meets it head-on hurts the car
    public override void activeDamage(CrashDirection crash, int damage, bool wall)
    {
        if (crash == CrashDirection.CRASH_FRONT)
        {
            return;
        }

        activeDamage(crash, getDirectionItem(crash), damage, wall, false);
    }

    public override void activeDamage(CrashDirection crash, ItemData? item, int damage, bool wall, bool critical)
    {
        if (crash == CrashDirection.CRASH_FRONT)
        {
            return;
        }

        damageByUIChange();
        var r = getAbilityStatus(wall ? AbilityStatus.STATUS_WALLDEFENSE : AbilityStatus.STATUS_ENEMYDEFENSE);
        base.activeDamage(crash, item, damage - (int)(r / 100f * damage), wall, critical);
    }

    /// <summary>Tells the stage the player was hit; the low-HP warning fires once a stage.</summary>
    public void damageByUIChange()
    {
        if (nowHP <= 0)
        {
            return;
        }

        damageCallback?.Invoke();
        if (lowhpCallback != null && nowHP < 0.3f * maxHP)
        {
            var call = lowhpCallback;
            lowhpCallback = null;
            call();
        }
    }

    /// <summary>A plain loss of hit points, past shields, misses and defences; the stage carries HP over with it.</summary>
    public void trueDamage(int damage)
    {
        if (nowHP <= 0)
        {
            return;
        }

        nowHP -= damage;
        if (nowHP <= 0)
        {
            destroyCar();
        }
        else
        {
            smokeRule();
        }

        refreshHP();
        damageByUIChange();
    }

    /// <summary>Raises the maximum and keeps the fraction of hit points the car had.</summary>
    public void addMaxHP(int n)
    {
        if (n == 0)
        {
            return;
        }

        var oldMax = maxHP;
        nowHP = oldMax > 0 ? (int)((float)nowHP / oldMax * (oldMax + n)) : nowHP + n;
        maxHP = oldMax + n;
        refreshHP();
        damageByUIChange();
    }

    public void healActive(float healPercent)
    {
        var h = (int)((getAbilityStatus(AbilityStatus.STATUS_HEALING) + healPercent) / 100f * maxHP);
        h += (int)(healBuff * h);
        nowHP = System.Math.Min(maxHP, nowHP + h);
        playHeal();
        refreshHP();
        smokeRule();
        if (highCallback != null && nowHP >= 0.3f * maxHP)
        {
            highCallback();
        }

        DamageUIManager.Instance?.onHealUI(getObjectCenterPosition(), h);
    }

    public bool fullHP() => nowHP >= maxHP;

    /// <summary>Back on the road at full health after a continue.</summary>
    public void rebirthActive()
    {
        nowHP = maxHP;
        playHeal();
        refreshHP();
        smokeRule();
        if (highCallback != null && nowHP >= 0.3f * maxHP)
        {
            highCallback();
        }

        GameObject.SetActive(true);
    }

    public void onLevelUp()
    {
        if (particleLevelUp != null)
        {
            particleLevelUp.GameObject.SetActive(true);
            particleLevelUp.Play();
        }
    }

    // enough to catch the eye, few enough that a stage's worth of coins arriving together stays readable
    private const int COIN_GLINTS = 5;

    /// <summary>A coin has landed in the car: a few glints jump off it, on top of any still flying.</summary>
    public void playCoinCollect()
    {
        if (particleCollect != null)
        {
            particleCollect.GameObject.SetActive(true);
            particleCollect.Emit(COIN_GLINTS);
        }
    }

    private void playHeal()
    {
        if (healParticle != null)
        {
            healParticle.GameObject.SetActive(true);
            healParticle.Play();
        }
    }

    private void smokeRule() => smokeObject?.SetActive(nowHP > 0 && nowHP <= 0.33f * maxHP);

    private void refreshHP()
    {
        hpUIComponent?.setPercent(maxHP > 0 ? (float)nowHP / maxHP : 0f);
        hpUIComponent?.setValue(nowHP);
    }
}
