using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.Weapons;

namespace RamArena.Game.Map;

/// <summary>
/// The looks of the pooled shots: a flat picture with a glow for gun shots, a model for the
/// harpoon and the boss shells. Flight and hits are the shots' own; these only show them.
/// </summary>
public static partial class ShotLooks
{
    /// <summary>A gun shot: the bullet picture lying flat, in a warm glow.</summary>
    public static GameObject gunShot(Transform? parent)
    {
        var root = new GameObject("BulletGun", parent);
        var look = root.AddComponent<BulletPicture>();
        var picture = new GameObject("Picture", root.Transform).AddComponent<GroundDecal>();
        look.picture = picture;
        var glow = new GameObject("Glow", root.Transform).AddComponent<Billboard>();
        glow.Sprite = Resources.Load<Sprite>(EffectSprites.Glow);
        glow.Size = new Vector2(0.7f);
        look.glow = glow;
        look.show(BulletSprite.NORMAL_BULLET, Resources.Load<Sprite>(ShotSprites.Bullet));
        return root;
    }

    /// <summary>A harpoon: barbed head and shaft, outlined like the weapons on the cars.</summary>
    public static GameObject harpoon(Transform? parent)
    {
        var root = new GameObject("BulletHarpoon", parent);
        model(root, ShotModels.HARPOON_KEY, ShotModels.Harpoon);
        return root;
    }

    /// <summary>The tank's shell, trailing a hot glow.</summary>
    public static GameObject tankShot(Transform? parent)
    {
        var root = new GameObject("BulletBossTank", parent);
        model(root, ShotModels.TANK_SHELL_KEY, ShotModels.TankShell).Transform.LocalScale = new Vector3(1.5f);
        tail(root, new Vector3(-0.6f, 0f, 0f), 1.1f, new Color(255, 170, 60, 200));
        return root;
    }

    /// <summary>The helicopter's rocket with a flame at its nozzle.</summary>
    public static GameObject helicopterShot(Transform? parent)
    {
        var root = new GameObject("BulletBossHelicopter", parent);
        model(root, ShotModels.ROCKET_KEY, ShotModels.Rocket).Transform.LocalScale = new Vector3(1.3f);
        tail(root, new Vector3(-0.5f, 0f, 0f), 0.7f, new Color(255, 200, 90, 230));
        tail(root, new Vector3(-0.75f, 0f, 0f), 0.5f, new Color(255, 110, 30, 150));
        return root;
    }

    /// <summary>The carrier's spiked ball.</summary>
    public static GameObject carryShot(Transform? parent)
    {
        var root = new GameObject("BulletBossCarry", parent);
        model(root, ShotModels.CARRY_BALL_KEY, ShotModels.CarryBall).Transform.LocalScale = new Vector3(1.4f);
        return root;
    }

    private static MeshRenderer model(GameObject root, string key, Func<Mesh> build)
    {
        var renderer = new GameObject("Model", root.Transform).AddComponent<MeshRenderer>();
        renderer.Mesh = Resources.Load<Mesh>(key) ?? build();
        renderer.Outline = true;
        renderer.OutlineWidth = 5f;
        return renderer;
    }

    private static void tail(GameObject root, Vector3 at, float size, Color colour)
    {
        var glow = new GameObject("Tail", root.Transform).AddComponent<Billboard>();
        glow.Transform.LocalPosition = at;
        glow.Sprite = Resources.Load<Sprite>(EffectSprites.Glow);
        glow.Size = new Vector2(size);
        glow.Color = colour;
    }
}
