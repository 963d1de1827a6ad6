using System.Collections.Generic;
using Microsoft.Xna.Framework;

namespace RamArena.Game.Map;

/// <summary>
/// What each world's map throws at the cars, in one place. The speedway only drops the odd
/// meteor and has mud to wade through; the canyon drops rocks and rolls boulders down its
/// length between tar and poison pools; the frost ring rolls growing snowballs, drops ice and
/// lays slush and a poison pool on the ice.
/// </summary>
public sealed record MapHazards(
    HazardStone? falling,
    HazardStone? rolling,
    IReadOnlyList<DumpSpot> dumps,
    bool windFest,
    bool windSlow,
    Color impactChips,
    Color impactDust)
{
    public static readonly IReadOnlyList<MapHazards> Worlds = new[]
    {
        new MapHazards(
            falling: new HazardStone(StoneLook.METEOR, 10f),
            rolling: null,
            dumps: new[]
            {
                new DumpSpot(new Vector3(-15f, 0f, -10f), 3.2f, slow: true, damage: -1, purple: false),
                new DumpSpot(new Vector3(16f, 0f, 8f), 2.8f, slow: true, damage: -1, purple: false),
            },
            windFest: false,
            windSlow: true,
            impactChips: new Color(150, 150, 160),
            impactDust: new Color(200, 170, 120, 200)),
        new MapHazards(
            falling: new HazardStone(StoneLook.CANYON_ROCK, 12f),
            rolling: new HazardStone(StoneLook.CANYON_ROCK, 15f),
            dumps: new[]
            {
                new DumpSpot(new Vector3(-14f, 0f, 12f), 3f, slow: true, damage: 6, purple: false),
                new DumpSpot(new Vector3(15f, 0f, -12f), 2.6f, slow: false, damage: -1, purple: true),
            },
            windFest: true,
            windSlow: false,
            impactChips: new Color(196, 104, 62),
            impactDust: new Color(238, 190, 130, 200)),
        new MapHazards(
            falling: new HazardStone(StoneLook.ICE_BLOCK, 12f),
            rolling: new HazardStone(StoneLook.SNOWBALL, 20f, snowball: true),
            dumps: new[]
            {
                new DumpSpot(new Vector3(-16f, 0f, -6f), 3.4f, slow: true, damage: -1, purple: false),
                new DumpSpot(new Vector3(14f, 0f, 14f), 3.4f, slow: true, damage: -1, purple: false),
                new DumpSpot(new Vector3(0f, 0f, -20f), 2.6f, slow: false, damage: -1, purple: true),
            },
            windFest: true,
            windSlow: true,
            impactChips: new Color(220, 240, 255),
            impactDust: new Color(255, 255, 255, 220)),
    };

    /// <summary>The hazards of a world number from 1; none outside the worlds that exist.</summary>
    public static MapHazards? Of(int world) => world >= 1 && world <= Worlds.Count ? Worlds[world - 1] : null;
}
