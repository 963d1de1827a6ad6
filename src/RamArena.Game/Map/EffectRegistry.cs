using RamArena.Engine;
using RamArena.Game.Cars;

namespace RamArena.Game.Map;

/// <summary>Registers the effect pictures and templates of the stage and mini-game scenes.</summary>
public static class EffectRegistry
{
    public const string ParticleCrash = "Effects/ParticleCrash";
    public const string ParticleBigCrash = "Effects/ParticleBigCrash";
    public const string ParticleAbilityBomb = "Effects/ParticleAbilityBomb";
    public const string BulletGunObject = "Effects/BulletGunObject";
    public const string BulletGunEnded = "Effects/BulletGunEnded";
    public const string BulletStoneEnded = "Effects/BulletStoneEnded";
    public const string BulletHarpoonObject = "Effects/BulletHarpoonObject";
    public const string ParticleHammerHit = "Effects/ParticleHammerHit";
    public const string ParticleCarDieBoom = "Effects/ParticleCarDieBoom";
    public const string ParticleMine = "Effects/ParticleMine";
    public const string Mine = "Effects/Mine";
    public const string ParticleThunder = "Effects/ParticleThunder";
    public const string DumpSlow = "Effects/DumpSlow";
    public const string TrainObject = "Effects/TrainObject";
    public const string BumberObject = "Effects/BumberObject";
    public const string HelicopterObject = "Effects/HelicopterObject";
    public const string TankAttackObject = "Effects/TankAttackObject";
    public const string TankHitObject = "Effects/TankHitObject";
    public const string TankBullet = "Effects/TankBullet";
    public const string HelicopterBullet = "Effects/HelicopterBullet";
    public const string CarryBullet = "Effects/CarryBullet";
    public const string DropDump = "Effects/DropDump";
    public const string TextDamage = "Effects/TextDamage";

    public static void Register(ResourceRegistry resources)
    {
        EffectSprites.Register(resources);
        resources.RegisterTemplate(ParticleCrash, EffectTemplates.crash);
        resources.RegisterTemplate(ParticleBigCrash, EffectTemplates.bigCrash);
        resources.RegisterTemplate(ParticleCarDieBoom, EffectTemplates.carDieBoom);
        resources.RegisterTemplate(ParticleAbilityBomb, EffectTemplates.abilityBomb);
        resources.RegisterTemplate(ParticleMine, EffectTemplates.mineBoom);
        resources.RegisterTemplate(BulletGunEnded, EffectTemplates.gunEnded);
        resources.RegisterTemplate(BulletStoneEnded, EffectTemplates.stoneEnded);
        resources.RegisterTemplate(ParticleHammerHit, EffectTemplates.hammerHit);
        resources.RegisterTemplate(ParticleThunder, EffectTemplates.thunder);
        resources.RegisterTemplate(TrainObject, EffectTemplates.trainSplit);
        resources.RegisterTemplate(BumberObject, EffectTemplates.bumberHit);
        resources.RegisterTemplate(HelicopterObject, EffectTemplates.helicopterDust);
        resources.RegisterTemplate(TankAttackObject, EffectTemplates.tankAttack);
        resources.RegisterTemplate(TankHitObject, EffectTemplates.tankHit);
        resources.RegisterTemplate(Mine, PickupTemplates.mine);
        resources.RegisterTemplate(DumpSlow, DumpLooks.slowDump);
        resources.RegisterTemplate(DropDump, DumpLooks.bossDump);
        resources.RegisterAsset(ShotModels.TANK_SHELL_KEY, ShotModels.TankShell);
        resources.RegisterAsset(ShotModels.ROCKET_KEY, ShotModels.Rocket);
        resources.RegisterAsset(ShotModels.CARRY_BALL_KEY, ShotModels.CarryBall);
        ShotTemplates.Register(resources);
        resources.RegisterTemplate(TextDamage, Cars.TextDamage.build);
        DamageUIManager.registerIcons(resources);
    }
}
