using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using static RamArena.Game.App.ShapeMath;

namespace RamArena.Game.Screens;

/// <summary>The symbols of the overlay screens, drawn in code as white shapes with an ink rim, so a tint colours them.</summary>
public static class ScreenSprites
{
    public const string Home = "Screens/Home";
    public const string Restart = "Screens/Restart";
    public const string Close = "Screens/Close";
    public const string Play = "Screens/Play";
    public const string Ring = "Screens/Ring";
    public const string Glow = "Screens/Glow";
    public const string Speaker = "Screens/Speaker";
    public const string Note = "Screens/Note";
    public const string Film = "Screens/Film";
    public const string Star = "Screens/Star";
    public const string Gear = "Screens/Gear";
    public const string Lock = "Screens/Lock";
    public const string Stick = "Screens/Stick";
    public const string Globe = "Screens/Globe";
    public const string Hand = "Screens/Hand";
    public const string Arrow = "Screens/Arrow";

    private static readonly string[] All = { Home, Restart, Close, Play, Ring, Glow, Speaker, Note, Film, Star, Gear, Lock, Stick, Globe, Hand, Arrow };

    /// <summary>Registers the symbols on the running host, each drawn the first time it is loaded.</summary>
    public static void Register(ResourceRegistry resources)
    {
        foreach (var key in All)
        {
            if (!resources.Contains(key))
            {
                var k = key;
                resources.RegisterAsset(k, () => Make(k));
            }
        }
    }

    private static Sprite Make(string key) => key switch
    {
        Home => Shape(key, 96, HomeShape),
        Restart => Shape(key, 96, RestartShape),
        Close => Shape(key, 96, p => MathF.Min(Segment(p, 0.27f, 0.27f, 0.73f, 0.73f, 0.08f), Segment(p, 0.73f, 0.27f, 0.27f, 0.73f, 0.08f))),
        Play => Shape(key, 96, p => Triangle(p, new Vector2(0.3f, 0.2f), new Vector2(0.3f, 0.8f), new Vector2(0.8f, 0.5f)) - 0.03f),
        Ring => Shape(key, 160, p => MathF.Abs(Circle(p, 0.5f, 0.5f, 0.43f)) - 0.045f, rim: 0.02f),
        Glow => MakeGlow(key),
        Speaker => Shape(key, 96, SpeakerShape),
        Note => Shape(key, 96, NoteShape),
        Film => Shape(key, 96, FilmShape),
        Star => Shape(key, 96, p => StarShape(p, 0.5f, 0.52f, 0.42f, 0.19f)),
        Gear => Shape(key, 128, GearShape),
        Lock => Shape(key, 96, LockShape),
        Stick => Shape(key, 96, StickShape),
        Globe => Shape(key, 96, GlobeShape),
        Hand => Shape(key, 128, HandShape),
        Arrow => Shape(key, 96, p => MathF.Min(Triangle(p, new Vector2(0.5f, 0.1f), new Vector2(0.14f, 0.52f), new Vector2(0.86f, 0.52f)) - 0.02f, Box(p, 0.5f, 0.7f, 0.14f, 0.2f))),
        _ => throw new ArgumentException("no screen sprite " + key, nameof(key)),
    };

    private static float GearShape(Vector2 p)
    {
        // eight square teeth round a ring with a hole
        var d = p - new Vector2(0.5f, 0.5f);
        var angle = MathF.Atan2(d.Y, d.X);
        var tooth = MathF.Cos(angle * 8f) > 0.2f ? 0.46f : 0.36f;
        var outer = d.Length() - tooth;
        return MathF.Max(outer, -(d.Length() - 0.15f));
    }

    private static float LockShape(Vector2 p)
    {
        var body = Box(p, 0.5f, 0.64f, 0.3f, 0.22f) - 0.03f;
        var shackle = MathF.Max(MathF.Abs(Circle(p, 0.5f, 0.4f, 0.19f)) - 0.06f, p.Y - 0.45f);
        var hole = Circle(p, 0.5f, 0.62f, 0.06f);
        return MathF.Max(MathF.Min(body, shackle), -hole);
    }

    private static float StickShape(Vector2 p)
    {
        var knob = Circle(p, 0.5f, 0.3f, 0.16f);
        var rod = Segment(p, 0.5f, 0.3f, 0.5f, 0.7f, 0.06f);
        var foot = Box(p, 0.5f, 0.78f, 0.34f, 0.08f) - 0.03f;
        return MathF.Min(knob, MathF.Min(rod, foot));
    }

    private static float GlobeShape(Vector2 p)
    {
        var rim = MathF.Abs(Circle(p, 0.5f, 0.5f, 0.38f)) - 0.045f;
        var middle = Segment(p, 0.12f, 0.5f, 0.88f, 0.5f, 0.035f);
        var meridian = MathF.Abs(Vector2.Distance(new Vector2(((p.X - 0.5f) * 2.2f) + 0.5f, p.Y), new Vector2(0.5f, 0.5f)) - 0.38f) - 0.06f;
        return MathF.Min(rim, MathF.Min(middle, MathF.Max(meridian, MathF.Abs(p.Y - 0.5f) - 0.38f)));
    }

    private static float HandShape(Vector2 p)
    {
        // a pointing finger from a fist, tip at the top
        var finger = Segment(p, 0.42f, 0.14f, 0.42f, 0.55f, 0.085f);
        var fist = Box(p, 0.52f, 0.7f, 0.2f, 0.16f) - 0.08f;
        var thumb = Segment(p, 0.3f, 0.62f, 0.22f, 0.5f, 0.07f);
        return MathF.Min(finger, MathF.Min(fist, thumb));
    }

    private static float HomeShape(Vector2 p)
    {
        var roof = Triangle(p, new Vector2(0.5f, 0.14f), new Vector2(0.12f, 0.5f), new Vector2(0.88f, 0.5f)) - 0.02f;
        var body = Box(p, 0.5f, 0.64f, 0.26f, 0.2f);
        var door = Box(p, 0.5f, 0.72f, 0.08f, 0.13f);
        return MathF.Max(MathF.Min(roof, body), -door);
    }

    private static float RestartShape(Vector2 p)
    {
        // an open ring with an arrow head at its open end
        var ring = MathF.Abs(Circle(p, 0.5f, 0.52f, 0.27f)) - 0.075f;
        var gap = Triangle(p, new Vector2(0.5f, 0.52f), new Vector2(0.5f, -0.1f), new Vector2(1.1f, 0.0f));
        var head = Triangle(p, new Vector2(0.5f, 0.05f), new Vector2(0.5f, 0.45f), new Vector2(0.78f, 0.25f)) - 0.01f;
        return MathF.Min(MathF.Max(ring, -gap), head);
    }

    private static float SpeakerShape(Vector2 p)
    {
        var box = Box(p, 0.26f, 0.5f, 0.1f, 0.12f);
        var cone = Triangle(p, new Vector2(0.25f, 0.5f), new Vector2(0.56f, 0.18f), new Vector2(0.56f, 0.82f));
        var wave = MathF.Max(MathF.Abs(Circle(p, 0.5f, 0.5f, 0.26f)) - 0.045f, 0.64f - p.X);
        return MathF.Min(MathF.Min(box, cone), wave);
    }

    private static float NoteShape(Vector2 p)
    {
        var heads = MathF.Min(Circle(p, 0.3f, 0.74f, 0.12f), Circle(p, 0.7f, 0.66f, 0.12f));
        var stems = MathF.Min(Segment(p, 0.4f, 0.74f, 0.4f, 0.22f, 0.04f), Segment(p, 0.8f, 0.66f, 0.8f, 0.14f, 0.04f));
        var beam = Segment(p, 0.4f, 0.22f, 0.8f, 0.14f, 0.07f);
        return MathF.Min(heads, MathF.Min(stems, beam));
    }

    private static float FilmShape(Vector2 p)
    {
        var body = Box(p, 0.42f, 0.5f, 0.26f, 0.2f) - 0.04f;
        var lens = Triangle(p, new Vector2(0.66f, 0.5f), new Vector2(0.9f, 0.3f), new Vector2(0.9f, 0.7f));
        var play = Triangle(p, new Vector2(0.34f, 0.4f), new Vector2(0.34f, 0.6f), new Vector2(0.5f, 0.5f));
        return MathF.Max(MathF.Min(body, lens), -play);
    }

    private static Sprite MakeGlow(string key)
    {
        // soft rays round a bright core: the light behind a reward
        const int size = 128;
        var pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = ((x + 0.5f) / size) - 0.5f;
                var dy = ((y + 0.5f) / size) - 0.5f;
                var r = MathF.Sqrt((dx * dx) + (dy * dy)) * 2f;
                var rays = 0.55f + (0.45f * MathF.Cos(MathF.Atan2(dy, dx) * 8f));
                var a = Math.Clamp(1f - r, 0f, 1f);
                var alpha = Math.Clamp((a * a * 0.9f) + (a * rays * 0.5f), 0f, 1f);
                pixels[(y * size) + x] = new Color(255, 255, 255, (int)(255 * alpha));
            }
        }

        return new Sprite(key, size, size, pixels);
    }

    /// <summary>A square sprite of a shape given as a signed distance (unit square, y down), filled white or by colour.</summary>
    public static Sprite Shape(string name, int size, Func<Vector2, float> distance, Func<Vector2, Color>? fill = null, float rim = 0.06f) =>
        UiSprites.Shape(name, size, distance, fill, rim);
}
