using RamArena.Game.App;

namespace RamArena.Game.Garage;

/// <summary>What the garage asks of its store screen: open, close, show balances and the item boxes' answers.</summary>
public interface IGarageStore
{
    void onPopup();

    void offPopup();

    void refreshCoin(int coin, int nkey, int ukey);

    void notGoldUI();

    void drawAction(bool keyState, bool normal, ItemType type, ItemRank rank);
}
