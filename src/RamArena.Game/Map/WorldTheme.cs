using System.Collections.Generic;
using Microsoft.Xna.Framework;

namespace RamArena.Game.Map;

/// <summary>The look of one world's arena: ground, floor tiles, markings, walls, sky and scenery.</summary>
public sealed record WorldTheme(
    string Title,
    Color Outside,
    Color Floor,
    Color FloorAlt,
    Color Marking,
    Color WallA,
    Color WallB,
    Color WallCap,
    Color Sky,
    Color Ambient,
    DecorStyle Decor,
    Color Foliage,
    Color FoliageDark,
    Color Rock)
{
    /// <summary>World 1 a sunny dirt speedway on a meadow, world 2 a canyon rally ground, world 3 a frozen rink.</summary>
    public static readonly IReadOnlyList<WorldTheme> All = new[]
    {
        new WorldTheme(
            "Sunny Speedway",
            Outside: new Color(118, 196, 86),
            Floor: new Color(214, 176, 118),
            FloorAlt: new Color(224, 188, 132),
            Marking: new Color(255, 250, 236),
            WallA: new Color(232, 56, 60),
            WallB: new Color(250, 250, 246),
            WallCap: new Color(60, 64, 80),
            Sky: new Color(132, 206, 250),
            Ambient: new Color(150, 150, 160),
            DecorStyle.MEADOW,
            Foliage: new Color(72, 176, 72),
            FoliageDark: new Color(40, 132, 60),
            Rock: new Color(160, 164, 170)),
        new WorldTheme(
            "Canyon Rally",
            Outside: new Color(238, 200, 128),
            Floor: new Color(220, 140, 84),
            FloorAlt: new Color(230, 154, 98),
            Marking: new Color(255, 240, 200),
            WallA: new Color(40, 120, 200),
            WallB: new Color(255, 236, 200),
            WallCap: new Color(120, 70, 40),
            Sky: new Color(255, 214, 150),
            Ambient: new Color(160, 140, 130),
            DecorStyle.DESERT,
            Foliage: new Color(88, 168, 86),
            FoliageDark: new Color(56, 124, 64),
            Rock: new Color(196, 104, 62)),
        new WorldTheme(
            "Frost Ring",
            Outside: new Color(236, 244, 252),
            Floor: new Color(168, 214, 240),
            FloorAlt: new Color(184, 224, 246),
            Marking: new Color(255, 255, 255),
            WallA: new Color(40, 90, 190),
            WallB: new Color(240, 248, 255),
            WallCap: new Color(30, 44, 90),
            Sky: new Color(180, 210, 246),
            Ambient: new Color(160, 170, 190),
            DecorStyle.SNOW,
            Foliage: new Color(40, 120, 96),
            FoliageDark: new Color(24, 88, 72),
            Rock: new Color(150, 190, 220)),
    };

    /// <summary>The theme of a world number from 1; numbers past the last world reuse the last look.</summary>
    public static WorldTheme Of(int world) => All[System.Math.Clamp(world, 1, All.Count) - 1];
}
