using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Garage;
using RamArena.Game.Stage;

namespace RamArena.Game.Tests.Cars;

/// <summary>A headless arena with real physics, the car meshes and the player, enemy, fighter and wreck templates.</summary>
internal sealed class PlayerRig : IDisposable
{
    public PlayerRig(int seed = 12345)
    {
        Host = new HeadlessHost(seed) { DrawOnlyWhenLooked = true };
        ModelRegistry.Register(Host.Runtime.Resources);
        CarTemplates.Register(Host.Runtime.Resources);
        DriverTemplates.Register(Host.Runtime.Resources);
        RamArena.Game.Bosses.BossTemplates.Register(Host.Runtime.Resources);
    }

    public HeadlessHost Host { get; }

    /// <summary>The player's car with its nose along the heading of angle.</summary>
    public Player Player(Vector3 position, float angle, ItemData? front = null, CarType type = CarType.TYPE_SMALL)
    {
        var o = GameObject.Instantiate(DriverTemplates.PLAYER_KEY);
        o.Transform.Position = position;
        var player = o.GetComponent<Player>()!;
        player.startModelAngle = angle;
        player.objectAngle = angle;
        player.initObjectData(new CarData(type, 1), null, null, front, null, null);
        player.updateHandle(angle);
        return player;
    }

    /// <summary>A plain car of the enemy team, driven by nothing but what the test gives it.</summary>
    public BaseCar Car(Vector3 position, float angle, ItemData? front = null)
    {
        var o = GameObject.Instantiate(CarTemplates.CAR_KEY);
        o.Transform.Position = position;
        var car = o.GetComponent<BaseCar>()!;
        car.startModelAngle = angle;
        car.objectAngle = angle;
        car.initObjectData(new CarData(CarType.TYPE_SMALL, 1), null, null, front, null, null);
        car.updateHandle(angle);
        car.setTeamIndex(1);
        return car;
    }

    /// <summary>The stage's managers, initialised as a stage does at its start.</summary>
    public EnemyManager Spawner()
    {
        DieObjectManager.Instance!.initManager();
        var manager = EnemyManager.Instance!;
        manager.initManager();
        return manager;
    }

    public GameObject Wall(Vector3 centre, Vector3 size)
    {
        var o = new GameObject("Wall");
        o.Transform.Position = centre;
        o.AddComponent<RamArena.Engine.Physics.BoxCollider>().Size = size;
        return o;
    }

    public void Dispose() => Host.Dispose();
}
