using RamArena.Game.Weapons;

namespace RamArena.Game.Stage;

public sealed partial class PlayerDataManager
{
    public int getLevel() => level;

    public float getMaxXP() => maxXP;

    public float getNowXP() => nowXP;

    /// <summary>Sets the experience and takes every level it pays for; returns what is left.</summary>
    public float setXP(float x)
    {
        nowXP = x;

        // only experience beyond the limit levels up, so exactly the limit stays on this level
        while (nowXP > maxXP)
        {
            nowXP = nowXP - maxXP;
            level = level + 1;
            maxXP = ItemBalance.getMaxEXP(level);
            abilityState = abilityState + 1;
        }

        return nowXP;
    }

    public int getAbilityState() => abilityState;

    public void setAbilityState(int state) => abilityState = state;

    public void minusAbilityState() => abilityState = abilityState - 1;

    public int getEXPplusKillCount() => expPlusKillCount;

    public void addEXPplusKillCount() => expPlusKillCount = expPlusKillCount + 1;
}
