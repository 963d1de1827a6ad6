using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Engine.Rendering;
using RamArena.Game.Cars;
using RamArena.Game.Weapons;
using static RamArena.Game.Garage.ModelKit;

namespace RamArena.Game.Map;

/// <summary>
/// The pooled shots: gun shots and boss shots on a sensor box, harpoons on a sensor the length of
/// the spear, each a free body that neither turns nor falls. The shot pictures are drawn here too.
/// </summary>
public static class ShotTemplates
{
    /// <summary>Shot pictures in <see cref="BulletSprite"/> order.</summary>
    public static readonly string[] BulletSpriteKeys = { "Effects/Bullet/Normal", "Effects/Bullet/Stone", "Effects/Bullet/Thorn", "Effects/Bullet/FireStone" };

    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterAsset(BulletSpriteKeys[0], () => Streak(BulletSpriteKeys[0], 44, 14, new Color(255, 246, 170), new Color(255, 150, 30)));
        resources.RegisterAsset(BulletSpriteKeys[1], () => Pebble(BulletSpriteKeys[1], 28, new Color(170, 160, 145), new Color(95, 88, 80)));
        resources.RegisterAsset(BulletSpriteKeys[2], () => Streak(BulletSpriteKeys[2], 40, 12, new Color(220, 255, 200), new Color(60, 150, 60)));
        resources.RegisterAsset(BulletSpriteKeys[3], () => Pebble(BulletSpriteKeys[3], 30, new Color(255, 200, 90), new Color(200, 50, 20)));
        resources.RegisterTemplate(EffectRegistry.BulletGunObject, gunShot);
        resources.RegisterTemplate(EffectRegistry.BulletHarpoonObject, harpoon);
        resources.RegisterTemplate(EffectRegistry.TankBullet, tankShot);
        resources.RegisterTemplate(EffectRegistry.HelicopterBullet, helicopterShot);
        resources.RegisterTemplate(EffectRegistry.CarryBullet, carryShot);
    }

    public static GameObject gunShot(Transform? parent)
    {
        var (go, look) = body<GunBullet>("BulletGun", parent, new Vector3(0.44f, 1.05f, 0.14f));
        var decal = look.AddComponent<GroundDecal>();
        decal.Color = Color.White;
        var glow = look.AddComponent<Billboard>();
        glow.Sprite = Resources.Load<Sprite>(EffectSprites.Glow);
        glow.Size = new Vector2(0.45f);
        glow.Color = new Color(255, 200, 80, 150);
        var shot = go.GetComponent<GunBullet>()!;
        shot.bulletSprite = decal;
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

    /// <summary>The tank's shell: a fat glowing slug.</summary>
    public static GameObject tankShot(Transform? parent) =>
        bossShot("BulletBossTank", parent, 0.7f, MeshBuilder.Sphere(0.3f, 10, 6, new Color(255, 150, 40), new Color(200, 70, 20)), new Color(255, 170, 60, 200));

    /// <summary>The helicopter's round: a small hot ball.</summary>
    public static GameObject helicopterShot(Transform? parent) =>
        bossShot("BulletBossHelicopter", parent, 0.45f, MeshBuilder.Sphere(0.16f, 8, 5, new Color(255, 230, 110), new Color(255, 140, 40)), new Color(255, 220, 90, 180));

    /// <summary>The carrier's load: a tumbling crate.</summary>
    public static GameObject carryShot(Transform? parent) =>
        bossShot("BulletBossCarry", parent, 0.8f, Bevel(new Vector3(-0.3f), new Vector3(0.3f), 0.05f, new Color(170, 120, 70), new Color(120, 80, 45), new Color(190, 140, 85)), new Color(0, 0, 0, 0));

    private static GameObject bossShot(string name, Transform? parent, float size, Mesh mesh, Color glowColour)
    {
        var (go, look) = body<GunBullet>(name, parent, new Vector3(size, 1.05f, size));
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.OwnsMesh = true;
        renderer.Outline = true;
        if (glowColour.A > 0)
        {
            var glow = look.AddComponent<Billboard>();
            glow.Sprite = Resources.Load<Sprite>(EffectSprites.Glow);
            glow.Size = new Vector2(size * 2f);
            glow.Color = glowColour;
        }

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

    // a bright core fading to a coloured tail along the length, round at both ends
    private static Sprite Streak(string key, int w, int h, Color core, Color edge)
    {
        var pixels = new Color[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var u = (x + 0.5f) / w;
                var v = MathF.Abs(((y + 0.5f) / h) - 0.5f) * 2f;
                var shape = v * v + (u < 0.2f ? MathF.Pow((0.2f - u) / 0.2f, 2f) : u > 0.85f ? MathF.Pow((u - 0.85f) / 0.15f, 2f) : 0f);
                var a = MathHelper.Clamp((1f - shape) * 1.6f, 0f, 1f) * MathHelper.Clamp(0.35f + u, 0f, 1f);
                var c = Color.Lerp(edge, core, MathHelper.Clamp((1f - v) * 1.5f - 0.3f, 0f, 1f));
                pixels[(y * w) + x] = new Color(c.R, c.G, c.B, (byte)(a * 255f));
            }
        }

        return new Sprite(key, w, h, pixels);
    }

    // a round lump, lit from the upper left, with a dark rim
    private static Sprite Pebble(string key, int size, Color light, Color dark)
    {
        var pixels = new Color[size * size];
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                var lit = MathHelper.Clamp(0.75f - (0.45f * (dx + dy)) - (0.4f * d), 0f, 1f);
                var c = d > 0.82f ? new Color(40, 36, 34) : Color.Lerp(dark, light, lit);
                pixels[(y * size) + x] = new Color(c.R, c.G, c.B, (byte)(d > 1f ? 0 : 255));
            }
        }

        return new Sprite(key, size, size, pixels);
    }
}
