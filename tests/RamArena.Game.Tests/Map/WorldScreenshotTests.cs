using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Game.Map;
using Xunit;

namespace RamArena.Game.Tests.Map;

public class WorldScreenshotTests
{
    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 19)]
    [InlineData(3, 31)]
    public void EachWorldDrawsItsArenaFromTheGameCameraAndFromAbove(int world, int map)
    {
        using var rig = new ArenaRig(world, map, draw: true);
        var theme = WorldTheme.Of(world);

        rig.Follow(Vector3.Zero, 8.5f);
        rig.Host.Step();
        var start = rig.Host.Screenshot();
        start.SavePng($"world{world}-map{map}-start.png");

        rig.Follow(new Vector3(0f, 0f, 27f), 8.5f);
        rig.Host.Step();
        var door = rig.Host.Screenshot();
        door.SavePng($"world{world}-map{map}-door.png");
        rig.World.GetComponent<MapObject>()!.unlockDoor();
        rig.Host.Step();
        var open = rig.Host.Screenshot();
        open.SavePng($"world{world}-map{map}-door-open.png");

        rig.Overview();
        rig.Host.Step();
        var overview = rig.Host.Screenshot();
        overview.SavePng($"world{world}-map{map}-overview.png");

        // the car's spot is the world's floor, the lock goes with unlocking, and the overview is busy
        Assert.True(Share(start, c => Near(c, theme.Floor) || Near(c, theme.FloorAlt)) > 0.5f, "the start view is mostly the world's floor");
        static bool Padlock(Color c) => c.R > 200 && c.G > 150 && c.B < 90;
        Assert.True(Share(door, Padlock) > 0.004f, "the padlock shows on the closed door");
        Assert.Equal(0f, Share(open, Padlock));
        Assert.True(Colours(overview) > 60, "the overview looks flat");
    }

    private static bool Near(Color a, Color b) => System.Math.Abs(a.R - b.R) + System.Math.Abs(a.G - b.G) + System.Math.Abs(a.B - b.B) < 30;

    private static float Share(Snapshot shot, System.Func<Color, bool> test)
    {
        var hits = 0;
        var all = 0;
        for (var y = 0; y < shot.Height; y += 8)
        {
            for (var x = 0; x < shot.Width; x += 8)
            {
                all++;
                hits += test(shot.GetPixel(x, y)) ? 1 : 0;
            }
        }

        return (float)hits / all;
    }

    private static int Colours(Snapshot shot)
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < shot.Height; y += 6)
        {
            for (var x = 0; x < shot.Width; x += 6)
            {
                seen.Add(shot.GetPixel(x, y).PackedValue);
            }
        }

        return seen.Count;
    }
}
