namespace RamArena.Game.Map;

/// <summary>The one-off boss effects the effects manager keeps ready.</summary>
public enum BossParticleType
{
    BOSS_PARTICLE_TRAIN = 0,
    BOSS_PARTICLE_BUMBER = 1,
    BOSS_PARTICLE_HELICOPTER = 2,
    BOSS_PARTICLE_TANK_ATTACK = 3,
    BOSS_PARTICLE_TANK_HIT = 4,
}
