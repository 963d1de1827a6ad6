using System.Collections.Generic;
using RamArena.Engine;
using RamArena.Game.Abilities;
using RamArena.Game.App;
using RamArena.Game.Weapons;

namespace RamArena.Game.Stage;

/// <summary>
/// The state of the current run, kept from one stage scene to the next: level and experience,
/// the carried hit points, the ability deck, what the run has collected and the map order.
/// </summary>
public sealed partial class PlayerDataManager : Singleton<PlayerDataManager>
{
    // one card counter per item type and rank, laid out like the save's card list
    public const int ITEM_CARD_COUNT = 60;

    public List<AbilityType> listAbilityTypeDeck = new();
    public List<AbilityType> listAbilityTypeCurrent = new();
    public List<AbilityType> listAbilityNotMultipleList = new();
    public List<ObscuredInt> listAddItemTypes = new();
    public ObscuredInt level = 1;
    public ObscuredFloat maxXP = ItemBalance.getMaxEXP(1);
    public ObscuredFloat nowXP = 0f;
    public ObscuredFloat hpPercent = 1f;
    public ObscuredInt abilityState = 0;
    public ObscuredBool oneMoreState = false;
    public ObscuredInt expPlusKillCount = 0;
    public ObscuredInt coinCount = 0;
    public ObscuredInt keyNormal = 0;
    public ObscuredInt keyUnique = 0;
    public List<int> listStageIndex = new();
    public ObscuredInt stageIndex = 0;
    public bool playBGM;

    protected override bool KeepAcrossScenes => true;

    /// <summary>Starts a new run with the world's map lists; the hp argument is not needed.</summary>
    public void initPlayerData(int hp, List<int> listStageMinMax, List<int> listFirstFixed)
    {
        hpPercent = 1f;
        level = 1;
        maxXP = ItemBalance.getMaxEXP(1);
        nowXP = 0f;
        abilityState = 0;
        oneMoreState = false;

        listAbilityTypeCurrent.Clear();
        listAddItemTypes.Clear();
        for (var i = 0; i < ITEM_CARD_COUNT; i++)
        {
            listAddItemTypes.Add(0);
        }

        expPlusKillCount = 0;
        coinCount = 0;
        keyNormal = 0;
        keyUnique = 0;
        stageIndex = 0;
        forgetCredited();

        var work = new List<int>();
        if (listStageMinMax.Count >= 2)
        {
            for (var map = listStageMinMax[0]; map <= listStageMinMax[1]; map++)
            {
                work.Add(map);
            }
        }

        listStageIndex.Clear();
        while (work.Count > 0)
        {
            var pick = Dice.Range(0, work.Count);
            listStageIndex.Add(work[pick]);
            work.RemoveAt(pick);
        }

        listStageIndex.InsertRange(0, listFirstFixed);
        playBGM = false;
    }

    /// <summary>The map of the next non-boss stage; the order starts again once it runs out.</summary>
    public int getStageIndex()
    {
        if (listStageIndex.Count == 0)
        {
            // a run that was never started plays the first map rather than failing the stage load
            return 0;
        }

        if (stageIndex >= listStageIndex.Count)
        {
            stageIndex = 0;
        }

        var map = listStageIndex[stageIndex];
        stageIndex = stageIndex + 1;
        return map;
    }

    public void stageClear() => expPlusKillCount = 0;

    public float getHP() => hpPercent;

    public void setHP(float percent) => hpPercent = percent;

    public bool getOneMoreState() => oneMoreState;

    public void setOneMoreState(bool state) => oneMoreState = state;

    public bool getPlayBGM() => playBGM;

    public void setPlayBGM(bool state) => playBGM = state;
}
