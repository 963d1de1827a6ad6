using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Garage;
using RamArena.Game.Stage;

namespace RamArena.Game.Bosses;

/// <summary>The boss cars by the keys the spawner loads them with, each with its launcher, muzzle, outlet or rotor where its model has it.</summary>
public static class BossTemplates
{
    // spots on the models, in the model's own axes: nose along +x, the body centred
    private static readonly Vector3 TankMuzzle = new(2.3f, 1.08f, 0f);
    private static readonly Vector3 DropOutlet = new(-2.6f, 0.3f, 0f);
    private static readonly Vector3 CarryLauncher = new(-1.95f, 2.25f, 0f);

    public static void Register(ResourceRegistry resources)
    {
        var paths = EnemyManager.bossPaths;
        resources.RegisterTemplate(paths[BossType.BOSS_BUMBER], p => Build<EnemyBossBumber>(p, "BossBumber"));
        resources.RegisterTemplate(paths[BossType.BOSS_TRAIN], p => Build<EnemyBossTrain>(p, "BossTrain"));
        resources.RegisterTemplate(paths[BossType.BOSS_TRAIN_FRONT], p => TrainHalf(p, BossType.BOSS_TRAIN_FRONT));
        resources.RegisterTemplate(paths[BossType.BOSS_TRAIN_BACK], p => TrainHalf(p, BossType.BOSS_TRAIN_BACK));
        resources.RegisterTemplate(paths[BossType.BOSS_TANK], BuildTank);
        resources.RegisterTemplate(paths[BossType.BOSS_HELICOPTER], BuildHelicopter);
        resources.RegisterTemplate(paths[BossType.BOSS_DROP], BuildDrop);
        resources.RegisterTemplate(paths[BossType.BOSS_CARRY], BuildCarry);
    }

    private static GameObject Build<T>(Transform? parent, string name) where T : EnemyBoss, new()
    {
        var root = CarTemplates.Build<T>(parent, CarTuning.Standard);
        root.Name = name;
        var boss = root.GetComponent<T>()!;
        boss.dropLevel = DriverTemplates.ENEMY_DROP_LEVEL;
        boss.emptyObject = new GameObject("Empty", root.Transform);
        return root;
    }

    private static GameObject TrainHalf(Transform? parent, BossType half)
    {
        var root = Build<EnemyBossTrainSub>(parent, half == BossType.BOSS_TRAIN_FRONT ? "BossTrainFront" : "BossTrainBack");
        root.GetComponent<EnemyBossTrainSub>()!.BossType = half;
        return root;
    }

    private static GameObject BuildTank(Transform? parent)
    {
        var root = Build<EnemyBossTank>(parent, "BossTank");
        root.GetComponent<EnemyBossTank>()!.firePosiiton = Spot(root, "FirePosition", TankMuzzle);
        return root;
    }

    private static GameObject BuildHelicopter(Transform? parent)
    {
        var root = Build<EnemyBossHelicopter>(parent, "BossHelicopter");
        var boss = root.GetComponent<EnemyBossHelicopter>()!;
        var head = Spot(root, "HelicopterHead", ModelRegistry.HelicopterRotorPosition);
        var rotor = head.GameObject.AddComponent<MeshRenderer>();
        rotor.Mesh = AssetManager.Instance?.LoadMesh(ModelRegistry.HelicopterRotorKey) ?? Resources.Load<Mesh>(ModelRegistry.HelicopterRotorKey);
        rotor.Outline = true;
        rotor.OutlineWidth = 5f;
        rotor.OutlineColor = Color.Black;
        boss.helicopterHead = head;
        return root;
    }

    private static GameObject BuildDrop(Transform? parent)
    {
        var root = Build<EnemyBossDrop>(parent, "BossDrop");
        root.GetComponent<EnemyBossDrop>()!.dropStartPosition = Spot(root, "DropPosition", DropOutlet);
        return root;
    }

    private static GameObject BuildCarry(Transform? parent)
    {
        var root = Build<EnemyBossCarry>(parent, "BossCarry");
        root.GetComponent<EnemyBossCarry>()!.fireStartPosition = Spot(root, "FirePosition", CarryLauncher);
        return root;
    }

    // an empty marker on the model, so it follows the body's turns and hops
    private static Transform Spot(GameObject root, string name, Vector3 local)
    {
        var model = root.GetComponent<BaseCar>()!.modelObject!.Transform;
        var spot = new GameObject(name, model);
        spot.Transform.LocalPosition = local;
        return spot.Transform;
    }
}
