using System.Text.Json.Nodes;
using RamArena.Engine;

namespace RamArena.Game.App;

// Accessors and the stored form of an item.
public sealed partial class ItemData
{
    /// <summary>An item read back from the save.</summary>
    public ItemData(JsonObject json)
    {
        objectIndex = JsonRead.Int(json, "index");
        itemType = (ItemType)JsonRead.Int(json, "ItemType");
        startPower = JsonRead.Int(json, "StartPower");
        startShield = JsonRead.Int(json, "StartShield");
        startFireSpeed = JsonRead.Float(json, "StartFireSpeed");
        startMoveSpeed = JsonRead.Float(json, "StartMoveSpeed");
        startHP = JsonRead.Int(json, "StartAddHP");
        power = JsonRead.Int(json, "Power");
        shield = JsonRead.Int(json, "Shield");
        fireSpeed = JsonRead.Float(json, "FireSpeed");
        moveSpeed = JsonRead.Float(json, "MoveSpeed");
        addHP = JsonRead.Int(json, "AddHP");
        buffPer = JsonRead.Float(json, "BuffPer");
        startBuffPer = JsonRead.Float(json, "StartBuffPer");
        rank = (ItemRank)JsonRead.Int(json, "Rank");
        level = JsonRead.Int(json, "Level");
    }

    public int getObjectIndex() => objectIndex;

    public void setObjectIndex(int value) => objectIndex = value;

    public ItemType getItemType() => itemType;

    public int getPower() => power;

    public int getShield() => shield;

    public float getFireSpeed() => fireSpeed;

    public float getMoveSpeed() => moveSpeed;

    public int getHP() => addHP;

    public int getStartPower() => startPower;

    public int getStartShield() => startShield;

    public float getStartFireSpeed() => startFireSpeed;

    public float getStartMoveSpeed() => startMoveSpeed;

    public int getStartHP() => startHP;

    public float getBuffPer() => buffPer;

    public void setBuffPer(float value) => buffPer = value;

    public float getStartBuffPer() => startBuffPer;

    public ItemRank getItemRank() => rank;

    public void setItemRank(ItemRank value) => rank = value;

    public int getLevel() => level;

    public void setHiddenIndex(int value) => hiddenIndex = value;

    public int getHiddenIndex() => hiddenIndex;

    public void setItemSkill(Behaviour? skill) => itemSkill = skill;

    public Behaviour? getItemSkill() => itemSkill;

    public override JsonObject getJson() => new()
    {
        ["index"] = objectIndex.Value,
        ["ItemType"] = (int)itemType,
        ["StartPower"] = startPower.Value,
        ["StartShield"] = startShield.Value,
        ["StartFireSpeed"] = startFireSpeed.Value,
        ["StartMoveSpeed"] = startMoveSpeed.Value,
        ["StartAddHP"] = startHP.Value,
        ["Power"] = power.Value,
        ["Shield"] = shield.Value,
        ["FireSpeed"] = fireSpeed.Value,
        ["MoveSpeed"] = moveSpeed.Value,
        ["AddHP"] = addHP.Value,
        ["BuffPer"] = buffPer.Value,
        ["StartBuffPer"] = startBuffPer.Value,
        ["Rank"] = (int)rank,
        ["Level"] = level.Value,
    };
}
