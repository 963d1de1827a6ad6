using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Game.Abilities;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Abilities;

public class AbilityWeaponTests
{
    private static ItemData Item(ItemType type, float fireSpeed = 50f)
    {
        var item = new ItemData(type, 1) { fireSpeed = fireSpeed, power = 10, shield = 0 };
        item.setItemRank(ItemRank.RANK_NORMAL);
        return item;
    }

    [Fact]
    public void ThunderHitsTheFirstThreeInTheSpawnersOrderAndAKillDoesNotSkipTheNext()
    {
        using var rig = new AbilityRig();
        var player = rig.MakePlayer(Vector3.Zero, back: Item(ItemType.TYPE_HEMER));
        var thunder = rig.Gain<AbilitySmashThunder>(AbilityType.SMASH_THUNDER);
        var hammer = AbilityWeapons.backWeapon<ItemHemer>(player.getBackItem())!;
        var z = hammer.crashObject!.Transform.Position;
        var enemies = Enumerable.Range(0, 5).Select(i => rig.Enemy(new Vector3(z.X - 3f + (1.5f * i), 0f, z.Z + 4f))).ToArray();
        enemies[0].nowHP = 1;
        var before = enemies.Select(e => e.nowHP).ToArray();

        hammer.damageHemer();

        Assert.Equal(3, thunder.thunderCount);
        Assert.False(enemies[0].isLife());
        Assert.Equal(new[] { 30, 30, 0, 0 }, enemies.Skip(1).Select((e, i) => before[i + 1] - e.nowHP));
    }

    [Fact]
    public void RockScatterTakenThroughAFrontHammerDoesNothingWithAGunInTheBack()
    {
        using var rig = new AbilityRig();
        var player = rig.MakePlayer(Vector3.Zero, front: Item(ItemType.TYPE_HEMER), back: Item(ItemType.TYPE_GUN));
        var stones = rig.Gain<AbilityDropStone>(AbilityType.DROP_STONE);
        var front = player.listItemAttackObjects.OfType<ItemHemer>().Single();

        front.damageHemer();
        rig.Host.Step();

        Assert.Null(stones.itemHemer);
        Assert.Empty(front.listCallbacks);
        Assert.DoesNotContain(rig.Pickups.Effects.bulletGunPools!.getList(), s => s.isFlying && s.spriteType == BulletSprite.STONE_BULLET);
    }

    [Fact]
    public void RockScatterFlingsItsStonesBehindTheCar()
    {
        using var rig = new AbilityRig();
        var player = rig.MakePlayer(Vector3.Zero, back: Item(ItemType.TYPE_HEMER));
        var stones = rig.Gain<AbilityDropStone>(AbilityType.DROP_STONE);
        var hammer = AbilityWeapons.backWeapon<ItemHemer>(player.getBackItem())!;
        var shots = rig.Pickups.Effects.bulletGunPools!.getList();

        hammer.damageHemer();
        rig.Host.Step();

        // the nose points along +x: every stone leaves within 45 degrees of straight back
        var flying = shots.Where(s => s.isFlying && s.spriteType == BulletSprite.STONE_BULLET).ToList();
        Assert.Equal(stones.count, flying.Count);
        Assert.All(flying, s =>
        {
            var v = s.rigidBody!.Velocity;
            Assert.True(-v.X >= System.MathF.Abs(v.Z) - 1e-3f, "a stone flies " + v);
        });
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(270f)]
    public void TheBigHammerGrowsItsZoneAwayFromTheCarWhicheverWayItFaces(float heading)
    {
        using var rig = new AbilityRig();
        var player = rig.MakePlayer(Vector3.Zero, heading, back: Item(ItemType.TYPE_HEMER));
        rig.Host.Step();
        var hammer = AbilityWeapons.backWeapon<ItemHemer>(player.getBackItem())!;
        var zone = hammer.crashObject!;
        var r = zone.getSphereRadius();
        var before = zone.Transform.Position;
        var out1 = before - player.getObjectCenterPosition();
        out1.Y = 0f;

        rig.Gain<AbilityHammerSizeUp>(AbilityType.HAMMER_SIZE_UP);
        var moved = zone.Transform.Position - before;

        Assert.Equal(1.5f * r, zone.getSphereRadius(), 3);
        Assert.Equal(0.5f * 0.5f * r, moved.Length(), 3);
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), Vector3.Normalize(out1)) > 0.9f, $"moved {moved} against the zone's side {out1}");
    }

    [Theory]
    [InlineData(AbilityType.GUN_TARGETTING, ItemType.TYPE_GUN)]
    [InlineData(AbilityType.PIERCING, ItemType.TYPE_GUN)]
    [InlineData(AbilityType.PIERCING, ItemType.TYPE_HARPOON)]
    [InlineData(AbilityType.HARPOON_MULTI_SHOT, ItemType.TYPE_HARPOON)]
    [InlineData(AbilityType.HARPOON_SIDE_SHOT, ItemType.TYPE_HARPOON)]
    [InlineData(AbilityType.HARPOON_DOUBLE_SHOT, ItemType.TYPE_HARPOON)]
    [InlineData(AbilityType.GUN_SIZE_UP, ItemType.TYPE_GUN)]
    [InlineData(AbilityType.HARPOON_SIZE_UP, ItemType.TYPE_HARPOON)]
    public void AShooterAbilityChangesTheBackShooterAndNotTheSameShooterInFront(AbilityType type, ItemType shooter)
    {
        using var rig = new AbilityRig();
        var player = rig.MakePlayer(Vector3.Zero, front: Item(shooter), back: Item(shooter));
        string Look(BaseItem w) => w switch
        {
            ItemGun g => $"{g.targetting} {g.piercing} {g.outTime}",
            ItemHarpoon h => $"{h.piercing} {h.fireCount} {h.bulletCount} {h.sideShot} {h.outTime}",
            _ => string.Empty,
        };
        var front = (BaseItem)player.getFrontItem()!.getItemSkill()!;
        var back = (BaseItem)player.getBackItem()!.getItemSkill()!;
        var (frontBefore, backBefore) = (Look(front), Look(back));

        rig.Gain<AbilityBase>(type);

        Assert.Equal(frontBefore, Look(front));
        Assert.NotEqual(backBefore, Look(back));
    }

    [Fact]
    public void HeavyCaliberRaisesTheBackGunByHalfAndDoublesItsSize()
    {
        using var rig = new AbilityRig();
        var player = rig.MakePlayer(Vector3.Zero, back: Item(ItemType.TYPE_GUN));
        var gun = AbilityWeapons.backWeapon<ItemGun>(player.getBackItem())!;
        var scale = gun.itemObject!.Transform.LocalScale;

        rig.Gain<AbilityGunBigSize>(AbilityType.GUN_BIGSIZE);

        Assert.Equal((15, 15), (player.getBackItem()!.getPower(), gun.power));
        Assert.Equal(scale * 2f, gun.itemObject.Transform.LocalScale);
    }

    [Fact]
    public void AfterburnSetsTheCarsInTheFlamesOnFire()
    {
        using var rig = new AbilityRig();
        var player = rig.MakePlayer(Vector3.Zero, back: Item(ItemType.TYPE_FIRE, 0.5f));
        rig.Gain<AbilityFireDamage>(AbilityType.FIRE_DAMAGE);
        var flame = AbilityWeapons.backWeapon<ItemFire>(player.getBackItem())!;
        var c = flame.crashObject!.Transform.Position;
        var enemy = rig.Enemy(new Vector3(c.X, 0f, c.Z));
        rig.Host.RunUntil(() => flame.tickCount > 0, 3f, "the first flame tick");

        Assert.Contains(enemy.listTimeDamages, t => t.getDamageType() == TimeDamageType.DAMAGE_FIRE && t.getObjectIndex() == AbilityWeapons.FIRE_SOURCE);
    }

    [Fact]
    public void WideFlamesReachACarThatStoodJustOutOfTheirReach()
    {
        using var rig = new AbilityRig();
        var player = rig.MakePlayer(Vector3.Zero, back: Item(ItemType.TYPE_FIRE, 0.2f));
        rig.Host.Step();
        var flame = AbilityWeapons.backWeapon<ItemFire>(player.getBackItem())!;
        var zone = flame.crashObject!;
        var c = zone.Transform.Position;
        var outward = c - player.getObjectCenterPosition();
        outward.Y = 0f;
        var enemy = rig.Enemy(c + (Vector3.Normalize(outward) * 1.6f * zone.getSphereRadius()));
        var hp = enemy.nowHP;

        // 1.6 radii out: past the flames' reach, inside the reach of flames half as wide again
        rig.Host.RunFor(1f);
        Assert.Equal((0, hp), (flame.burnCount, enemy.nowHP));

        rig.Gain<AbilityFireSizeUp>(AbilityType.FIRE_SIZE_UP);
        rig.Host.RunUntil(() => flame.burnCount > 0, 1f, "the wider flames to burn the car");

        Assert.True(enemy.nowHP < hp);
    }

    [Fact]
    public void BurningStonesFlyBehindOnEveryFlameTickAndSetWhatTheyHitOnFire()
    {
        using var rig = new AbilityRig();
        var player = rig.MakePlayer(Vector3.Zero, back: Item(ItemType.TYPE_FIRE, 0.5f));
        var stones = rig.Gain<AbilityDropFireStone>(AbilityType.DROP_FIRE_STONE);
        var flame = AbilityWeapons.backWeapon<ItemFire>(player.getBackItem())!;
        var c = flame.crashObject!.Transform.Position;
        var enemy = rig.Enemy(new Vector3(c.X, 0f, c.Z));
        var shots = rig.Pickups.Effects.bulletGunPools!.getList();
        rig.Host.RunUntil(() => flame.tickCount > 0, 3f, "the first flame tick");

        // the nose points along +x: the burning stones leave backwards, within 45 degrees
        var flying = shots.Where(s => s.isFlying && s.spriteType == BulletSprite.FIRESTONE_BULLET).ToList();
        Assert.Equal(stones.count, flying.Count);
        Assert.All(flying, s => Assert.True(-s.rigidBody!.Velocity.X >= System.MathF.Abs(s.rigidBody.Velocity.Z) - 1e-3f));

        // without the afterburn only the stones light the car in the flames
        rig.Host.RunUntil(() => enemy.listTimeDamages.Any(t => t.getDamageType() == TimeDamageType.DAMAGE_FIRE && t.getObjectIndex() == AbilityWeapons.FIRE_SOURCE), 3f, "a stone to set the car on fire");
    }

    [Fact]
    public void TheLegendaryBigCarDropsASlowingPatchEverySecond()
    {
        using var rig = new AbilityRig();
        rig.MakePlayer(Vector3.Zero, back: null);
        rig.Gain<AbilityLegendaryBig>(AbilityType.LEGENDARY_BIG);
        var dumps = rig.Pickups.Effects.dumpSlowPools!.getList();
        rig.Host.RunFor(0.9f);
        Assert.DoesNotContain(dumps, d => d.ActiveSelf);
        rig.Host.RunFor(2.2f);
        Assert.Equal(3, dumps.Count(d => d.ActiveSelf));
    }

    [Fact]
    public void MineSmashLeavesAMineOnTheGroundWhereTheBackHammerLands()
    {
        using var rig = new AbilityRig();
        var player = rig.MakePlayer(Vector3.Zero, back: Item(ItemType.TYPE_HEMER));
        rig.Gain<AbilitySmashCreateMine>(AbilityType.SMASH_CREATE_MINE);
        var hammer = AbilityWeapons.backWeapon<ItemHemer>(player.getBackItem())!;
        var z = hammer.crashObject!.Transform.Position;

        hammer.damageHemer();

        var mine = rig.Pickups.Effects.mineObjectPools!.getList().Single(m => m.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(z.X, 0f, z.Z), mine.Transform.Position);
        Assert.Equal(30, mine.damage);
    }

    [Fact]
    public void ThornBurstFiresFourPiercingThornsRoundTheCar()
    {
        using var rig = new AbilityRig();
        var player = rig.MakePlayer(Vector3.Zero);
        rig.Gain<AbilityFrontCrashThornShooting>(AbilityType.FRONT_CRASH_THORN_SHOOTING);
        var target = rig.Enemy(new Vector3(4f, 0f, 0f));
        rig.Host.RunUntil(() =>
        {
            player.thisRigidbody!.Velocity = new Vector3(6f, 0f, 0f);
            return player.lastCrashCar == target;
        }, 2f, "the ram");
        rig.Host.Step();

        var thorns = rig.Pickups.Effects.bulletGunPools!.getList().Where(s => s.isFlying && s.spriteType == BulletSprite.THORN_BULLET).ToList();
        Assert.Equal(4, thorns.Count);
        Assert.All(thorns, t => Assert.True(t.piercing));
        var ways = thorns.Select(t => Vector3.Normalize(t.rigidBody!.Velocity)).ToList();
        Assert.Contains(ways, v => v.X > 0.9f);
        Assert.Contains(ways, v => v.X < -0.9f);
        Assert.Contains(ways, v => v.Z > 0.9f);
        Assert.Contains(ways, v => v.Z < -0.9f);
    }
}
