using System.Collections;
using RamArena.Engine;

namespace RamArena.Game.Abilities;

/// <summary>Invulnerable for a moment out of every cycle, from the moment it is gained to the end of the stage.</summary>
public sealed class AbilityAllNotDamagePercentTime : AbilityBase
{
    public float activeTime;
    public float normalTime;

    public override void setTemplate(AbilityRow row)
    {
        activeTime = row["activeTime"];
        normalTime = row["normalTime"];
    }

    public override void initObject() => StartCoroutine(cycle());

    private IEnumerator cycle()
    {
        while (true)
        {
            yield return new WaitForSeconds(normalTime);
            player?.onNotDamage();
            yield return new WaitForSeconds(activeTime);
            player?.offNotDamage();
        }
    }
}
