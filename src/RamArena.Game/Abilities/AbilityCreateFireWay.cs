using System.Collections;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.Cars;

namespace RamArena.Game.Abilities;

/// <summary>
/// A burning trail: the car's last three seconds of road, one point every tenth of a second,
/// hurt every car on them once a second, once for each point under it.
/// </summary>
public sealed class AbilityCreateFireWay : AbilityBase
{
    public const float TRAIL_SECONDS = 3.1f;
    public const float POINT_REACH = 1f;

    public float firePercent;
    public Vector3 lastPosition;
    public List<Vector3> listFirePositions = new();
    public float positionCreateRemoveTime = 0.1f;

    public override void setTemplate(AbilityRow row) => firePercent = row["firePercent"];

    public override void initObject()
    {
        lastPosition = modelPosition();
        listFirePositions.Add(lastPosition);
        StartCoroutine(addPoints());
        StartCoroutine(removePoints());
        StartCoroutine(burn());
    }

    private IEnumerator addPoints()
    {
        while (true)
        {
            yield return new WaitForSeconds(positionCreateRemoveTime);
            lastPosition = modelPosition();
            listFirePositions.Add(lastPosition);
        }
    }

    private IEnumerator removePoints()
    {
        yield return new WaitForSeconds(TRAIL_SECONDS);
        while (true)
        {
            if (listFirePositions.Count > 0)
            {
                listFirePositions.RemoveAt(0);
            }

            yield return new WaitForSeconds(positionCreateRemoveTime);
        }
    }

    private IEnumerator burn()
    {
        while (true)
        {
            var damage = percentOfAttack(firePercent);
            foreach (var enemy in areaTargets())
            {
                var at = enemy.getObjectCenterPosition();

                // by index: a point laid while this tick burns is reached too, and no copy is made
                for (var i = 0; i < listFirePositions.Count; i++)
                {
                    var point = listFirePositions[i];
                    if (Vector3.Distance(point, at) <= POINT_REACH)
                    {
                        enemy.activeDamage(CrashDirection.CRASH_NONE, damage, false);
                    }
                }
            }

            yield return new WaitForSeconds(1f);
        }
    }
}
