namespace RamArena.Game.Abilities;

/// <summary>The attack grows by a step for every slice of hit points lost.</summary>
public sealed class AbilityLowHPToPowerUp : AbilityBase
{
    public float lowHpPercent;
    public float plusPowerPercent;

    public override void setTemplate(AbilityRow row)
    {
        lowHpPercent = row["lowHpPercent"];
        plusPowerPercent = row["plusPowerPercent"];
    }

    public override void abilityUpdate()
    {
        if (player == null || player.getMaxHP() <= 0)
        {
            return;
        }

        var lost = 100f - (player.getNowHP() / (float)player.getMaxHP() * 100f);
        addPower = plusPowerPercent * (lost / lowHpPercent);
    }
}
