using System;
using System.Collections.Generic;

namespace SoundForge;

/// <summary>Every sound effect of the game by name, each a small recipe with its own seed.</summary>
internal static partial class Effects
{
    public static readonly IReadOnlyDictionary<string, Func<float[]>> All = new Dictionary<string, Func<float[]>>
    {
        ["drift"] = Drift,
        ["carboom"] = CarBoom,
        ["front_crash"] = FrontCrash,
        ["carbump1"] = () => Bump(11, 95, 0.9),
        ["carbump2"] = () => Bump(12, 125, 1.3),
        ["gun"] = Gun,
        ["harpoon_fire"] = Harpoon,
        ["hammer"] = Hammer,
        ["hammerThunder"] = Thunder,
        ["fire_fire"] = Flame,
        ["itemDrop"] = ItemDrop,
        ["addEXP"] = AddExp,
        ["heal"] = Heal,
        ["levelUp"] = LevelUp,
        ["selectAbility"] = SelectAbility,
        ["abilityLotate"] = AbilityTick,
        ["stageClear"] = StageClear,
        ["stageChange"] = StageChange,
        ["gameover"] = GameOver,
        ["gameclear"] = GameClear,
        ["openNewWorld"] = OpenNewWorld,
        ["oneMoreTimer"] = OneMoreTimer,
        ["bossTankFire"] = TankFire,
        ["bossTankFireBreak"] = TankShellBreak,
        ["bossTrainBreak"] = TrainBreak,
        ["bossHellicopterJump"] = HelicopterJump,
        ["bossDrop"] = BossDrop,
        ["bossCarryFire"] = CarrierFire,
        ["dropMeteo"] = Meteor,
        ["crashSnow"] = CrashSnow,
        ["crashStone"] = CrashStone,
        ["mineBreak"] = MineBreak,
        ["uipop"] = UiPop,
        ["inventoryItemClick"] = InventoryClick,
        ["listButtonClick"] = ListClick,
        ["gotcha_0"] = BoxRattle,
        ["gotcha_1"] = BoxFlash,
        ["gotcha_2"] = BoxReveal,
    };

    // a low sine whose pitch drops as it dies: the body of every hit
    private static void Thump(Mix m, double at, double hz, double rate, double gain) =>
        m.Tone(at, Math.Min(6.0 / rate, 2.0), Timbre.Sine, t => hz * (1.0 + (1.5 * Math.Exp(-t * 25))), Env.Perc(0.001, rate), gain);

    // a rough level that jumps every grain seconds, so a noise burst sounds like breaking bits
    private static Func<double, double> Grit(Rng rng, double grain, Func<double, double> env)
    {
        var steps = new double[512];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = 0.25 + (0.75 * rng.Next());
        }

        return t => env(t) * steps[Math.Min(steps.Length - 1, (int)(t / grain))];
    }

    private static void Crackle(Mix m, Rng rng, double from, double to, int count, double gain)
    {
        for (var i = 0; i < count; i++)
        {
            var at = from + ((to - from) * rng.Next());
            var fade = 1.0 - ((at - from) / (to - from) * 0.7);
            m.Noise(at, 0.012, rng, _ => 9000, _ => 1500, Env.Perc(0.0005, 300), gain * fade * (0.5 + rng.Next()));
        }
    }

    private static void Bell(Mix m, double at, double hz, double rate, double gain)
    {
        m.Tone(at, 5.0 / rate, Timbre.Sine, hz, Env.Perc(0.002, rate), gain);
        m.Tone(at, 3.0 / rate, Timbre.Sine, hz * 2.0, Env.Perc(0.002, rate * 1.6), gain * 0.4);
        m.Tone(at, 2.0 / rate, Timbre.Sine, hz * 3.01, Env.Perc(0.002, rate * 2.5), gain * 0.2);
    }

    private static void Arp(Mix m, double at, ReadOnlySpan<int> midis, double each, Timbre timbre, double gain, double ring)
    {
        for (var i = 0; i < midis.Length; i++)
        {
            var hold = i == midis.Length - 1 ? ring : each * 1.5;
            m.Tone(at + (i * each), hold + 0.05, timbre, Wave.Hz(midis[i]), Env.Adsr(0.003, 0.04, 0.6, 0.05, hold), gain);
        }
    }

    private static void Explosion(Mix m, Rng rng, double at, double size)
    {
        Thump(m, at, 42 + (20 / size), 4.5 / size, 0.9);
        m.Noise(at, 1.6 * size, rng, t => 300 + (4500 * Math.Exp(-t * 4 / size)), _ => 40, Grit(rng, 0.012, Env.Perc(0.002, 3.2 / size)), 1.3);
        Crackle(m, rng, at + 0.08, at + (0.9 * size), (int)(22 * size), 0.35);
    }
}
