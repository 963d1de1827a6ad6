/*
 * Keeps two parts circling the car on one holder. initObject needs the values from setTemplate: it
 * hands each part the player and, through the subclass's setPart, its own values, then starts the
 * spin. From then on abilityUpdate makes the parts look for touches.
 */
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;

namespace RamArena.Game.Abilities;

/// <summary>The shared part of the circle abilities: a holder on the car that spins two parts around it.</summary>
public abstract class AbilityCircle : AbilityBase
{
    public const float ORBIT = 3f;

    public float time;
    public Transform? holder;
    public CirclePart? part1;
    public CirclePart? part2;

    public override void setTemplate(AbilityRow row) => time = row["time"];

    public override void initObject()
    {
        foreach (var part in new[] { part1, part2 })
        {
            if (part != null)
            {
                part.player = player;
                setPart(part);
            }
        }

        // Relative, incremental loops add another 360 degrees each turn, so the holder keeps going
        // round instead of snapping back.
        holder?.DOLocalRotate(new Vector3(0f, 360f, 0f), time, RotateMode.FastBeyond360)
            .SetRelative().SetEase(Ease.Flash).SetLoops(-1, LoopType.Incremental).SetTarget(holder);
    }

    public override void abilityUpdate()
    {
        part1?.touchCheck();
        part2?.touchCheck();
    }

    protected abstract void setPart(CirclePart part);
}
