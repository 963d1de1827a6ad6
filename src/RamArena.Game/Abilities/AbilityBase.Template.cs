using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Game.Cars;
using RamArena.Game.Stage;

namespace RamArena.Game.Abilities;

public partial class AbilityBase
{
    /// <summary>Takes the template values of the ability's row; the base reads the nine status percentages it names.</summary>
    public virtual void setTemplate(AbilityRow row)
    {
        addPower = read(row, "addPower");
        addCritical = read(row, "addCritical");
        addWallDefense = read(row, "addWallDefense");
        addEnemyDefense = read(row, "addEnemyDefense");
        addHP = read(row, "addHP");
        addHealing = read(row, "addHealing");
        addMissPercent = read(row, "addMissPercent");
        addFrontPower = read(row, "addFrontPower");
        addBackPower = read(row, "addBackPower");
    }

    /// <summary>x % of the player's plain attack at this moment, truncated.</summary>
    protected int percentOfAttack(float x) =>
        player == null ? 0 : (int)(x / 100f * player.getDamange(CrashDirection.CRASH_NONE));

    /// <summary>
    /// The cars an area ability reaches: the living enemies in the spawner's order, then the
    /// bosses on the field. A copy, so a car destroyed on the way does not shift the next one.
    /// </summary>
    protected static List<Enemy> areaTargets()
    {
        var targets = new List<Enemy>();
        if (EnemyManager.Instance is not { } enemies)
        {
            return targets;
        }

        foreach (var enemy in enemies.getActiveEnemys())
        {
            if (enemy.isLife() && enemy.GameObject.ActiveInHierarchy)
            {
                targets.Add(enemy);
            }
        }

        foreach (var boss in enemies.listBossEnemys)
        {
            if (boss.isLife() && boss.GameObject.ActiveInHierarchy && !targets.Contains(boss))
            {
                targets.Add(boss);
            }
        }

        return targets;
    }

    /// <summary>The player's model on the ground, where its area abilities are centred.</summary>
    protected Vector3 modelPosition() => player?.getObjectCenterPosition() ?? Transform.Position;

    protected float modelAngle() => player?.getModelAngle() ?? 0f;

    private static float read(AbilityRow row, string name) => row.has(name) ? row[name] : 0f;
}
