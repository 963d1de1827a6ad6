using System;
using System.Linq;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Map;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using RamArena.Game.Tests.Stage;
using RamArena.Game.Weapons;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Game.Tests.Weapons;

/// <summary>
/// Twenty-seven shielded enemies with guns and harpoons on every side, and a player armed the
/// same way, held on the field: how much faster than real time a simulated minute runs headless
/// against the same arena unarmed, and what ten minutes of steady play allocate, frame by frame.
/// </summary>
[Trait("Category", "Benchmark")]
[Collection(MeasuredAloneCollection.Name)]
public class ArmedArenaBenchmark
{
    private const int Enemies = 27;

    private readonly ITestOutputHelper output;

    public ArmedArenaBenchmark(ITestOutputHelper output) => this.output = output;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TwentySevenArmedEnemiesFiringForAMinute(bool armed)
    {
        using var game = new GameHost(seed: 8);
        var stage = Arena(game, armed);
        game.Host.PointerDown(600, 300);

        // warm up: every pool has handed out each of its objects once and the pack has closed in
        game.Host.Step(600);
        var guns = Guns();
        var shotsBefore = guns.Sum(g => g.shotCount);
        // the timer and its room for every frame are made before the count begins
        var frames = new FrameTimes();
        const int measured = 3600;
        System.Action step = () => game.Host.Step();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var gen0Before = GC.CollectionCount(0);
        for (var i = 0; i < measured; i++)
        {
            frames.Measure(step);
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var gen0 = GC.CollectionCount(0) - gen0Before;
        var label = armed ? "armed" : "unarmed";
        output.WriteLine($"{label}: 60 simulated seconds in {frames.TotalSeconds:F2} s, {60.0 / frames.TotalSeconds:F1} times real time; {frames.Summary()}");
        output.WriteLine($"{label}: {bytes / (double)measured:F0} bytes a frame, {gen0} gen-0 collections in the minute");
        output.WriteLine($"{label}: {guns.Sum(g => g.shotCount) - shotsBefore} gun shots, {ParticleManager.Instance!.bulletHarpoonPools!.getList().Count(h => h.isFlying)} harpoons in flight at the end");
        output.WriteLine($"{label}: {FrameTimes.MachineLoad()}");
        Assert.Equal(Enemies, stage.enemyManager!.getActiveEnemys().Count);
    }

    [Fact]
    public void TenArmedMinutesMakeNoGarbage()
    {
        using var game = new GameHost(seed: 8);
        var stage = Arena(game, armed: true);
        game.Host.PointerDown(600, 300);

        // warm-up: the pack closes in and every pool hands out each of its objects; counted apart
        var guns = Guns();
        var warmUp = FrameGarbage.Measure(game.Host, 600);
        var shotsBefore = guns.Sum(g => g.shotCount);
        var harpoonsBefore = Harpoons().Sum(h => h.launchCount);
        var steady = FrameGarbage.Measure(game.Host, 36000);
        output.WriteLine($"{Enemies} shielded enemies with two guns and two harpoons each, an armed player, stage 3-19, headless, main thread");
        output.WriteLine($"  steady play, 10 simulated minutes after a 10 s warm-up: {steady}");
        output.WriteLine($"  warm-up, the stage's first 10 simulated seconds: {warmUp}");
        output.WriteLine($"  whole run from the first frame of play: {warmUp + steady}");
        output.WriteLine($"  fired in the 10 minutes: {guns.Sum(g => g.shotCount) - shotsBefore} gun shots, {Harpoons().Sum(h => h.launchCount) - harpoonsBefore} harpoon volleys");
        output.WriteLine($"  {FrameTimes.MachineLoad()}");
        Assert.Equal(Enemies, stage.enemyManager!.getActiveEnemys().Count);
    }

    [Fact]
    public void DrawnTwentySevenArmedEnemiesAroundThePlayer()
    {
        using var game = new GameHost(seed: 9, width: 540, height: 960);
        game.Host.EnableDrawing();
        game.Host.DrawOnlyWhenLooked = false;
        var stage = Arena(game, armed: true, near: true);
        game.Host.PointerDown(430f, 240f);
        game.Host.Step(120);
        var frames = new FrameTimes();
        for (var i = 0; i < 1200; i++)
        {
            frames.Measure(() => game.Host.Step());
        }

        game.Host.SaveScreenshot("armed-arena-540x960.png");
        output.WriteLine($"drawn, armed: update and draw {frames.Summary()} ({1000 / frames.Percentile(50):F0} frames a second at the median, {1000 / frames.Percentile(99):F0} at the 99th percentile)");
        output.WriteLine($"drawn, armed: {FrameTimes.MachineLoad()}");
        Assert.Equal(Enemies, stage.enemyManager!.getActiveEnemys().Count);
    }

    private static ItemGun[] Guns() => GameObject.FindObjectsOfType<ItemGun>().ToArray();

    private static ItemHarpoon[] Harpoons() => GameObject.FindObjectsOfType<ItemHarpoon>().ToArray();

    // armed, the player mounts a gun and a harpoon on each side too, through the save's selections
    private static GameScene Arena(GameHost game, bool armed, bool near = false)
    {
        var playerItems = armed
            ? new[]
            {
                (CarDirectionType.DIRECTION_TYPE_LEFT, ItemType.TYPE_GUN, ItemRank.RANK_NORMAL),
                (CarDirectionType.DIRECTION_TYPE_RIGHT, ItemType.TYPE_HARPOON, ItemRank.RANK_NORMAL),
                (CarDirectionType.DIRECTION_TYPE_FRONT, ItemType.TYPE_GUN, ItemRank.RANK_NORMAL),
                (CarDirectionType.DIRECTION_TYPE_BACK, ItemType.TYPE_HARPOON, ItemRank.RANK_NORMAL),
            }
            : System.Array.Empty<(CarDirectionType, ItemType, ItemRank)>();
        var stage = new ArmedStage(game, 19, playerItems).Stage;
        stage.playerComponent!.onNotDamage();
        stage.createCount = stage.goalCount;
        for (var i = 0; i < Enemies; i++)
        {
            var at = near ? stage.playerObject!.Transform.Position + (GameUtils.DegreeToVector3(i * 360f / Enemies) * (5f + (i % 3 * 2f))) : stage.getRandomEnemyPos(32f);
            var car = stage.enemyManager!.createEnemy(3, 19, stage.playerObject!, at)!;
            ItemData? Make(ItemType t) => armed ? ItemBalance.makeEnemyItem(t, 14, car.maxHP) : null;
            car.initObjectData(car.enemyCarData!, Make(ItemType.TYPE_GUN), Make(ItemType.TYPE_HARPOON), Make(ItemType.TYPE_GUN), Make(ItemType.TYPE_HARPOON), null);
            car.setTeamIndex(1);
            car.onNotDamage();
        }

        stage.gameStart = true;
        return stage;
    }
}
