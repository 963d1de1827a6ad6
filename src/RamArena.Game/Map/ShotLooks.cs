using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

/// <summary>
/// The looks of the pooled shots, put on the shot bodies: a flat picture with a glow for gun
/// shots, a model for each boss shell. A fired shot turns its look so the look's -x points
/// where it flies, so the models, built nose along +x, are turned about.
/// Flight and hits are the shots' own.
/// </summary>
public static partial class ShotLooks
{
    /// <summary>Puts a gun shot's flat picture and glow under an object; the picture starts as the bullet.</summary>
    public static (GroundDecal picture, Billboard glow) dressGunShot(GameObject look)
    {
        var picture = new GameObject("Picture", look.Transform).AddComponent<GroundDecal>();
        picture.Sprite = Resources.Load<Sprite>(ShotSprites.Bullet);
        picture.Color = Color.White;
        var glow = new GameObject("Glow", look.Transform).AddComponent<Billboard>();
        glow.Sprite = Resources.Load<Sprite>(EffectSprites.Glow);
        glow.Size = new Vector2(0.7f);
        glow.Color = new Color(255, 170, 40, 190);
        return (picture, glow);
    }

    /// <summary>Puts the tank shell and its glow under an object, its nose along -x.</summary>
    public static MeshRenderer dressTankShot(GameObject look)
    {
        var shell = model(look, ShotModels.TANK_SHELL_KEY, ShotModels.TankShell);
        shell.Transform.LocalScale = new Vector3(1.5f);
        tail(look, new Vector3(0.6f, 0f, 0f), 1.1f, new Color(255, 170, 60, 200));
        return shell;
    }

    /// <summary>Puts the rocket and its nozzle flame under an object, its nose along -x.</summary>
    public static MeshRenderer dressHelicopterShot(GameObject look)
    {
        var rocket = model(look, ShotModels.ROCKET_KEY, ShotModels.Rocket);
        rocket.Transform.LocalScale = new Vector3(1.3f);
        tail(look, new Vector3(0.5f, 0f, 0f), 0.7f, new Color(255, 200, 90, 230));
        tail(look, new Vector3(0.75f, 0f, 0f), 0.5f, new Color(255, 110, 30, 150));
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
        renderer.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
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
