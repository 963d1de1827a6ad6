using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Engine.Rendering;
using RamArena.Game.Cars;
using RamArena.Game.Weapons;

namespace RamArena.Game.Map;

/// <summary>
/// The pooled shots: gun shots and boss shots on a sensor box, harpoons on a sensor the length of
/// the spear, each a free body that neither turns nor falls, wearing the shot looks.
/// </summary>
public static class ShotTemplates
{
    /// <summary>Shot pictures in <see cref="BulletSprite"/> order; they sit on the world atlas with the effects.</summary>
    public static readonly string[] BulletSpriteKeys = ShotSprites.ByType;

    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(EffectRegistry.BulletGunObject, gunShot);
        resources.RegisterTemplate(EffectRegistry.BulletHarpoonObject, harpoon);
        resources.RegisterTemplate(EffectRegistry.TankBullet, tankShot);
        resources.RegisterTemplate(EffectRegistry.HelicopterBullet, helicopterShot);
        resources.RegisterTemplate(EffectRegistry.CarryBullet, carryShot);
    }

    public static GameObject gunShot(Transform? parent)
    {
        var (go, look) = body<GunBullet>("BulletGun", parent, new Vector3(0.44f, 1.05f, 0.14f));
        var (picture, _) = ShotLooks.dressGunShot(look);
        go.GetComponent<GunBullet>()!.bulletSprite = picture;
        return go;
    }

    public static GameObject harpoon(Transform? parent)
    {
        var (go, look) = body<HarpoonBullet>("BulletHarpoon", parent, new Vector3(1f, 0.3f, 0.24f));
        look.AddComponent<MeshRenderer>();
        var mesh = look.AddComponent<MeshObject>();
        go.GetComponent<HarpoonBullet>()!.meshObject = mesh;
        return go;
    }

    /// <summary>The tank's shell.</summary>
    public static GameObject tankShot(Transform? parent) => bossShot("BulletBossTank", parent, 0.7f, ShotLooks.dressTankShot);

    /// <summary>The helicopter's rocket.</summary>
    public static GameObject helicopterShot(Transform? parent) => bossShot("BulletBossHelicopter", parent, 0.45f, ShotLooks.dressHelicopterShot);

    /// <summary>The carrier's spiked ball, tumbling as it flies.</summary>
    public static GameObject carryShot(Transform? parent) => bossShot("BulletBossCarry", parent, 0.8f, ShotLooks.dressCarryShot);

    private static GameObject bossShot(string name, Transform? parent, float size, Func<GameObject, MeshRenderer> dress)
    {
        var (go, look) = body<GunBullet>(name, parent, new Vector3(size, 1.05f, size));
        dress(look);
        return go;
    }

    private static (GameObject Root, GameObject Look) body<T>(string name, Transform? parent, Vector3 box) where T : PooledShot, new()
    {
        var go = new GameObject(name, parent) { Layer = GameLayers.SHOT };
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 0.05f;
        rb.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        var collider = go.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = box;
        var look = new GameObject("Look", go.Transform);
        var shot = go.AddComponent<T>();
        shot.rigidBody = rb;
        shot.look = look;
        return (go, look);
    }
}
