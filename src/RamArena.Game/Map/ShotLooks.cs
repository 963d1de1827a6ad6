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
        (look.picture, look.glow) = dressGunShot(root);
        look.show(BulletSprite.NORMAL_BULLET, Resources.Load<Sprite>(ShotSprites.Bullet));
        return root;
    }

    /// <summary>A harpoon: barbed head and shaft, outlined like the weapons on the cars.</summary>
    public static GameObject harpoon(Transform? parent)
    {
        var root = new GameObject("BulletHarpoon", parent);
        dressHarpoon(root);
        return root;
    }

    /// <summary>The tank's shell, trailing a hot glow.</summary>
    public static GameObject tankShot(Transform? parent)
    {
        var root = new GameObject("BulletBossTank", parent);
        dressTankShot(root);
        return root;
    }

    /// <summary>The helicopter's rocket with a flame at its nozzle.</summary>
    public static GameObject helicopterShot(Transform? parent)
    {
        var root = new GameObject("BulletBossHelicopter", parent);
        dressHelicopterShot(root);
        return root;
    }

    /// <summary>The carrier's spiked ball.</summary>
    public static GameObject carryShot(Transform? parent)
    {
        var root = new GameObject("BulletBossCarry", parent);
        dressCarryShot(root);
        return root;
    }

    /// <summary>Puts a gun shot's flat picture and glow under an object; the picture starts empty.</summary>
    public static (GroundDecal picture, Billboard glow) dressGunShot(GameObject look)
    {
        var picture = new GameObject("Picture", look.Transform).AddComponent<GroundDecal>();
        picture.Color = Color.Transparent;
        var glow = new GameObject("Glow", look.Transform).AddComponent<Billboard>();
        glow.Sprite = Resources.Load<Sprite>(EffectSprites.Glow);
        glow.Size = new Vector2(0.7f);
        glow.Color = new Color(255, 170, 40, 190);
        return (picture, glow);
    }

    /// <summary>Puts the harpoon model under an object, its point along +x.</summary>
    public static MeshRenderer dressHarpoon(GameObject look) => model(look, ShotModels.HARPOON_KEY, ShotModels.Harpoon);

    /// <summary>Puts the tank shell and its glow under an object, its nose along +x.</summary>
    public static MeshRenderer dressTankShot(GameObject look)
    {
        var shell = model(look, ShotModels.TANK_SHELL_KEY, ShotModels.TankShell);
        shell.Transform.LocalScale = new Vector3(1.5f);
        tail(look, new Vector3(-0.6f, 0f, 0f), 1.1f, new Color(255, 170, 60, 200));
        return shell;
    }

    /// <summary>Puts the rocket and its nozzle flame under an object, its nose along +x.</summary>
    public static MeshRenderer dressHelicopterShot(GameObject look)
    {
        var rocket = model(look, ShotModels.ROCKET_KEY, ShotModels.Rocket);
        rocket.Transform.LocalScale = new Vector3(1.3f);
        tail(look, new Vector3(-0.5f, 0f, 0f), 0.7f, new Color(255, 200, 90, 230));
        tail(look, new Vector3(-0.75f, 0f, 0f), 0.5f, new Color(255, 110, 30, 150));
        return rocket;
    }

    /// <summary>Puts the carrier's spiked ball under an object.</summary>
    public static MeshRenderer dressCarryShot(GameObject look)
    {
        var ball = model(look, ShotModels.CARRY_BALL_KEY, ShotModels.CarryBall);
        ball.Transform.LocalScale = new Vector3(1.4f);
        return ball;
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
