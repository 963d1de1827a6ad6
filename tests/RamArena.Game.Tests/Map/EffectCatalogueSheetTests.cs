using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Map;
using RamArena.Game.Tests.App;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Map;

/// <summary>
/// Every effect, shot and dump of the catalogue played one at a time beside the player's car in
/// a real stage and pasted into one sheet, each tile at the moment a player would notice it.
/// </summary>
public class EffectCatalogueSheetTests
{
    private const int Tile = 320;
    private const int Columns = 6;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void EveryEffectShowsBesideTheCarInAStage(int world)
    {
        using var game = new GameHost(seed: 7, width: 720, height: 720);
        var host = game.Host;
        game.RunUntilScene(SceneNames.CarSetting);
        var stage = game.StartRun(world);
        host.EnableDrawing();

        // the camera eases in on the car at the start; the tiles are cut once it has settled
        host.RunFor(1.5f);
        var m = ParticleManager.Instance!;
        var player = stage.playerComponent!;
        var car = stage.playerObject!.Transform.Position;

        // hurt early, so the heal has something to mend and its number is gone by then
        player.trueDamage(player.getMaxHP() / 2);
        var at = car + new Vector3(2.2f, 0.5f, 0f);
        var entries = Entries(m, player, at);

        var cam = Camera.Main!;
        var centre = cam.WorldToScreenPoint(car + new Vector3(1.5f, 0.5f, 0f));
        var cx = (int)centre.X;
        var cy = 720 - (int)centre.Y;
        var rows = (entries.Count + Columns - 1) / Columns;
        var pixels = new Color[Columns * Tile * rows * Tile];
        var before = Crop(host, cx, cy);
        var changed = new List<string>();
        for (var i = 0; i < entries.Count; i++)
        {
            var (name, play, wait) = entries[i];
            play();
            host.RunFor(wait);
            var tile = Crop(host, cx, cy);
            Paste(pixels, tile, i);
            // the car's own mark breathes, so only the half of the tile beside it is compared,
            // except for the effects that play on the car itself
            var onCar = name is "heal" or "level up" or "coins caught" or "damage smoke";
            if (Differs(before, tile, onCar ? 0 : Tile / 2) < 400)
            {
                changed.Add(name);
            }

            // everything shown so far goes, so the next tile shows its own effect alone
            host.RunFor(2.2f);
            Hide(m);
            host.Step();
        }

        new Snapshot(Columns * Tile, rows * Tile, pixels).SavePng("effects/catalogue-world" + world + ".png");
        Assert.True(changed.Count == 0, "nothing to see for: " + string.Join(", ", changed));
    }

    private static List<(string, Action, float)> Entries(ParticleManager m, Player player, Vector3 at)
    {
        var list = new List<(string, Action, float)>
        {
            ("crash", () => m.playCrashParticle(at, false), 0.06f),
            ("big crash", () => m.playCrashParticle(at, true), 0.08f),
            ("car explosion", () => m.playCarDieBoom(at), 0.12f),
            ("car explosion smoke", () => m.playCarDieBoom(at), 0.45f),
            ("ability bomb", () => m.playAbilityBomb(at), 0.1f),
            ("gun shot end", () => m.fireEnd(at, BulletSprite.NORMAL_BULLET), 0.04f),
            ("stone end", () => m.fireEnd(at, BulletSprite.STONE_BULLET), 0.1f),
            ("hammer hit", () => m.hammerHit(at + new Vector3(0f, -2f, 2f)), 0.1f),
            ("thunder", () => m.playThunderParticle(at), 0.08f),
            ("mine laid", () => m.createMine(10, at + new Vector3(0f, -0.5f, 0f)), 0.6f),
            ("mine boom", () => m.playMineParticle(at), 0.1f),
            ("train split", () => m.playBossParticle(BossParticleType.BOSS_PARTICLE_TRAIN, at), 0.1f),
            ("bumper hit", () => m.playBossParticle(BossParticleType.BOSS_PARTICLE_BUMBER, at), 0.08f),
            ("rotor wash", () => m.playBossParticle(BossParticleType.BOSS_PARTICLE_HELICOPTER, at), 0.25f),
            ("tank fires", () => m.playBossParticle(BossParticleType.BOSS_PARTICLE_TANK_ATTACK, at), 0.06f),
            ("tank shell lands", () => m.playBossParticle(BossParticleType.BOSS_PARTICLE_TANK_HIT, at), 0.1f),
            ("gun shots", () => Shots(m, player, at), 0.05f),
            ("harpoons", () => Fan(at, 3, (p, d) => m.fireHarpoon(p, d, 0, ItemRank.RANK_EPIC, player, 2f, false)), 0.04f),
            ("tank shell", () => Fan(Lifted(at), 1, (p, d) => m.fireBoss(BossType.BOSS_TANK, p - (d * 0.6f), d, 0, player)), 0.02f),
            ("rockets", () => Fan(Lifted(at), 2, (p, d) => m.fireBoss(BossType.BOSS_HELICOPTER, p - (d * 0.4f), d, 0, player)), 0.02f),
            ("carry balls", () => Fan(Lifted(at), 2, (p, d) => m.fireBoss(BossType.BOSS_CARRY, p - (d * 0.3f), d, 0, player)), 0.02f),
            ("slow dump", () => Dump(m.dumpSlowPools!.getList()[0], at, ParticleManager.SLOW_DUMP_SCALE), 0.3f),
            ("poison dump", () => Dump(m.dumpBossDrop!.getList()[0], at, 1f), 0.3f),
            ("heal", () => player.healActive(30f), 0.3f),
            ("level up", player.onLevelUp, 0.25f),
            ("coins caught", () => Coins(player, at), 0.12f),
            ("damage smoke", () => player.trueDamage(player.nowHP - (player.getMaxHP() / 5)), 1f),
        };
        return list;
    }

    // the four shot kinds side by side, fired slowly up and to the right of the car
    private static void Shots(ParticleManager m, Player player, Vector3 at)
    {
        for (var i = 0; i < 4; i++)
        {
            var start = at + new Vector3((i - 1.5f) * 0.7f, 0f, i * 0.3f);
            m.fireBullet((BulletSprite)i, start, Vector3.Normalize(new Vector3(0.4f, 0f, 1f)), 0, player, 60f, 2f, false, null);
        }
    }

    // boss shots end on the ground, so they fly at a boss's muzzle height, clear of it
    private static Vector3 Lifted(Vector3 at) => new(at.X, 1.3f, at.Z);

    // shots launched in a fan away from the car, each through the pool's own launch
    private static void Fan(Vector3 at, int count, Action<Vector3, Vector3> fire)
    {
        for (var i = 0; i < count; i++)
        {
            var direction = Vector3.Normalize(new Vector3(1f, 0f, (i - ((count - 1) / 2f)) * 0.5f));
            fire(at + new Vector3(0f, 0f, (i - ((count - 1) / 2f)) * 1.1f), direction);
        }
    }

    // three coins drop beside the car and are called in at once, as at a stage clear
    private static void Coins(Player player, Vector3 at)
    {
        var drops = DieObjectManager.Instance!;
        for (var i = 0; i < 3; i++)
        {
            drops.createCoin(at + new Vector3(0f, 0f, i - 1f));
        }

        drops.outDropObjects(player);
    }

    // the pooled copies as plain objects, whatever drives them
    private static List<GameObject> Copies(GameObject holder)
    {
        var list = new List<GameObject>();
        for (var i = 0; i < holder.Transform.ChildCount; i++)
        {
            list.Add(holder.Transform.GetChild(i).GameObject);
        }

        return list;
    }

    private static void Dump(GameObject dump, Vector3 at, float scale)
    {
        dump.SetActive(true);
        dump.Transform.Position = new Vector3(at.X, 0f, at.Z);
        dump.Transform.LocalScale = new Vector3(scale);
    }

    private static void Hide(ParticleManager m)
    {
        // shots run out by themselves; the dumps would lie there for good
        foreach (var holder in new[] { m.dumpSlowPools!.holder, m.dumpBossDrop!.holder })
        {
            Copies(holder).ForEach(o => o.SetActive(false));
        }

        m.mineObjectPools!.getList().ForEach(o => o.GameObject.SetActive(false));
        foreach (var e in new[] { m.trainParticle, m.bumberParticle, m.helicopterParticle, m.tankAttack, m.tankHit })
        {
            e!.GameObject.SetActive(false);
        }
    }

    private static Color[] Crop(HeadlessHost host, int cx, int cy)
    {
        host.Step();
        var shot = host.Screenshot();
        var tile = new Color[Tile * Tile];
        for (var y = 0; y < Tile; y++)
        {
            for (var x = 0; x < Tile; x++)
            {
                var sx = Math.Clamp(cx - (Tile / 2) + x, 0, shot.Width - 1);
                // the tile runs top-down, the snapshot's rows count from the bottom
                var sy = Math.Clamp(cy - (Tile / 2) + y, 0, shot.Height - 1);
                tile[(y * Tile) + x] = shot.GetPixel(sx, shot.Height - 1 - sy);
            }
        }

        return tile;
    }

    private static void Paste(Color[] sheet, Color[] tile, int index)
    {
        var ox = (index % Columns) * Tile;
        var oy = (index / Columns) * Tile;
        for (var y = 0; y < Tile; y++)
        {
            for (var x = 0; x < Tile; x++)
            {
                // a dark seam between tiles keeps neighbours apart
                var edge = x == 0 || y == 0;
                sheet[((oy + y) * Columns * Tile) + ox + x] = edge ? new Color(20, 20, 30) : tile[(y * Tile) + x];
            }
        }
    }

    private static int Differs(Color[] a, Color[] b, int fromColumn)
    {
        var n = 0;
        for (var i = 0; i < a.Length; i++)
        {
            if (i % Tile < fromColumn)
            {
                continue;
            }

            if (Math.Abs(a[i].R - b[i].R) + Math.Abs(a[i].G - b[i].G) + Math.Abs(a[i].B - b[i].B) > 60)
            {
                n++;
            }
        }

        return n;
    }
}
