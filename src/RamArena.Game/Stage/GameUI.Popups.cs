using System;
using System.Collections.Generic;
using RamArena.Engine;
using RamArena.Game.Abilities;

namespace RamArena.Game.Stage;

public sealed partial class GameUI
{
    public INewAbilityPopup? uiNewAbility;
    public IOneMorePopup? uiOneMore;
    public IGameOverPopup? uiGameOver;
    public IPausePopup? uiPause;
    public IWorldOpenPopup? uiWorldOpen;

    public void onNewAbility(IReadOnlyList<AbilityType> list, AbilitySelectDelegate callback)
    {
        if (uiNewAbility == null)
        {
            missing("ability choice");
            return;
        }

        uiNewAbility.onPopup(list, callback);
    }

    public void onOneMore(Action adCallback, Action closeCallback)
    {
        if (uiOneMore == null)
        {
            missing("continue offer");
            return;
        }

        uiOneMore.onPopup(adCallback, closeCallback);
    }

    public void offOneMore()
    {
        if (uiOneMore == null)
        {
            missing("continue offer");
            return;
        }

        uiOneMore.offPopup();
    }

    public void onGameOver(int score, int topscore, int coin, IReadOnlyList<int> list, Action call)
    {
        if (uiGameOver == null)
        {
            missing("result screen");
            return;
        }

        uiGameOver.onPopup(score, topscore, coin, list, call);
    }

    public void onWorldOpen(int nextWorld, Action callback)
    {
        if (uiWorldOpen == null)
        {
            missing("world opening screen");
            return;
        }

        uiWorldOpen.openView(nextWorld, callback);
    }

    public void onPause(IReadOnlyList<AbilityType> list, Action home, Action restart, Action close)
    {
        if (uiPause == null)
        {
            missing("pause popup");
            return;
        }

        uiPause.onPopup(list, home, restart, close);
    }

    /// <summary>Closes the pause popup as its close button does; false when it is not open to close.</summary>
    public bool closePause()
    {
        if (uiPause == null || !uiPause.canClose())
        {
            return false;
        }

        uiPause.onClose();
        return true;
    }

    private static void missing(string what) => Debug.LogWarning("GameUI: no " + what + " is attached");
}
