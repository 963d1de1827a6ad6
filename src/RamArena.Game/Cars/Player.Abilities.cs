using Microsoft.Xna.Framework;
using RamArena.Engine.Tweening;
using RamArena.Game.Abilities;
using RamArena.Game.App;

namespace RamArena.Game.Cars;

public partial class Player
{
    /// <summary>A gained ability: its hit points, critical and miss chances apply at once, the rest when read.</summary>
    public void addAbility(AbilityBase a)
    {
        listAbilitys.Add(a);
        addMaxHP((int)(a.getHPPercent() / 100f * maxHP));
        criticalPercent += a.getCriticalPercent();
        missPercent += a.getMissPercent();
    }

    /// <summary>The sum of one status over every ability; 0 without abilities.</summary>
    public float getAbilityStatus(AbilityStatus status)
    {
        var sum = 0f;
        foreach (var a in listAbilitys)
        {
            sum += status switch
            {
                AbilityStatus.STATUS_POWER => a.getPowerPercent(),
                AbilityStatus.STATUS_CRITICAL => a.getCriticalPercent(),
                AbilityStatus.STATUS_WALLDEFENSE => a.getWallDefensePercent(),
                AbilityStatus.STATUS_ENEMYDEFENSE => a.getEnemyDefensePercent(),
                AbilityStatus.STATUS_HP => a.getHPPercent(),
                AbilityStatus.STATUS_HEALING => a.getHealingPercent(),
                AbilityStatus.STATUS_MISS => a.getMissPercent(),
                AbilityStatus.STATUS_FRONT_POWER => a.getFrontPowert(),
                AbilityStatus.STATUS_BACK_POWER => a.getBackPower(),
                _ => 0f,
            };
        }

        return sum;
    }

    public override void onNotDamage()
    {
        base.onNotDamage();
        if (noDamageImage == null)
        {
            return;
        }

        noDamageImage.SetActive(true);
        var scale = carData?.getCarType() switch
        {
            CarType.TYPE_MIDDLE => 1.2f,
            CarType.TYPE_BIG => 2f,
            _ => 1f,
        };
        noDamageImage.Transform.LocalScale = new Vector3(scale);
    }

    // the stage's shield (stage clear, continue) outlasts any ability's
    public override void offNotDamage()
    {
        if (gameStateNotDamage)
        {
            return;
        }

        base.offNotDamage();
        noDamageImage?.SetActive(false);
    }

    public void onGameStateNotDamage()
    {
        gameStateNotDamage = true;
        onNotDamage();
    }

    public void offGameStateNotDamage()
    {
        gameStateNotDamage = false;
        offNotDamage();
    }

    public void onNotSlowState() => notSlowState = true;

    public void onNotHandleState() => notHandleState = true;

    public override void onSlow()
    {
        if (!notSlowState)
        {
            base.onSlow();
        }
    }

    public override void onHandle()
    {
        if (!notHandleState)
        {
            base.onHandle();
        }
    }

    /// <summary>In the garage only the model shows.</summary>
    public void initCarSetting()
    {
        hpUI?.SetActive(false);
        imagePlayerSelect?.SetActive(false);
    }

    public void setCarSettingState()
    {
        if (modelObject != null)
        {
            modelObject.Transform.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>Pops a freshly mounted weapon out of nothing.</summary>
    public void itemScaleAction(int slot)
    {
        if (modelComponent?.getWeapon(slot) is not { } weapon)
        {
            return;
        }

        Tweens.Kill(weapon.Transform);
        var scale = weapon.Transform.LocalScale;
        weapon.Transform.LocalScale = Vector3.Zero;
        weapon.Transform.DOScale(scale, 0.2f).SetEase(Ease.OutBack);
    }
}
