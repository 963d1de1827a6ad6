using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;

namespace RamArena.Game.Cars;

public sealed partial class DamageUIManager
{
    public const string INSTANT_KILL_ICON = "Effects/IconInstantKill";
    public const string FRONT_CRASH_ICON = "Effects/IconFrontCrash";

    public static void registerIcons(ResourceRegistry resources)
    {
        resources.RegisterAsset(INSTANT_KILL_ICON, instantKillIcon);
        resources.RegisterAsset(FRONT_CRASH_ICON, frontCrashIcon);
    }

    /// <summary>A red badge crossed out in white: the car died at once.</summary>
    private static Sprite instantKillIcon() => icon(INSTANT_KILL_ICON, (x, y) =>
    {
        var d = MathF.Sqrt((x * x) + (y * y));
        var cross = MathF.Min(MathF.Abs(x - y), MathF.Abs(x + y)) / MathF.Sqrt(2f);
        if (d > 1f)
        {
            return Color.Transparent;
        }

        if (d > 0.86f)
        {
            return new Color(40, 10, 10);
        }

        return cross < 0.15f && d < 0.6f ? Color.White : new Color(225, 35, 35);
    });

    /// <summary>A yellow burst with a dark core: a clean head-on hit.</summary>
    private static Sprite frontCrashIcon() => icon(FRONT_CRASH_ICON, (x, y) =>
    {
        var d = MathF.Sqrt((x * x) + (y * y));
        var a = MathF.Atan2(y, x);

        // eight spikes whose reach swings between the inner and outer radius
        var reach = 0.62f + (0.38f * MathF.Pow(MathF.Abs(MathF.Cos(a * 4f)), 3f));
        if (d > reach)
        {
            return Color.Transparent;
        }

        if (d > reach - 0.1f)
        {
            return new Color(60, 30, 0);
        }

        return d < 0.3f ? new Color(255, 255, 230) : new Color(255, 200, 30);
    });

    private static Sprite icon(string name, Func<float, float, Color> shade)
    {
        const int size = 64;
        var pixels = new Color[size * size];
        for (var py = 0; py < size; py++)
        {
            for (var px = 0; px < size; px++)
            {
                pixels[(py * size) + px] = shade(((px + 0.5f) / size * 2f) - 1f, ((py + 0.5f) / size * 2f) - 1f);
            }
        }

        return new Sprite(name, size, size, pixels);
    }
}
