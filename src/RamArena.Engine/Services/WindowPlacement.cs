using System;
using System.Collections.Generic;
using System.Globalization;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Services;

/// <summary>
/// Where the desktop window stands: its windowed bounds (screen pixels, top-left origin) and
/// whether it fills the screen. Kept as one value in the preference store, so the save and the
/// window never disagree about which run they belong to.
/// </summary>
public readonly record struct WindowPlacement(Rectangle Bounds, bool FullScreen)
{
    /// <summary>The preference key; the dot keeps it apart from the game's own save keys.</summary>
    public const string PrefKey = "desktop.window";

    /// <summary>The smallest window kept; a smaller stored one is grown to it.</summary>
    public static readonly Point MinimumSize = new(270, 480);

    /// <summary>How much of the title bar must lie on a screen for the window to count as reachable.</summary>
    public const int GrabMargin = 80;

    /// <summary>The stored placement, or none when nothing readable is stored.</summary>
    public static WindowPlacement? Load()
    {
        var text = PlayerPrefs.GetString(PrefKey, string.Empty);
        var parts = text.Split(' ');
        if (parts.Length != 5)
        {
            return null;
        }

        var numbers = new int[4];
        for (var i = 0; i < 4; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return null;
            }
        }

        var size = new Point(Math.Max(MinimumSize.X, numbers[2]), Math.Max(MinimumSize.Y, numbers[3]));
        return new WindowPlacement(new Rectangle(numbers[0], numbers[1], size.X, size.Y), parts[4] == "full");
    }

    /// <summary>Stores this placement and writes the store.</summary>
    public void Save()
    {
        var b = Bounds;
        PlayerPrefs.SetString(PrefKey, string.Create(CultureInfo.InvariantCulture, $"{b.X} {b.Y} {b.Width} {b.Height} {(FullScreen ? "full" : "window")}"));
        PlayerPrefs.Save();
    }

    /// <summary>
    /// This placement moved so a player can reach it: unchanged when its title bar shows on some
    /// screen, otherwise centred on the first screen and shrunk to fit it.
    /// </summary>
    public WindowPlacement OnScreen(IReadOnlyList<Rectangle> screens)
    {
        if (screens.Count == 0)
        {
            return this;
        }

        var grip = new Rectangle(Bounds.X, Bounds.Y, Bounds.Width, Math.Min(Bounds.Height, GrabMargin));
        foreach (var screen in screens)
        {
            var shown = Rectangle.Intersect(grip, screen);
            if (shown.Width >= Math.Min(GrabMargin, grip.Width) && shown.Height >= Math.Min(GrabMargin / 2, grip.Height))
            {
                return this;
            }
        }

        var first = screens[0];
        var w = Math.Min(Bounds.Width, first.Width);
        var h = Math.Min(Bounds.Height, first.Height);
        return this with { Bounds = new Rectangle(first.X + ((first.Width - w) / 2), first.Y + ((first.Height - h) / 2), w, h) };
    }
}
