using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Game.App;

namespace RamArena.Game.Cars;

// HACK: placeholder until the wrecks land
public sealed class DieObjectManager : Singleton<DieObjectManager>
{
    public void createDieObject(Transform targetTransform, Vector3 velocity, BoxCollider boxCollder, BaseCar car, int dropLevel)
    {
    }
}
