using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.Abilities;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Stage;
using RamArena.Game.Tests.Map;

namespace RamArena.Game.Tests.Abilities;

/// <summary>The pickup rig with the ability objects: a player that gains abilities as a stage gives them, and enemies held still.</summary>
internal sealed class AbilityRig : System.IDisposable
{
    public AbilityRig(int seed = 777)
    {
        Pickups = new PickupRig(seed);
        AbilityTemplates.Register(Host.Runtime.Resources);
        RamArena.Game.Weapons.WeaponTemplates.Register(Host.Runtime.Resources);
        Spawner = EnemyManager.Instance!;
    }

    public PickupRig Pickups { get; }

    public RamArena.Engine.Hosting.HeadlessHost Host => Pickups.Cars.Host;

    public EnemyManager Spawner { get; }

    public Player Player { get; private set; } = null!;

    public Transform Root { get; private set; } = null!;

    /// <summary>The player car, nose along the heading of angle, with its ability root riding on it.</summary>
    public Player MakePlayer(Vector3 position, float angle = 180f, ItemData? front = null, ItemData? back = null)
    {
        var o = GameObject.Instantiate(DriverTemplates.PLAYER_KEY);
        o.Transform.Position = position;
        Player = o.GetComponent<Player>()!;
        Player.startModelAngle = angle;
        Player.objectAngle = angle;
        Player.initObjectData(new CarData(CarType.TYPE_SMALL, 1), null, null, front, back, null);
        Player.updateHandle(angle);
        Root = new GameObject("AbilityRoot", o.Transform).Transform;
        return Player;
    }

    /// <summary>Gains an ability as the stage does: its object under the root, set up, then on the car.</summary>
    public T Gain<T>(AbilityType type)
        where T : AbilityBase
    {
        var go = GameObject.Instantiate(AbilityUtils.getAbilityObjectName(type), Root);
        var ability = go.GetComponent<T>()!;
        ability.initAbility(Player, Player.getFrontItem(), Player.getBackItem());
        Player.addAbility(ability);
        return ability;
    }

    /// <summary>An enemy of the spawner that stands where it is put.</summary>
    public Enemy Enemy(Vector3 position)
    {
        var enemy = Spawner.createEnemy(1, 1, null, position)!;
        enemy.onPause();
        return enemy;
    }

    public Enemy Boss(Vector3 position)
    {
        var boss = Spawner.createBoss(BossType.BOSS_DROP, 1, 10, null, position)!;
        boss.onPause();
        return boss;
    }

    public void Dispose() => Pickups.Dispose();
}
