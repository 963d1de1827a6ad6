using Microsoft.Xna.Framework;

namespace RamArena.Game.App;

/// <summary>The game's colours: a deep night-blue arena, hot orange and yellow for action, teal for calm.</summary>
public static class Palette
{
    public static readonly Color Night = new(18, 22, 48);
    public static readonly Color NightLight = new(34, 42, 86);
    public static readonly Color Ink = new(12, 12, 24);
    public static readonly Color Cream = new(255, 248, 232);
    public static readonly Color Orange = new(255, 122, 28);
    public static readonly Color OrangeDark = new(196, 74, 10);
    public static readonly Color Yellow = new(255, 208, 40);
    public static readonly Color YellowDark = new(204, 150, 0);
    public static readonly Color Teal = new(32, 196, 180);
    public static readonly Color TealDark = new(14, 128, 118);
    public static readonly Color Red = new(232, 52, 64);
    public static readonly Color RedDark = new(150, 22, 36);
    public static readonly Color Green = new(97, 210, 102);
    public static readonly Color Grey = new(120, 126, 150);
    public static readonly Color PanelFill = new(24, 28, 60, 230);
    public static readonly Color PanelEdge = new(96, 110, 200);
    public static readonly Color Window = new(30, 36, 78, 250);
    public static readonly Color WindowInner = new(14, 18, 44, 235);
    public static readonly Color Slot = new(44, 52, 104);
}
