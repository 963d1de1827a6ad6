/*
 * Takes a GameHost from the garage to a running stage of world 3 and counts what the weapons there
 * do. The constructor puts the given items into the save while the garage scene is up, then passes
 * through the loading scene, so Stage can be looked up once the game scene runs. Afterwards the
 * caller steps the game itself, calls Tally at intervals and reads Fired and Hit at the end. Both
 * depend on Tally, except gun and harpoon hits, which come straight from the projectile pools.
 */
using System.Collections.Generic;
using System.Linq;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Map;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using RamArena.Game.Weapons;

namespace RamArena.Game.Tests.Weapons;

/// <summary>
/// A stage of world 3 entered from the garage with the given items selected in the save, and a
/// tally of what every weapon on the field has done, kept across pooled enemies' rebuilds.
/// </summary>
internal sealed class ArmedStage
{
    /// <summary>
    /// Tally replaces a weapon's pair and removes no entry, so the sums still include weapons that
    /// have left the field.
    /// </summary>
    private readonly Dictionary<BaseItem, (int Fired, int Hit)> seen = new();

    public ArmedStage(GameHost game, int stage, params (CarDirectionType Slot, ItemType Type, ItemRank Rank)[] items)
    {
        Game = game;
        game.RunUntilScene(SceneNames.CarSetting);
        var save = DataManager.Instance!;
        foreach (var (slot, type, rank) in items)
        {
            var item = new ItemData(type, rank);
            save.listInventoryItemDatas.Add(item);
            // The save selects by this index, so the item must also be in the inventory list.
            var id = item.getObjectIndex();
            switch (slot)
            {
                case CarDirectionType.DIRECTION_TYPE_FRONT: save.selectFrontItemIndex = id; break;
                case CarDirectionType.DIRECTION_TYPE_BACK: save.selectBackItemIndex = id; break;
                case CarDirectionType.DIRECTION_TYPE_LEFT: save.selectLeftItemIndex = id; break;
                default: save.selectRightItemIndex = id; break;
            }
        }

        save.saveData();
        var scenes = SceneChangeManager.Instance!;
        scenes.WorldIndex = 3;
        scenes.StageIndex = stage;
        scenes.sceneChangeGame();
        game.RunUntilScene(SceneNames.Loading);
        game.RunUntilScene(SceneNames.Game);
        game.Host.Step(2);
        Stage = GameObject.FindObjectOfType<GameScene>()!;
    }

    public GameHost Game { get; }

    public GameScene Stage { get; }

    /// <summary>Reads every live weapon's counters; a rebuilt enemy's old weapons keep what they last showed.</summary>
    public void Tally()
    {
        foreach (var item in GameObject.FindObjectsOfType<BaseItem>(includeInactive: true))
        {
            // The counters are running totals, so they are assigned; adding them would count
            // earlier shots again. A booster has no counter: its 1 or 0 tells whether its flame
            // was playing at the latest tally.
            seen[item] = item switch
            {
                ItemGun g => (g.shotCount, 0),
                ItemHarpoon h => (h.launchCount, 0),
                ItemHemer m => (m.swingCount, m.hitCount),
                ItemFire f => (f.tickCount, f.burnCount),
                ItemBooster b => (b.fireParticle is { IsPlaying: true } ? 1 : 0, 0),
                _ => (0, 0),
            };
        }
    }

    public int Fired(ItemState state) => seen.Where(e => e.Key.itemState == state).Sum(e => e.Value.Fired);

    public int Hit(ItemState state)
    {
        var effects = ParticleManager.Instance!;
        // Projectiles carry their own hit counts, summed over the whole pool whichever car fired
        // them. A booster's result is 0, as Tally records no hits for it.
        return state switch
        {
            ItemState.ITEM_GUN => effects.bulletGunPools!.getList().Sum(s => s.hitCount),
            ItemState.ITEM_HARPOON => effects.bulletHarpoonPools!.getList().Sum(s => s.hitCount),
            _ => seen.Where(e => e.Key.itemState == state).Sum(e => e.Value.Hit),
        };
    }
}
