/*
 * Supplies the factories from which ability objects are made. Register goes through the ability
 * types and gives the registry, for each path, a callback to build. build creates the object,
 * picks its component from kinds, and fills in the type and the values of its balance row. The
 * circle types take a detour through circles, which also assembles the holder and the two parts
 * that their ability class expects to find.
 */
using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using static RamArena.Game.Abilities.AbilityType;

namespace RamArena.Game.Abilities;

/// <summary>
/// The ability objects, registered under their paths: each is an object with its ability class,
/// set from its row of the balance table. Types not listed are plain status abilities.
/// </summary>
public static class AbilityTemplates
{
    /// <summary>
    /// Each entry adds its component to the object it is given and returns it. A type without an
    /// entry gets a bare AbilityBase in build, so a new ability class has no effect until it is
    /// listed here. POISON_WALL has no entry because the crash poison's object serves its path.
    /// </summary>
    private static readonly Dictionary<AbilityType, Func<GameObject, AbilityBase>> kinds = new Dictionary<AbilityType, Func<GameObject, AbilityBase>>
    {
        [FRONT_CRASH_BREAK_HEAL] = go => go.AddComponent<AbilityFrontCrashBreakHeal>(),
        [LOW_HP_TO_POWER_UP] = go => go.AddComponent<AbilityLowHPToPowerUp>(),
        [BACK_ATTACK_DIENOW_PERCENT] = go => go.AddComponent<AbilityBackAttackDieNowPercent>(),
        [FRONT_CRASH_POWER_UP_TIME] = go => go.AddComponent<AbilityFrontCrashPowerUpTime>(),
        [FRONT_CRASH_POISON] = go => go.AddComponent<AbilityFrontCrashPoison>(),
        [FRONT_CRASH_SECTOR_SPLASH] = go => go.AddComponent<AbilityFrontCrashSectorSplash>(),
        [FRONT_CRASH_BREAK_PUSH] = go => go.AddComponent<AbilityFrontCrashBreakPush>(),
        [ALL_NOTDAMAGE_PERCENT_TIME] = go => go.AddComponent<AbilityAllNotDamagePercentTime>(),
        [FRONT_CRASH_BREAK_BACK_CREATE_MINE] = go => go.AddComponent<AbilityFrontCrashBreakBackCreateMine>(),
        [FRONT_CRASH_DROP_COIN] = go => go.AddComponent<AbilityFrontCrashDropCoin>(),
        [FRONT_CRASH_BREAK_EXP] = go => go.AddComponent<AbilityFrontCrashBreakEXP>(),
        [FRONT_CRASH_BOMB] = go => go.AddComponent<AbilityFrontCrashBomb>(),
        [FRONT_CRASH_PUSH_POWER] = go => go.AddComponent<AbilityFrontCrashPushPower>(),
        [CIRCLE_SHIELD] = go => circles<AbilityCircleShield, CircleShield>(go, new Color(90, 200, 255)),
        [CIRCLE_ATTACK] = go => circles<AbilityCircleAttack, CircleAttack>(go, new Color(232, 52, 64)),
        [CIRCLE_POISON] = go => circles<AbilityCirclePoison, CirclePoison>(go, new Color(170, 80, 230)),
        [IMMUNITY_SLOW_DUMP] = go => go.AddComponent<AbilityImmunitySlowDump>(),
        [IMMUNITY_POISON_DUMP] = go => go.AddComponent<AbilityImmunityPoisonDump>(),
        [CREATE_FIRE_WAY] = go => go.AddComponent<AbilityCreateFireWay>(),
        [TURN_CREATE_MINE] = go => go.AddComponent<AbilityTurnCreateMine>(),
        [FRONT_CRASH_THORN_SHOOTING] = go => go.AddComponent<AbilityFrontCrashThornShooting>(),
        [SMASH_CREATE_MINE] = go => go.AddComponent<AbilitySmashCreateMine>(),
        [HAMMER_SIZE_UP] = go => go.AddComponent<AbilityHammerSizeUp>(),
        [SMASH_THUNDER] = go => go.AddComponent<AbilitySmashThunder>(),
        [DROP_STONE] = go => go.AddComponent<AbilityDropStone>(),
        [FIRE_SIZE_UP] = go => go.AddComponent<AbilityFireSizeUp>(),
        [FIRE_DAMAGE] = go => go.AddComponent<AbilityFireDamage>(),
        [DROP_FIRE_STONE] = go => go.AddComponent<AbilityDropFireStone>(),
        [GUN_TARGETTING] = go => go.AddComponent<AbilityGunTargetting>(),
        [GUN_SIZE_UP] = go => go.AddComponent<AbilityGunSizeUp>(),
        [GUN_BIGSIZE] = go => go.AddComponent<AbilityGunBigSize>(),
        [PIERCING] = go => go.AddComponent<AbilityPiercing>(),
        [HARPOON_MULTI_SHOT] = go => go.AddComponent<AbilityHarpoonMultiShot>(),
        [HARPOON_SIDE_SHOT] = go => go.AddComponent<AbilityHarpoonSideShot>(),
        [HARPOON_SIZE_UP] = go => go.AddComponent<AbilityHarpoonSizeUp>(),
        [HARPOON_DOUBLE_SHOT] = go => go.AddComponent<AbilityHarpoonDoubleShot>(),
        [LEGENDARY_BIG] = go => go.AddComponent<AbilityLegendaryBig>(),
    };

    public static void Register(ResourceRegistry resources)
    {
        // The loop counts through the enum's values, so a type is registered only if its value
        // lies between POWER_UP and LEGENDARY_BIG, both included.
        for (var t = POWER_UP; t <= LEGENDARY_BIG; t++)
        {
            // A for loop has one variable for all its rounds. Without this copy every callback
            // would see the value t holds after the loop, and build the wrong type.
            var type = t;
            var path = AbilityUtils.getAbilityObjectName(type);

            // the poison wall shares the crash poison's object; its path is registered once
            if (type == POISON_WALL)
            {
                continue;
            }

            resources.RegisterTemplate(path, parent => build(type, parent));
        }
    }

    /// <summary>A fresh ability object of the type, with its template values set.</summary>
    public static GameObject build(AbilityType type, Transform? parent)
    {
        // The object is named by its path without the leading folder. The cut goes by length
        // alone, so the path must begin with ObjectFolder, and one shorter than that would throw.
        var go = new GameObject(AbilityUtils.getAbilityObjectName(type)[AbilityUtils.ObjectFolder.Length..], parent);
        var ability = kinds.TryGetValue(type, out var make) ? make(go) : go.AddComponent<AbilityBase>();
        ability.type = type;
        // The values are set here but initObject is not called, so whoever uses the object must
        // still start it. A name that the row lacks throws at this point, while the object is
        // being built.
        ability.setTemplate(AbilityBalance.row(type));
        return go;
    }

    // two parts opposite each other on a spinning holder, each a small bright ball
    private static AbilityBase circles<TAbility, TPart>(GameObject go, Color color)
        where TAbility : AbilityCircle, new()
        where TPart : CirclePart, new()
    {
        // The part types must match the ability: AbilityCircleAttack and AbilityCirclePoison cast
        // their parts to CircleAttack and CirclePoison in setPart, and another pairing would fail
        // there.
        var ability = go.AddComponent<TAbility>();
        var holder = new GameObject("Holder", go.Transform);
        ability.holder = holder.Transform;
        // One mesh serves both parts. For the attack it is only the hub between the blades, so it
        // is smaller: 0.3 of the part's radius instead of 0.55.
        var mesh = MeshBuilder.Sphere(CirclePart.RADIUS * (typeof(TPart) == typeof(CircleAttack) ? 0.3f : 0.55f), 10, 8, color);
        var blade = MeshBuilder.BevelBox(new Vector3(0.42f, 0.1f, CirclePart.RADIUS * 2.1f), 0.04f, new Color(214, 222, 232));
        TPart part(float x)
        {
            var p = new GameObject("Part", holder.Transform);
            // The offset is relative to the holder, so turning the holder carries the part round
            // at the distance x, one unit up.
            p.Transform.LocalPosition = new Vector3(x, 1f, 0f);
            var look = p.AddComponent<MeshRenderer>();
            look.Mesh = mesh;
            look.Outline = true;

            // the attacking parts are crossed steel blades round a red hub, turning with the holder
            if (typeof(TPart) == typeof(CircleAttack))
            {
                // Turned 45 degrees to either side, the two blades cross at a right angle.
                foreach (var angle in new[] { 45f, -45f })
                {
                    var b = new GameObject("Blade", p.Transform);
                    b.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Up, MathHelper.ToRadians(angle));
                    var steel = b.AddComponent<MeshRenderer>();
                    steel.Mesh = blade;
                    steel.Outline = true;
                }
            }

            return p.AddComponent<TPart>();
        }

        // With an ORBIT of 3 the parts sit at x 3 and x -3, half a turn apart, and stay opposite
        // each other because both hang on the same holder.
        ability.part1 = part(AbilityCircle.ORBIT);
        ability.part2 = part(-AbilityCircle.ORBIT);
        return ability;
    }
}
