using System.Collections.Generic;
using RamArena.Game.Abilities;
using RamArena.Game.App;

namespace RamArena.Game.Stage;

public sealed partial class PlayerDataManager
{
    public List<AbilityType> getAbilityDeck() => listAbilityTypeDeck;

    /// <summary>
    /// The deck of a new run: the base deck, then the front item's deck, then the back item's,
    /// whose abilities are the ones that can be taken only once. The side items add nothing.
    /// </summary>
    public void makeAbilityDeck(ItemData? front, ItemData? back)
    {
        clearAbilityDeck();
        addAbilityDeck(AbilityUtils.getAbilityBaseDeck());
        if (front != null)
        {
            addAbilityDeck(AbilityUtils.getAbilityDeck(front.getItemType()));
        }

        var backDeck = back == null ? new List<AbilityType>() : AbilityUtils.getAbilityDeck(back.getItemType());
        addAbilityDeck(backDeck);
        getAbilityNotMultipleList(backDeck);
    }

    public void clearAbilityDeck() => listAbilityTypeDeck.Clear();

    public void addAbilityDeck(List<AbilityType> list) => listAbilityTypeDeck.AddRange(list);

    public List<AbilityType> getAbilityCurrent() => listAbilityTypeCurrent;

    public void addCurrentAbility(AbilityType type)
    {
        listAbilityTypeCurrent.Add(type);
        removeAbilityByDeck(type);
    }

    /// <summary>A take-once ability leaves the deck once taken; every other stays on offer.</summary>
    public void removeAbilityByDeck(AbilityType type)
    {
        if (listAbilityNotMultipleList.Contains(type))
        {
            listAbilityTypeDeck.Remove(type);
        }
    }

    /// <summary>Replaces the take-once list by a copy, so the caller's list stays its own.</summary>
    public void getAbilityNotMultipleList(List<AbilityType> list) => listAbilityNotMultipleList = new List<AbilityType>(list);

    public int getCoinCount() => coinCount;

    public void addCoinCount() => coinCount = coinCount + 1;

    public int getKeyNormal() => keyNormal;

    public void setKeyNormal() => keyNormal = keyNormal + 1;

    public int getKeyUnique() => keyUnique;

    public void setKeyUnique() => keyUnique = keyUnique + 1;

    /// <summary>One more card of the type and rank picked up in this run.</summary>
    public void addItemType(ItemType type, ItemRank rank)
    {
        var entry = DataManager.itemCardIndex(type, rank);

        // the mace and unknown ranks have no card slot; they must not shift into a neighbour's count
        if (entry < 0 || entry >= listAddItemTypes.Count)
        {
            return;
        }

        listAddItemTypes[entry] = listAddItemTypes[entry] + 1;
    }

    public List<ObscuredInt> getItemTypeList() => listAddItemTypes;
}
