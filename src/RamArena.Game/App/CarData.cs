using System.Text.Json.Nodes;
using RamArena.Engine;
using RamArena.Game.Garage;

namespace RamArena.Game.App;

/// <summary>A car the player owns, or the car an enemy or boss drives.</summary>
public sealed class CarData : ToJson
{
    private static readonly string[] classWords = { "SMALL", "MIDDLE", "BIG" };

    public ObscuredInt objectIndex;
    public BossType bossType;
    public CarType type;
    public ObscuredInt index;
    public ObscuredInt hp;
    public ObscuredFloat handle;
    public ObscuredFloat speed;
    public ObscuredFloat accel;
    public ObscuredFloat breakValue;
    public string name = string.Empty;
    public ObscuredInt hiddenIndex;

    /// <summary>A new player or enemy car of a size class and model number.</summary>
    public CarData(CarType t, int i)
    {
        objectIndex = DataManager.getObjectIndex();
        type = t;
        index = i;
        bossType = BossType.BOSS_NONE;
        setStartStats();
        // resolved once in the language of the moment, so the car keeps its name when the language changes
        name = TextDataManager.Instance?.getText(nameKey(t, Dice.Range(1, 10))) ?? string.Empty;
    }

    /// <summary>A boss car; the boss sets its own hit points afterwards.</summary>
    public CarData(CarType t, BossType b)
    {
        objectIndex = DataManager.getObjectIndex();
        type = t;
        index = 1;
        bossType = b;
        setStartStats();
        name = "BOSS";
    }

    /// <summary>A car read back from the save.</summary>
    public CarData(JsonObject json)
    {
        objectIndex = JsonRead.Int(json, "index");
        bossType = BossType.BOSS_NONE;
        type = (CarType)JsonRead.Int(json, "carType");
        index = JsonRead.Int(json, "carIndex");
        hp = JsonRead.Int(json, "hp");
        handle = JsonRead.Float(json, "handle");
        speed = JsonRead.Float(json, "speed");
        accel = JsonRead.Float(json, "accel");
        breakValue = JsonRead.Float(json, "break");
        name = JsonRead.String(json, "name");
    }

    /// <summary>The text key of one of the nine names of a size class.</summary>
    public static string nameKey(CarType t, int n)
    {
        var i = (int)t;
        return "NAME_CAR_" + (i >= 0 && i < classWords.Length ? classWords[i] : string.Empty) + n;
    }

    public int getObjectIndex() => objectIndex;

    public void setObjectIndex(int value) => objectIndex = value;

    public CarType getCarType() => type;

    public int getCarIndex() => index;

    public BossType getBossType() => bossType;

    public int getHP() => hp;

    public float getHandle() => handle;

    public float getSpeed() => speed;

    public float getAccel() => accel;

    public float getBreak() => breakValue;

    public string getCarName() => name;

    public void setHiddenIndex(int value) => hiddenIndex = value;

    public int getHiddenIndex() => hiddenIndex;

    public override JsonObject getJson() => new()
    {
        ["index"] = objectIndex.Value,
        ["carType"] = (int)type,
        ["carIndex"] = index.Value,
        ["hp"] = hp.Value,
        ["handle"] = handle.Value,
        ["speed"] = speed.Value,
        ["accel"] = accel.Value,
        ["break"] = breakValue.Value,
        ["name"] = name,
    };

    private void setStartStats()
    {
        hp = CarBanalce.getCarHP(type);
        handle = CarBanalce.getCarHandle(type);
        speed = CarBanalce.getCarSpeed(type);
        accel = CarBanalce.getCarAccel(type);
        breakValue = CarBanalce.getCarBreak(type);
    }
}
