using System;
using System.Collections.Generic;
using System.Globalization;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.MiniGames;

/// <summary>The mini-games' drawn pictures: the place medals and the minimap of a circuit.</summary>
public static class MiniGameSprites
{
    public const int PLACES = 5;

    /// <summary>Gold, silver, bronze, then blue and violet for the places off the podium.</summary>
    public static readonly Color[] PlaceColors =
    {
        new(255, 200, 40), new(206, 214, 228), new(222, 134, 72), new(92, 150, 232), new(156, 120, 204),
    };

    public static string placeKey(int place) => "MiniGames/Place" + place.ToString(CultureInfo.InvariantCulture);

    /// <summary>The place pictures in order, picture k − 1 for place k.</summary>
    public static List<Sprite> places()
    {
        var list = new List<Sprite>();
        for (var place = 1; place <= PLACES; place++)
        {
            var key = placeKey(place);
            var sprite = Resources.Load<Sprite>(key);
            if (sprite == null)
            {
                var color = PlaceColors[place - 1];
                var light = Color.Lerp(color, Color.White, 0.45f);
                sprite = UiSprites.Shape(key, 160, p => Vector2.Distance(p, new Vector2(0.5f)) - 0.44f, p => Color.Lerp(light, color, Math.Clamp(p.Y * 1.4f, 0f, 1f)));
                Resources.Registry.RegisterAsset(key, sprite);
            }

            list.Add(sprite);
        }

        return list;
    }

    /// <summary>A picture of the road seen from above, fitted to the track's bounds; white road with a dark rim on clear ground.</summary>
    public static Sprite minimap(string key, RaceTrack track, Vector2 start, Vector2 size, int width)
    {
        if (Resources.Load<Sprite>(key) is { } cached)
        {
            return cached;
        }

        var height = Math.Max(1, (int)(width * size.Y / size.X));
        var pixels = new Color[width * height];
        var road = RaceTrack.HALF_WIDTH * 1.3f;
        var rim = road + (size.X / width * 2.5f);
        var ink = new Color(20, 24, 46, 235);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // row 0 is the top of the picture: the far end of the track
                var world = start + new Vector2((x + 0.5f) / width * size.X, (1f - ((y + 0.5f) / height)) * size.Y);
                var d = RaceTrackBuilder.distanceToLine(track, world);
                pixels[(y * width) + x] = d < road ? new Color(236, 238, 244) : d < rim ? ink : Color.Transparent;
            }
        }

        var sprite = new Sprite(key, width, height, pixels);
        Resources.Registry.RegisterAsset(key, sprite);
        return sprite;
    }
}
