using System.Collections;
using RamArena.Engine;
using RamArena.Game.Cars;

namespace RamArena.Game.Abilities;

/// <summary>
/// Every head-on crash raises the attack for a while. The crash hook runs before the crash is
/// settled, so the very crash that starts the rush already hits harder; a new one restarts it.
/// </summary>
public sealed class AbilityFrontCrashPowerUpTime : AbilityBase
{
    public float powerPercent;
    public float time;
    private Coroutine? rush;

    public override void setTemplate(AbilityRow row)
    {
        powerPercent = row["powerPercent"];
        time = row["time"];
    }

    public override void callEnemyCrash(BaseCar enemy, CrashDirection dir)
    {
        if (dir != CrashDirection.CRASH_FRONT)
        {
            return;
        }

        StopCoroutine(rush);
        addPower = powerPercent;
        rush = StartCoroutine(calmDown());
    }

    private IEnumerator calmDown()
    {
        yield return new WaitForSeconds(time);
        addPower = 0f;
        rush = null;
    }
}
