using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.Map;

namespace RamArena.Game.Weapons;

/// <summary>
/// The behaviour templates of the five active items: each with its zone and the flashes, flames
/// and exhausts it hangs on its slot's weapon object.
/// </summary>
public static class WeaponTemplates
{
    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(ItemUtils.GUN_PATH, gun);
        resources.RegisterTemplate(ItemUtils.HARPOON_PATH, harpoon);
        resources.RegisterTemplate(ItemUtils.HEMER_PATH, hammer);
        resources.RegisterTemplate(ItemUtils.FIRE_PATH, flame);
        resources.RegisterTemplate(ItemUtils.BOOSTER_PATH, booster);
    }

    public static GameObject gun(Transform? parent)
    {
        var go = new GameObject("ItemGun", parent);
        var item = go.AddComponent<ItemGun>();
        item.crashObject = zone(go);
        var flash = emitter(go, "MuzzleFlash", loop: false);
        flash.Shape = ParticleShape.Sphere;
        flash.StartSpeed = new FloatRange(0.5f, 1.5f);
        flash.StartLifetime = new FloatRange(0.05f, 0.1f);
        flash.StartSize = new FloatRange(0.3f, 0.5f);
        flash.StartColor = new Color(255, 250, 200);
        flash.EndColor = new Color(255, 150, 30, 0);
        item.fireParticle = flash;
        return go;
    }

    public static GameObject harpoon(Transform? parent)
    {
        var go = new GameObject("ItemHarpoon", parent);
        var item = go.AddComponent<ItemHarpoon>();
        item.crashObject = zone(go);
        item.startPointObject = new GameObject("StartPoint", go.Transform);
        return go;
    }

    public static GameObject hammer(Transform? parent)
    {
        var go = new GameObject("ItemHemer", parent);
        go.AddComponent<ItemHemer>().crashObject = zone(go);
        return go;
    }

    public static GameObject flame(Transform? parent)
    {
        var go = new GameObject("ItemFire", parent);
        var item = go.AddComponent<ItemFire>();
        item.crashObject = zone(go);
        item.fireRed = jet(go, "FireRed", new Color(255, 235, 140), new Color(230, 40, 10, 0), 5.5f, 0.55f);
        item.fireBlue = jet(go, "FireBlue", new Color(210, 250, 255), new Color(40, 90, 255, 0), 6.5f, 0.55f);
        return go;
    }

    public static GameObject booster(Transform? parent)
    {
        var go = new GameObject("ItemBooster", parent);
        var item = go.AddComponent<ItemBooster>();
        item.particleData1 = jet(go, "Exhaust", new Color(255, 240, 170), new Color(255, 90, 20, 0), 3f, 0.18f, 0.22f, 40f);
        item.particleData2 = jet(go, "ExhaustHot", new Color(230, 250, 255), new Color(90, 150, 255, 0), 3.5f, 0.2f, 0.25f, 40f);
        return go;
    }

    private static CrashObject zone(GameObject owner) => new GameObject("CrashObject", owner.Transform).AddComponent<CrashObject>();

    // a cone of fire along the emitter's +z; sizes are world units, whatever the slot's scale
    private static ParticleSystem jet(GameObject owner, string name, Color core, Color tail, float speed, float life, float size = 0.5f, float rate = 80f)
    {
        var p = emitter(owner, name, loop: true);
        p.Shape = ParticleShape.Cone;
        p.ShapeAngle = 12f;
        p.ShapeRadius = 0.002f;
        p.RateOverTime = rate;
        p.StartSpeed = new FloatRange(speed * 0.8f, speed);
        p.StartLifetime = new FloatRange(life * 0.7f, life);
        p.StartSize = new FloatRange(size * 0.7f, size);
        p.SizeOverLifetime = 2.6f;
        p.StartColor = core;
        p.EndColor = tail;
        return p;
    }

    private static ParticleSystem emitter(GameObject owner, string name, bool loop)
    {
        var o = new GameObject(name, owner.Transform);
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Loop = loop;
        p.RateOverTime = loop ? p.RateOverTime : 0f;
        p.MaxParticles = 96;
        p.Sprite = Resources.Load<Sprite>(EffectSprites.Glow);
        return p;
    }
}
