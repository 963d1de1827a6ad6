using Microsoft.Xna.Framework;
using RamArena.Game.Cars;

namespace RamArena.Game.Abilities;

/// <summary>A circling shield: a car it meets is thrown away from it.</summary>
public sealed class CircleShield : CirclePart
{
    public const float PUSH_FORCE = 2000f;

    protected override void onCarEnter(BaseCar car)
    {
        var away = car.Transform.Position - Transform.Position;
        away.Y = 0f;
        if (away.LengthSquared() > 1e-6f)
        {
            car.thisRigidbody?.AddForce(Vector3.Normalize(away) * PUSH_FORCE);
        }
    }
}
