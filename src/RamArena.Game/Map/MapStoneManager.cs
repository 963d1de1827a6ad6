using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Screens;

namespace RamArena.Game.Map;

/// <summary>
/// The stones of a stage: falling stones with their ground marks, rolling stones with their lit
/// lanes and compass arrows, and the burst where either ends, all from pools filled at the
/// stage's start. A world without a kind of stone simply never throws it.
/// </summary>
public sealed partial class MapStoneManager : Singleton<MapStoneManager>
{
    public const int POOL_SIZE = 50;

    /// <summary>The lane is lit for this long before it starts to fade.</summary>
    public const float WARNING_DELAY = 2f;

    public List<Template?> listWorldByMoveStone = new();
    public List<Template?> listWorldByDropStone = new();
    public List<Template?> listWorldbyParticle = new();
    public Template? moveImage;
    public Template? dropImage;

    public ObjectPoolData<MoveStone>? moveStonePools;
    public ObjectPoolData<DropStone>? dropStonePools;
    public ObjectPoolData<StoneImpact>? particlePools;
    public ObjectPoolData<MoveStoneWarning>? moveImagePools;
    public ObjectPoolData<DropMarker>? dropImagePools;
    public int worldCount;

    // the map's own dumps and wind streaks, built with the pools
    private GameObject? mapHazards;

    /// <summary>Builds the pools of a world; templates missing for a kind leave that kind out.</summary>
    public void initManager(int world)
    {
        clear();
        worldCount = world;
        if (listWorldByMoveStone.Count == 0)
        {
            HazardTemplates.fillWorldLists(this);
        }

        if (at(listWorldByMoveStone, world) is { } move)
        {
            moveStonePools = new ObjectPoolData<MoveStone>(POOL_SIZE, move, "MapStoneMove", false, Transform);
        }

        if (at(listWorldByDropStone, world) is { } drop)
        {
            dropStonePools = new ObjectPoolData<DropStone>(POOL_SIZE, drop, "MapStoneDrop", false, Transform);
        }

        if (at(listWorldbyParticle, world) is { } impact)
        {
            particlePools = new ObjectPoolData<StoneImpact>(POOL_SIZE, impact, "MapStoneParticle", false, Transform);
        }

        moveImage ??= Resources.LoadTemplate(HazardTemplates.MOVE_WARNING_KEY);
        dropImage ??= Resources.LoadTemplate(HazardTemplates.DROP_MARKER_KEY);
        moveImagePools = moveImage == null ? null : new ObjectPoolData<MoveStoneWarning>(POOL_SIZE, moveImage, "MapStoneMoveImage", false, Transform);
        dropImagePools = dropImage == null ? null : new ObjectPoolData<DropMarker>(POOL_SIZE, dropImage, "MapStoneDropImage", false, Transform);
        mapHazards = HazardTemplates.buildMapHazards(MapHazards.Of(world), Transform);
    }

    /// <summary>Binds one HUD arrow to each pooled rolling stone; nothing to bind in a world without them.</summary>
    public void settingArrow(List<UICompassArrow> list, BaseCar player)
    {
        WindStreak.bindPlayer(mapHazards, player.Transform);
        if (moveStonePools == null)
        {
            return;
        }

        var stones = moveStonePools.getList();
        for (var i = 0; i < stones.Count && i < list.Count; i++)
        {
            stones[i].setArrow(list[i], player);
        }
    }

    public void fireDropStone()
    {
        if (dropStonePools == null)
        {
            return;
        }

        var a = Dice.Range(-30, 30);
        var b = Dice.Range(-30, 30);
        var stone = dropStonePools.getObject();
        stone.GameObject.SetActive(true);
        stone.fire(new Vector3(a, 1f, b));
        dropImagePools?.getObject().show(new Vector3(a, 0f, b));
    }

    public void fireMoveStone()
    {
        if (moveStonePools == null)
        {
            return;
        }

        var start = new Vector3(Dice.Range(-30, 30), 1f, MoveStone.START_Z);
        var stone = moveStonePools.getObject();
        stone.GameObject.SetActive(true);
        stone.fire(start);
        moveImagePools?.getObject().onAction(WARNING_DELAY, start);
    }

    public void playBulletEndedParticle(Vector3 position) => particlePools?.getObject().play(position);

    private static Template? at(List<Template?> list, int world) => world >= 1 && world <= list.Count ? list[world - 1] : null;

    private void clear()
    {
        foreach (var holder in new GameObject?[] { moveStonePools?.holder, dropStonePools?.holder, particlePools?.holder, moveImagePools?.holder, dropImagePools?.holder, mapHazards })
        {
            if (holder != null)
            {
                GameObject.Destroy(holder);
            }
        }

        moveStonePools = null;
        dropStonePools = null;
        particlePools = null;
        moveImagePools = null;
        dropImagePools = null;
        mapHazards = null;
    }
}
