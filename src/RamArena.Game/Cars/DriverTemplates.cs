using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Map;
using RamArena.Game.Stage;

namespace RamArena.Game.Cars;

/// <summary>The player's car, the chasing enemy, the fighter and the wreck, by the keys the stage loads them with.</summary>
public static class DriverTemplates
{
    public const string PLAYER_KEY = "Object/Player";
    public const string ENEMY_FRONT_KEY = "Object/EnemyFront";
    public const string FIGHTER_KEY = "Object/Fighter";
    public const string DIE_OBJECT_KEY = "Object/DieObject";

    /// <summary>The level a chaser's wreck reports its kill with.</summary>
    public const int ENEMY_DROP_LEVEL = 1;

    /// <summary>Across the ring under the player's car, in world units: well clear of the largest body.</summary>
    public const float PLAYER_MARK_SIZE = 3.8f;

    public static readonly Color PlayerMarkColor = new(90, 255, 120, 235);

    private static readonly Color Charred = new(58, 52, 50);

    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(PLAYER_KEY, BuildPlayer);
        resources.RegisterTemplate(ENEMY_FRONT_KEY, BuildEnemyFront);
        resources.RegisterTemplate(FIGHTER_KEY, parent => CarTemplates.Build<Fighter>(parent, CarTuning.Standard));
        resources.RegisterTemplate(DIE_OBJECT_KEY, BuildDieObject);

        // every enemy record is car 111 of its class: the enemies wear the red model of each class
        resources.RegisterAsset<Mesh>(CarUtils.getCarPath(CarType.TYPE_SMALL, Enemy.ENEMY_CAR_INDEX, BossType.BOSS_NONE), () => CarModelsSmall.Build(1));
        resources.RegisterAsset<Mesh>(CarUtils.getCarPath(CarType.TYPE_MIDDLE, Enemy.ENEMY_CAR_INDEX, BossType.BOSS_NONE), () => CarModelsMiddle.Build(2));
        resources.RegisterAsset<Mesh>(CarUtils.getCarPath(CarType.TYPE_BIG, Enemy.ENEMY_CAR_INDEX, BossType.BOSS_NONE), () => CarModelsBig.Build(1));
    }

    private static GameObject BuildPlayer(Transform? parent)
    {
        var root = CarTemplates.Build<Player>(parent, CarTuning.Standard);
        root.Name = "Player";
        var player = root.GetComponent<Player>()!;
        var model = player.modelObject!.Transform;

        var bubble = new GameObject("NoDamage", model);
        bubble.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        var shell = bubble.AddComponent<MeshRenderer>();
        shell.Mesh = MeshBuilder.Sphere(0.95f, 14, 10, new Color(120, 220, 255));
        shell.OwnsMesh = true;
        shell.Material = new Material(new Color(120, 220, 255, 90)) { Transparent = true, Unlit = true };
        bubble.SetActive(false);
        player.noDamageImage = bubble;

        // the player's own car stands out at a glance: a bright ring pointing its way and a
        // green bar, where every enemy wears a red one
        var marker = new GameObject("PlayerSelect", model);
        var ring = marker.AddComponent<GroundDecal>();
        ring.Size = new Vector2(PLAYER_MARK_SIZE, PLAYER_MARK_SIZE);
        ring.Color = PlayerMarkColor;
        ring.Sprite = Resources.Load<Sprite>(EffectSprites.PlayerMark);
        marker.AddComponent<PlayerMark>().ring = ring;
        player.imagePlayerSelect = marker;
        if (player.hpUI?.GetComponent<UIHP>() is { hpGraph: { } bar })
        {
            bar.Color = Palette.Green;
        }

        player.healParticle = PlayerEffects.Burst(model, "Heal", new Color(90, 255, 120), 0.42f, Map.EffectSprites.Plus);
        player.particleLevelUp = PlayerEffects.Burst(model, "LevelUp", new Color(255, 220, 60), 0.42f, Map.EffectSprites.Star);
        player.particleCollect = PlayerEffects.CoinSparkle(model);

        var cameraBase = new GameObject("CameraTargetBase", model);
        player.cameraTargetBase = cameraBase.Transform;
        player.cameraTarget = new GameObject("CameraTarget", cameraBase.Transform).Transform;
        return root;
    }

    private static GameObject BuildEnemyFront(Transform? parent)
    {
        var root = CarTemplates.Build<EnemyFront>(parent, CarTuning.Standard);
        root.Name = "EnemyFront";
        var enemy = root.GetComponent<EnemyFront>()!;
        enemy.dropLevel = ENEMY_DROP_LEVEL;
        enemy.emptyObject = new GameObject("Empty", root.Transform);
        return root;
    }

    private static GameObject BuildDieObject(Transform? parent)
    {
        var root = new GameObject("DieObject", parent) { Tag = "DieObject" };
        var body = root.AddComponent<Rigidbody>();
        body.Mass = CarTuning.Standard.mass;

        // more drag than a live car: the wreck coasts a little and settles
        body.Drag = 6f;
        body.AngularDrag = 5f;
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.2f, 0.6f, 0.6f);
        box.Center = new Vector3(0.6f, 0.3f, 0f);
        box.Friction = 0.3f;
        box.Bounciness = 0.1f;

        var model = new GameObject("Model", root.Transform);
        var carModel = model.AddComponent<CarModel>();
        var bodyMesh = new GameObject("Body", model.Transform);
        bodyMesh.AddComponent<MeshRenderer>();
        bodyMesh.AddComponent<MeshObject>();
        carModel.carModel = bodyMesh;
        foreach (var name in new[] { "WeaponFront", "WeaponBack", "WeaponLeft", "WeaponRight" })
        {
            var weapon = new GameObject(name, model.Transform);
            weapon.AddComponent<MeshRenderer>();
            weapon.AddComponent<MeshObject>();
            carModel.listWeaponModels.Add(weapon);
        }

        var wreck = root.AddComponent<DieObject>();
        wreck.rigidBody = body;
        wreck.boxCollider = box;
        wreck.carModel = carModel;
        wreck.dieMaterial = new Material(Charred);
        wreck.fireParticle = Flames(model.Transform);
        Smoke(wreck.fireParticle.Transform);
        return root;
    }

    // small licking flames over the bonnet
    private static ParticleSystem Flames(Transform parent)
    {
        var o = new GameObject("Fire", parent);
        o.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        var p = o.AddComponent<ParticleSystem>();
        p.RateOverTime = 26f;
        p.StartLifetime = new FloatRange(0.35f, 0.6f);
        p.StartSpeed = new FloatRange(0.8f, 1.6f);
        p.StartSize = new FloatRange(0.18f, 0.3f);
        p.SizeOverLifetime = 0.3f;
        p.StartColor = new Color(255, 200, 60);
        p.EndColor = new Color(230, 50, 20, 0);
        p.Gravity = -2f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.3f;
        p.Sprite = Resources.Load<Sprite>(EffectSprites.Glow);
        return p;
    }

    // a dark column rising from the flames
    private static void Smoke(Transform parent)
    {
        var o = new GameObject("Smoke", parent);
        o.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var p = o.AddComponent<ParticleSystem>();
        p.RateOverTime = 9f;
        p.StartLifetime = new FloatRange(1.2f, 1.8f);
        p.StartSpeed = new FloatRange(0.6f, 1.1f);
        p.StartSize = new FloatRange(0.3f, 0.45f);
        p.SizeOverLifetime = 3f;
        p.StartColor = new Color(60, 60, 60, 200);
        p.EndColor = new Color(140, 140, 140, 0);
        p.Gravity = -1.2f;
        p.Sprite = Resources.Load<Sprite>(EffectSprites.Puff);
    }
}
