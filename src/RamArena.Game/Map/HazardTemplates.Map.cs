using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

public static partial class HazardTemplates
{
    public static readonly Color MudColour = new(110, 78, 46, 215);
    public static readonly Color SlushColour = new(120, 170, 210, 200);
    public static readonly Color TarColour = new(60, 30, 24, 225);
    public static readonly Color PurpleColour = new(150, 50, 235, 215);

    /// <summary>The dumps and wind streaks a world's map lays out, under one root; none for a world without a table.</summary>
    public static GameObject? buildMapHazards(MapHazards? hazards, Transform parent)
    {
        if (hazards == null)
        {
            return null;
        }

        var root = new GameObject("MapHazards", parent);
        var snowy = hazards.rolling?.snowball == true;
        for (var i = 0; i < hazards.dumps.Count; i++)
        {
            mapDump(root.Transform, hazards.dumps[i], snowy);
        }

        if (hazards.windFest)
        {
            streak<WindFest>(root.Transform, 7f);
        }

        if (hazards.windSlow)
        {
            streak<WindSlow>(root.Transform, 12f);
        }

        return root;
    }

    private static void mapDump(Transform parent, DumpSpot spot, bool snowy)
    {
        var o = new GameObject(spot.purple ? "DumpPurple" : spot.damage > 0 ? "DumpBurn" : "DumpSlow", parent);
        o.Transform.Position = spot.position;
        var dump = o.AddComponent<DumpItem>();
        dump.radius = spot.radius;
        dump.slow = spot.slow;
        dump.damage = spot.damage;
        dump.handle = spot.purple;

        var colour = spot.purple ? PurpleColour : spot.damage > 0 ? TarColour : snowy ? SlushColour : MudColour;
        var pool = new GameObject("Pool", o.Transform).AddComponent<GroundDecal>();
        pool.Sprite = Resources.Load<Sprite>(EffectSprites.Scorch);
        pool.Size = new Vector2(2.3f * spot.radius);
        pool.Color = colour;
        pool.Height = 0.008f;
        var rim = new GameObject("Rim", o.Transform).AddComponent<GroundDecal>();
        rim.Sprite = Resources.Load<Sprite>(EffectSprites.Ring);
        rim.Size = new Vector2(2.3f * spot.radius);
        rim.Color = spot.damage > 0 ? new Color(255, 110, 40, 200) : ModelShade(colour, 0.6f);
        rim.Height = 0.01f;
        if (spot.damage > 0 || spot.purple)
        {
            bubbles(o.Transform, spot.radius, spot.purple ? new Color(210, 130, 255) : new Color(255, 140, 40));
        }
    }

    // a slow simmer over a pool that hurts, so the eye can tell it from a mere slow puddle
    private static void bubbles(Transform parent, float radius, Color colour)
    {
        var p = new GameObject("Bubbles", parent).AddComponent<ParticleSystem>();
        p.RateOverTime = 5f * radius;
        p.MaxParticles = 24;
        p.StartLifetime = new FloatRange(0.6f, 1f);
        p.StartSpeed = new FloatRange(0.2f, 0.5f);
        p.StartSize = new FloatRange(0.25f, 0.45f);
        p.SizeOverLifetime = 0.4f;
        p.StartColor = colour;
        p.EndColor = colour with { A = 0 };
        p.Gravity = -0.6f;
        p.ShapeRadius = 0.7f * radius;
        p.Sprite = Resources.Load<Sprite>(EffectSprites.Puff);
        p.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
    }

    private static void streak<T>(Transform parent, float length) where T : WindStreak, new()
    {
        var o = new GameObject(typeof(T).Name, parent);
        var decal = o.AddComponent<GroundDecal>();
        decal.Sprite = Resources.Load<Sprite>(EffectSprites.Glow);
        decal.Size = new Vector2(0.35f, length);
        decal.Color = new Color(255, 255, 255, 0);
        decal.Height = WindStreak.HEIGHT;
        o.AddComponent<T>().spriteRenderer = decal;
    }

    private static Color ModelShade(Color c, float f) => new((byte)(c.R * f), (byte)(c.G * f), (byte)(c.B * f), (byte)200);
}
