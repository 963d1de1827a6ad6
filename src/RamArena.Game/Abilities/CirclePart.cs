using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.Cars;
using RamArena.Game.Stage;

namespace RamArena.Game.Abilities;

/// <summary>
/// One circling part of a circle ability: a round volume that acts on every car as it enters.
/// It ignores teams; it circles wide enough never to touch the car that carries it.
/// </summary>
public abstract class CirclePart : Behaviour
{
    public const float RADIUS = 0.9f;

    public Player? player;
    private readonly HashSet<BaseCar> inside = new();

    // this step's cars, copied so a car destroyed on the way does not shift the next one
    private readonly List<BaseCar> near = new(CarRegistry.FieldCapacity);

    /// <summary>Looks for cars that came in since the last step; a car must leave before it counts again.</summary>
    public void touchCheck()
    {
        var here = Transform.Position;
        here.Y = 0f;
        fillCars(near);
        foreach (var car in near)
        {
            // one this step's earlier hits put out of play
            if (!car.isLife() || !car.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            var at = car.Transform.Position;
            at.Y = 0f;
            var reach = RADIUS + bodyRadius(car);
            if (Vector3.DistanceSquared(here, at) <= reach * reach)
            {
                if (inside.Add(car))
                {
                    onCarEnter(car);
                }
            }
            else
            {
                inside.Remove(car);
            }
        }
    }

    protected abstract void onCarEnter(BaseCar car);

    // the car's box seen from above, as the circle that fits inside it
    private static float bodyRadius(BaseCar car)
    {
        var size = car.boxCollider?.Size ?? Vector3.One;
        var scale = car.Transform.LossyScale;
        return 0.5f * System.MathF.Min(size.X * scale.X, size.Z * scale.Z);
    }

    private static void fillCars(List<BaseCar> found)
    {
        found.Clear();
        if (EnemyManager.Instance is not { } enemies)
        {
            return;
        }

        foreach (var enemy in enemies.getActiveEnemys())
        {
            if (enemy.isLife() && enemy.GameObject.ActiveInHierarchy)
            {
                found.Add(enemy);
            }
        }

        foreach (var boss in enemies.listBossEnemys)
        {
            if (boss.isLife() && boss.GameObject.ActiveInHierarchy)
            {
                found.Add(boss);
            }
        }
    }
}
