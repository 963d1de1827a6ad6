namespace RamArena.Game.App;

/// <summary>Kinds of equipment: 1 to 9 are mounted on a slot, 10 to 15 are sound items that buff the others.</summary>
public enum ItemType
{
    TYPE_MACE = 0,
    TYPE_TIRE = 1,
    TYPE_HEMER = 2,
    TYPE_BLADE = 3,
    TYPE_THORN = 4,
    TYPE_HARPOON = 5,
    TYPE_FIRE = 6,
    TYPE_BOOSTER = 7,
    TYPE_GUN = 8,
    TYPE_WALL = 9,
    TYPE_SOUND_POWER = 10,
    TYPE_SOUND_SHIELD = 11,
    TYPE_SOUND_HP = 12,
    TYPE_SOUND_SPEED = 13,
    TYPE_SOUND_HEAL = 14,
    TYPE_SOUND_DROP_PERCENT = 15,
}
