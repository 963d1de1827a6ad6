/*
 * Measures what the front blade of the bumper boss adds to a head-on ram. The same ram is run once
 * with the blade and once without, each in a fresh rig with the same seed, so the difference
 * between the two results is the blade's doing.
 */
using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Bosses;
using RamArena.Game.Cars;
using Xunit;

namespace RamArena.Game.Tests.Bosses;

public sealed class BumberRamTests
{
    private static (int hpLost, float rebound, int bladePower) RamHeadOn(bool blade)
    {
        using var rig = new BossRig();
        // a plain car rams: the player's own nose never takes damage, whatever it meets
        var player = rig.Cars.Car(new Vector3(-5f, 0f, 0f), 180f);
        player.setTeamIndex(0);
        var bumper = rig.Boss<EnemyBossBumber>(BossType.BOSS_BUMBER, 2, 20, Vector3.Zero);
        // Rules out critical hits, which would blur the exact HP loss compared below.
        bumper.criticalPercent = 0f;
        // Read before the blade may be taken off, as there is no item left to ask afterwards.
        var power = bumper.itemFront!.getPower();
        if (!blade)
        {
            bumper.itemFront = null;
        }

        player.thisRigidbody!.Velocity = new Vector3(10f, 0f, 0f);
        rig.Host.RunUntil(() => player.nowHP < player.maxHP, 3f, "the ram");
        return (player.maxHP - player.nowHP, player.getVelocity().X, power);
    }

    [Fact]
    public void RammingTheBumperHeadOnCostsTheBladesPowerAndThrowsTheRammerBackSeventyHarder()
    {
        var withBlade = RamHeadOn(true);
        var bare = RamHeadOn(false);

        Assert.Equal(withBlade.bladePower, withBlade.hpLost);
        // Without the blade the ram costs 30, the boss's own power in the table.
        Assert.Equal(30, bare.hpLost);
        // The rammer came along +x, so being thrown back makes its X velocity smaller. Bare minus
        // blade is therefore positive, and equals the blade's impulse divided by the car's mass.
        Assert.Equal(EnemyBossBumber.BLADE_PUSH / CarTuning.Standard.mass, bare.rebound - withBlade.rebound, 1);
    }
}
