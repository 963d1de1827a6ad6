using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Map;
using RamArena.Game.Stage;

namespace RamArena.Game.Cars;

/// <summary>Builds car objects: the physics body, the model with its weapon slots, skid marks, smoke, stars and the hit-point bar.</summary>
public static class CarTemplates
{
    /// <summary>A plain car body with nothing driving it; the derived cars register their own keys through <see cref="Build{T}"/>.</summary>
    public const string CAR_KEY = "Object/Car";

    private static readonly string[] WeaponNames = { "WeaponFront", "WeaponBack", "WeaponLeft", "WeaponRight" };

    public static void Register(ResourceRegistry resources) =>
        resources.RegisterTemplate(CAR_KEY, parent => Build<BaseCar>(parent, CarTuning.Standard));

    /// <summary>A whole car object of the car class T, asleep until the caller's build scope ends.</summary>
    public static GameObject Build<T>(Transform? parent, CarTuning tuning) where T : BaseCar, new()
    {
        var root = new GameObject("Car", parent) { Tag = "Car" };
        var body = root.AddComponent<Rigidbody>();
        body.Mass = tuning.mass;
        body.Drag = tuning.drag;
        body.AngularDrag = tuning.angularDrag;

        // the yaw is ours (set from the heading each step); crashes never spin or lift the car
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.2f, 0.6f, 0.6f);
        box.Center = new Vector3(0.6f, 0.3f, 0f);
        box.Friction = tuning.friction;
        box.Bounciness = tuning.bounciness;

        var model = new GameObject("Model", root.Transform);
        var carModel = model.AddComponent<CarModel>();
        carModel.normalCarMaterial = new Material();
        carModel.bossCarMaterial = new Material { Emissive = new Color(40, 10, 10) };
        var bodyMesh = new GameObject("Body", model.Transform);
        bodyMesh.AddComponent<MeshRenderer>();
        bodyMesh.AddComponent<MeshObject>();
        carModel.carModel = bodyMesh;
        foreach (var name in WeaponNames)
        {
            var weapon = new GameObject(name, model.Transform);
            weapon.AddComponent<MeshRenderer>();
            weapon.AddComponent<MeshObject>();
            carModel.listWeaponModels.Add(weapon);
        }

        for (var i = 0; i < 2; i++)
        {
            var skid = new GameObject("Skid" + i, model.Transform);
            var trail = skid.AddComponent<TrailStrip>();
            trail.Emitting = false;
            trail.Width = 0.16f;
            trail.Lifetime = 3f;
            carModel.listSkids.Add(skid.AddComponent<SkidObject>());
        }

        carModel.skidParticle = Puffs(model.Transform, "SkidSmoke", new Color(220, 220, 220, 180), new Color(220, 220, 220, 0), 0.25f);
        carModel.starObject = Stars(model.Transform);
        carModel.starObject.SetActive(false);

        // the smoke's spot per size is measured from the car's tail, so it hangs off the body, not the model
        var smoke = Puffs(root.Transform, "Smoke", new Color(70, 70, 70, 200), new Color(120, 120, 120, 0), 0.35f);
        smoke.PlayOnAwake = true;

        // a dark column rising straight off the roof: puffs thrown sideways or down hid in the body.
        // Fixed speed, life and size: a cone draws as many random numbers per puff as the old
        // sphere did, so a smoking car leaves the stage's dice where they were
        smoke.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        smoke.Shape = ParticleShape.Cone;
        smoke.ShapeAngle = 15f;
        smoke.ShapeRadius = 0.3f;
        smoke.StartSpeed = new FloatRange(1.5f);
        smoke.StartLifetime = new FloatRange(1.2f);
        smoke.StartSize = new FloatRange(0.42f);
        smoke.StartColor = new Color(50, 48, 50, 220);
        smoke.GameObject.SetActive(false);

        // enemies wear a red bar; the player's template turns its own green
        var hp = UIHP.Create(root.Transform, null, Palette.Red, 2.2f).GameObject;

        var car = root.AddComponent<T>();
        car.thisRigidbody = body;
        car.boxCollider = box;
        car.modelObject = model;
        car.modelComponent = carModel;
        car.smokeObject = smoke.GameObject;
        car.hpUI = hp;
        car.modelBaseRotate = tuning.modelBaseRotate;
        car.listTimeDamageParticles.Add(Puffs(model.Transform, "Fire", new Color(255, 150, 40), new Color(255, 40, 20, 0), 0.3f));
        car.listTimeDamageParticles.Add(Puffs(model.Transform, "Poison", new Color(120, 230, 80), new Color(60, 160, 40, 0), 0.3f));
        return root;
    }

    private static ParticleSystem Puffs(Transform parent, string name, Color start, Color end, float size)
    {
        var o = new GameObject(name, parent);
        o.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.RateOverTime = 12f;
        p.StartLifetime = new FloatRange(0.8f);
        p.StartSpeed = new FloatRange(1.2f);
        p.StartSize = new FloatRange(size);
        p.SizeOverLifetime = 2.5f;
        p.StartColor = start;
        p.EndColor = end;
        p.Gravity = -1f;
        p.Sprite = Resources.Load<Sprite>(EffectSprites.Puff);
        return p;
    }

    // three little stars circling over the roof while the car is stunned
    private static GameObject Stars(Transform parent)
    {
        var o = new GameObject("Star", parent);
        var mesh = new Mesh("stars");
        for (var i = 0; i < 3; i++)
        {
            var a = MathHelper.TwoPi * i / 3f;
            mesh.Append(MeshBuilder.Sphere(0.12f, 6, 4, new Color(255, 220, 40)), Matrix.CreateTranslation(0.5f * System.MathF.Cos(a), 0.5f * System.MathF.Sin(a), 0f));
        }

        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.OwnsMesh = true;
        renderer.Outline = true;

        // the spin is about z, so lay the ring flat first
        var ring = o.Transform;
        ring.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        return o;
    }
}
