namespace RamArena.Game.Weapons;

/// <summary>The look of a shot; it also picks the effect played where the shot ends.</summary>
public enum BulletSprite
{
    NORMAL_BULLET = 0,
    STONE_BULLET = 1,
    THORN_BULLET = 2,
    FIRESTONE_BULLET = 3,
}
