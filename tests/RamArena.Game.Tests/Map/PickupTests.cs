using System.Collections.Generic;
using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Map;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Map;

public sealed class PickupTests
{
    private static readonly Vector3 Wreck = new(6f, 0f, -4f);

    [Fact]
    public void ABurstOfCoinsAndOrbsLandsAroundTheWreckWithTheirShadows()
    {
        using var rig = new PickupRig();
        for (var i = 0; i < 8; i++)
        {
            rig.Drops.createCoin(Wreck);
        }

        rig.Drops.createEXPs(7, Wreck);
        rig.Cars.Host.RunFor(0.5f);
        var mid = rig.ShownDrops.Cast<DropSubObject>().ToArray();
        Assert.Equal(15, mid.Length);
        Assert.Contains(mid, d => d.icon!.Transform.LocalPosition.Y > DropSubObject.ICON_HEIGHT + 0.5f);

        rig.Cars.Host.RunFor(1.2f);
        var landed = rig.ShownDrops.Cast<DropSubObject>().ToArray();
        Assert.Equal(15, landed.Length);
        Assert.All(landed, d =>
        {
            var offset = d.Transform.Position - Wreck;
            Assert.InRange(System.MathF.Abs(offset.X), 0f, 6f);
            Assert.InRange(System.MathF.Abs(offset.Z), 0f, 6f);
            Assert.Equal(0f, offset.Y, 3);
            Assert.Equal(1f, d.shadow!.Alpha, 2);
            Assert.Equal(DropSubObject.ICON_HEIGHT, d.icon!.Transform.LocalPosition.Y, 3);
        });

        // they scatter, not stack
        Assert.True(landed.Select(d => d.Transform.Position).Distinct().Count() == landed.Length);
        Assert.Equal(8, landed.Count(d => d.icon!.Sprite == rig.Drops.dropCoinImage && d.icon.Transform.LocalScale.X == 3f));
        Assert.Equal(7, landed.Count(d => d.icon!.Sprite == rig.Drops.dropEXPImage && d.icon.Transform.LocalScale.X == 1f));
    }

    [Theory]
    [InlineData(28f, 0f)]
    [InlineData(-28.5f, 10f)]
    [InlineData(5f, -33.5f)]
    [InlineData(-27f, 33f)]
    public void EverythingAWreckByTheWallsDropsLandsInsideThem(float x, float z)
    {
        using var rig = new PickupRig();
        var wreck = new Vector3(x, 0f, z);
        for (var i = 0; i < 12; i++)
        {
            rig.Drops.createCoin(wreck);
            rig.Heal.createOil(wreck);
        }

        rig.Drops.createEXPs(7, wreck);
        rig.Drops.createItem(wreck, ItemType.TYPE_TIRE);
        rig.Drops.createKey(wreck, true);
        rig.Cars.Host.RunFor(1.5f);

        var landed = rig.ShownDrops.Select(d => d.Transform.Position).Concat(rig.Heal.listActiveOils.Select(o => o.Transform.Position)).ToList();
        Assert.Equal(12 + 12 + 7 + 2, landed.Count);
        var inside = new System.Func<Vector3, bool>(p => System.MathF.Abs(p.X) <= ArenaBounds.HalfWidth - 1f && System.MathF.Abs(p.Z) <= ArenaBounds.HalfLength - 1f);
        Assert.All(landed, p => Assert.True(inside(p), "a drop landed at " + p));

        // and they still scatter rather than pile up at the wall
        Assert.True(landed.Select(p => (System.MathF.Round(p.X, 1), System.MathF.Round(p.Z, 1))).Distinct().Count() > 25, "the drops piled up");
    }

    [Fact]
    public void AtStageClearEveryDropFliesIntoTheCarEvenOneStillInTheAir()
    {
        using var rig = new PickupRig();
        var player = rig.Cars.Player(new Vector3(-12f, 0f, 10f), 90f);
        rig.Drops.createEXPs(6, Wreck);
        rig.Drops.createCoin(Wreck);
        rig.Drops.createItem(Wreck, ItemType.TYPE_GUN);
        rig.Drops.createKey(Wreck, true);
        rig.Cars.Host.RunFor(1.5f);
        rig.Drops.createCoin(new Vector3(0f, 0f, -10f));
        rig.Cars.Host.RunFor(0.3f);
        var drops = rig.ShownDrops.ToArray();
        Assert.Equal(10, drops.Length);

        rig.Drops.outDropObjects(player);
        // a 30-unit flight at 30 to 48 units a second: the burst must not hold a drop back
        rig.Cars.Host.RunUntil(() => !rig.ShownDrops.Any(), 1f, "every drop collected");

        // each one vanished within reach of the car, not where it lay
        Assert.All(drops, d => Assert.True(PickupRig.Flat(d.Transform.Position, player.Transform.Position) < DropObject.COLLECT_DISTANCE + 1.5f));

        // a drop that was already collected is not brought back by a second call
        rig.Drops.outDropObjects(player);
        rig.Cars.Host.Step();
        Assert.Empty(rig.ShownDrops);
    }

    [Fact]
    public void PoolsHandOutTheirCopiesInTurnAndTheNextAfterTheLastIsTheFirst()
    {
        using var rig = new PickupRig();
        var orbs = rig.Drops.dropSubObjectPool!.getList();
        var items = rig.Drops.dropItemPool!.getList();
        Assert.Equal(100, orbs.Count);
        Assert.Equal(50, items.Count);
        Assert.Equal("DropSubObjects", rig.Drops.dropSubObjectPool.holder.Name);
        Assert.Equal("DropItemObjects", rig.Drops.dropItemPool.holder.Name);

        rig.Drops.createEXPs(100, Vector3.Zero);
        rig.Cars.Host.RunFor(1.2f);
        Assert.Equal(100, orbs.Count(o => o.GameObject.ActiveSelf));

        // the 101st orb is the first one handed out, taken from wherever it lay
        var far = new Vector3(200f, 0f, 200f);
        rig.Drops.createEXPs(1, far);
        Assert.Equal(far, orbs[1].Transform.Position);
        Assert.Equal(99, orbs.Count(o => PickupRig.Flat(o.Transform.Position, Vector3.Zero) < 9f));

        for (var i = 0; i < 50; i++)
        {
            rig.Drops.createItem(Vector3.Zero, ItemType.TYPE_TIRE);
        }

        rig.Drops.createKey(far, false);
        Assert.Equal(far, items[1].Transform.Position);
        Assert.Equal(DropItem.KEY_UNIQUE, items[1].itemName);
    }

    [Theory]
    [InlineData(ItemType.TYPE_TIRE, "tire", "Models/Weapon/Tire/1")]
    [InlineData(ItemType.TYPE_HEMER, "hammer", "Models/Weapon/Hemer/1")]
    [InlineData(ItemType.TYPE_THORN, "thorn", "Models/Weapon/Thorn/1")]
    [InlineData(ItemType.TYPE_WALL, "wall", "Models/Weapon/Wall/1")]
    [InlineData(ItemType.TYPE_SOUND_POWER, "sound1", "Models/Weapon/Sound/1")]
    [InlineData(ItemType.TYPE_SOUND_DROP_PERCENT, "sound6", "Models/Weapon/Sound/6")]
    public void ADroppedItemWearsItsOwnModel(ItemType type, string name, string meshKey)
    {
        using var rig = new PickupRig();
        rig.Drops.createItem(Wreck, type);
        var drop = rig.ShownDrops.Cast<DropItem>().Single();
        Assert.Equal(name, drop.itemName);
        Assert.Same(Resources.Load<Mesh>(meshKey), drop.icon!.Mesh);
        Assert.True(drop.icon.GameObject.ActiveSelf);
    }

    [Fact]
    public void AMaceOrUnknownTypeDropsNothingToLookAtAndKeysHaveTheirOwn()
    {
        using var rig = new PickupRig();
        rig.Drops.createItem(Wreck, ItemType.TYPE_MACE);
        rig.Drops.createItem(Wreck, (ItemType)42);
        rig.Drops.createKey(Wreck, true);
        var drops = rig.ShownDrops.Cast<DropItem>().ToArray();
        Assert.Equal(new[] { string.Empty, string.Empty, DropItem.KEY_NORMAL }, drops.Select(d => d.itemName).ToArray());
        Assert.False(drops[0].icon!.GameObject.ActiveSelf);
        Assert.Same(Resources.Load<Mesh>("DropItem/key_normal"), drops[2].icon!.Mesh);
    }

    [Fact]
    public void TheRingOpensUnderAnItemAfterItLands()
    {
        using var rig = new PickupRig();
        rig.Drops.createItem(Wreck, ItemType.TYPE_GUN);
        var drop = rig.ShownDrops.Cast<DropItem>().Single();
        rig.Cars.Host.RunFor(0.9f);
        Assert.Equal(0f, drop.circle!.Transform.LocalScale.X);
        rig.Cars.Host.RunFor(0.35f);
        Assert.InRange(drop.circle.Transform.LocalScale.X, 0.2f, 0.9f);
        rig.Cars.Host.RunFor(0.4f);
        Assert.Equal(1f, drop.circle.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void DroppedItemTypesFollowTheirThreeGroups()
    {
        using var host = new RamArena.Engine.Hosting.HeadlessHost(seed: 99);
        var counts = new Dictionary<ItemType, int>();
        const int draws = 20000;
        for (var i = 0; i < draws; i++)
        {
            var t = ItemBalance.dropItemTypes();
            counts[t] = counts.GetValueOrDefault(t) + 1;
        }

        float share(params ItemType[] types) => types.Sum(t => counts.GetValueOrDefault(t)) / (float)draws;
        Assert.Equal(0.1f, share(ItemType.TYPE_GUN, ItemType.TYPE_HARPOON), 1);
        Assert.Equal(0.3f, share(ItemType.TYPE_BLADE, ItemType.TYPE_HEMER, ItemType.TYPE_BOOSTER, ItemType.TYPE_FIRE), 1);
        Assert.Equal(15, counts.Count);
        Assert.DoesNotContain(ItemType.TYPE_MACE, counts.Keys);

        // members of a group are equally likely
        Assert.InRange(counts[ItemType.TYPE_GUN] / (float)counts[ItemType.TYPE_HARPOON], 0.85f, 1.15f);
        Assert.InRange(counts[ItemType.TYPE_SOUND_DROP_PERCENT] / (float)counts[ItemType.TYPE_TIRE], 0.8f, 1.2f);
    }
}
