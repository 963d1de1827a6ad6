using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Game.App;

namespace RamArena.Game.Map;

/// <summary>The stage's oil cans: thrown out of wrecks, picked up by driving over them.</summary>
public sealed class HealManager : Singleton<HealManager>
{
    public const int OIL_POOL_SIZE = 100;

    /// <summary>How close the car must come to a can to take it.</summary>
    public const float PICK_DISTANCE = 3f;

    /// <summary>How far a can lands from where it was thrown.</summary>
    public const float THROW_DISTANCE = 4f;

    public Template? oilObject;
    public ObjectPoolData<GameObject>? oilObjects;
    public List<GameObject> listActiveOils = new();

    public void initManager()
    {
        // a second set-up in one scene must not leave the old cans lying about
        if (oilObjects is { holder.IsDestroyed: false })
        {
            GameObject.Destroy(oilObjects.holder);
        }

        oilObjects = null;
        listActiveOils.Clear();
        oilObject ??= Resources.LoadTemplate(PickupTemplates.OIL_KEY) ?? new Template(PickupTemplates.OIL_KEY, PickupTemplates.oilCan);
        oilObjects = new ObjectPoolData<GameObject>(OIL_POOL_SIZE, oilObject, "OilObject", false, Transform);
    }

    /// <summary>Throws the next can out from start to a random spot 4 units away.</summary>
    public void createOil(Vector3 startPos)
    {
        if (oilObjects == null)
        {
            return;
        }

        var can = oilObjects.getObject();
        can.Transform.DOKill();
        can.SetActive(true);
        can.Transform.Position = startPos;
        var heading = GameUtils.DegreeToVector3(Dice.Range(0f, 360f));
        can.Transform.DOJump(ArenaBounds.landInside(startPos, heading * THROW_DISTANCE, DropObject.LANDING_WALL_MARGIN), 1f, 1, 1f);

        // a can handed out again while still on the road keeps its one place in the list
        if (!listActiveOils.Contains(can))
        {
            listActiveOils.Add(can);
        }
    }

    /// <summary>Takes the first can within reach of pos off the road; true if one was taken.</summary>
    public bool crashCheck(Vector3 pos)
    {
        for (var i = 0; i < listActiveOils.Count; i++)
        {
            var can = listActiveOils[i];
            if (Vector3.Distance(can.Transform.Position, pos) < PICK_DISTANCE)
            {
                can.Transform.DOKill();
                can.SetActive(false);
                listActiveOils.RemoveAt(i);
                return true;
            }
        }

        return false;
    }
}
