using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Weapons;

namespace RamArena.Game.MiniGames;

/// <summary>
/// A computer racer: built around the player's strength, it follows one of the track's waypoint
/// lines lap after lap, veers off briefly after touching another car and counts its own laps at
/// the checkpoints.
/// </summary>
public sealed partial class Recer : BaseCar
{
    /// <summary>A waypoint this close counts as passed.</summary>
    public const float WAYPOINT_REACH = 7f;

    /// <summary>How long a racer veers away after a touch.</summary>
    public const float VEER_SECONDS = 0.2f;

    public List<Transform> listTargetParent = new();
    public Transform? targetParent;
    public CarData? recerCarData;
    public List<ItemData?> listItems = new() { null, null, null, null };
    public List<Vector3> listTargets = new();
    public int nowTargetIndex;
    public GameObject? selectImage;
    public int crashCheckPointIndexCount;
    public int crashCheckPointIndex;
    public int trackCount = 1;
    public int maxTrack;
    public Vector3 crashNormalVector;
    public bool crashState;
    public Tween? crashTargetUpdate;
    public bool startRace;
    public bool stopRace;
    public bool sceneSelectObject;
    public MiniGameChoice? scene;

    /// <summary>The item count range [min, max] and item level for a racer's hit points.</summary>
    public static (int Min, int Max, int Level) itemsForHP(int hp) => hp switch
    {
        < 120 => (0, 0, 1),
        < 320 => (0, 1, 1),
        < 520 => (1, 2, 5),
        < 820 => (1, 3, 5),
        < 1500 => (2, 3, 10),
        < 1800 => (2, 4, 10),
        _ => (3, 4, 15),
    };

    public void initRacer(int playerHP, float playerSpeed)
    {
        // one of the track's lines, its waypoints in driving order
        listTargets.Clear();
        nowTargetIndex = 0;
        if (listTargetParent.Count > 0)
        {
            targetParent = listTargetParent[Dice.Range(0, listTargetParent.Count)];
            for (var i = 1; i <= targetParent.ChildCount; i++)
            {
                if (targetParent.Find(i.ToString(System.Globalization.CultureInfo.InvariantCulture)) is { } point)
                {
                    listTargets.Add(point.Position);
                }
            }
        }

        // the draws in the record's order; the model's own handling comes with its table entry
        var speed = playerSpeed + Dice.Range(-15, 15);
        var hp = playerHP + (int)Dice.Range(-0.1f * playerHP, 0.1f * playerHP);
        var type = (CarType)Dice.Range(0, 2);
        var car = new CarData(type, Dice.Range(1, 10)) { speed = speed, hp = hp };
        recerCarData = car;

        var (min, max, level) = itemsForHP(car.hp);
        var n = Dice.Range(min, max + 1);
        var entries = new List<ItemData?> { null, null, null, null };
        for (var i = 0; i < n; i++)
        {
            var item = ItemBalance.makeEnemyItem((ItemType)Dice.Range(1, 10), level, car.hp);
            entries[i] = ItemUtils.isMountable(item) ? item : null;
        }

        listItems = Enemy.shuffle(entries);
        modelAngle = startModelAngle;
        objectAngle = startModelAngle;
        initObjectData(car, listItems[2], listItems[3], listItems[0], listItems[1], null);
        setSelectImage(false);
    }

    public void startCar(int maxLap)
    {
        maxTrack = maxLap;
        startRace = true;
    }

    public void selectScene(MiniGameChoice choice)
    {
        scene = choice;
        sceneSelectObject = true;
    }

    public void setSelectImage(bool state) => selectImage?.SetActive(state);

    public int getCrashCheckPointCount() => crashCheckPointIndexCount;

    public int getCrashCheckPoint() => crashCheckPointIndex;

    public int getTrackCount() => trackCount;

    /// <summary>Counts a checkpoint by the lap rule; a racer past its last lap stops where it is.</summary>
    public void addCrashCheckPoint(int index, int count, int max)
    {
        if (sceneSelectObject)
        {
            scene?.crashCheckPoint(index, count);
            return;
        }

        if (RaceLaps.pass(ref crashCheckPointIndex, ref crashCheckPointIndexCount, ref trackCount, index, count, max) == RaceLaps.Step.LAP && trackCount > maxTrack)
        {
            stopRace = true;
            startRace = false;
            stopCar();
        }
    }
}
