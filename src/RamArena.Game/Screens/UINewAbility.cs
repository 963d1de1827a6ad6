/*
 * Runs a level-up choice from opening to pick. onPopup resets whatever an earlier showing left
 * behind, animates the parts in and starts a timed sequence that calls startSpin and later removes
 * the touch lock. A press on a box or a number key ends in onSelectAbility, which checks that the
 * box can be taken, animates the screen out and passes the ability to the stored callback. The
 * callback runs at once, while the screen is still fading.
 */
using System.Collections.Generic;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.Abilities;
using RamArena.Game.App;
using RamArena.Game.Stage;

namespace RamArena.Game.Screens;

/// <summary>
/// The ability choice of a level-up: the title drops in, the slot boxes grow and spin over the
/// run's deck, and the player takes the ability that one box stopped on.
/// </summary>
public sealed partial class UINewAbility : Behaviour, INewAbilityPopup
{
    /// <summary>
    /// Seconds from opening: the boxes start to grow at 1, spin from 1.5, and the touch lock goes
    /// at 1.5 + 1 = 2.5.
    /// </summary>
    public const float BOX_DELAY = 1f;
    public const float SPIN_START = 1.5f;
    public const float UNLOCK_AFTER_SPIN = 1f;

    public Image? panel;
    public Image? panelTouchLock;
    public Transform? titleBG;
    public Text? textTitle;
    public List<RandomAbilityBox> listRandomBoxs = new();
    public List<AbilityType> listAbilitys = new();
    public AbilitySelectDelegate? endedCallback;

    /// <summary>
    /// The position in this array is the box index, counted from the left.
    /// </summary>
    private static readonly (Keys top, Keys pad)[] pickKeys = { (Keys.D1, Keys.NumPad1), (Keys.D2, Keys.NumPad2), (Keys.D3, Keys.NumPad3) };

    /// <summary>
    /// Stays true during the fade-out after a pick, because the root is switched off only when the
    /// fade completes.
    /// </summary>
    public bool shown => GameObject.ActiveSelf;

    public void onPopup(IReadOnlyList<AbilityType> deck, AbilitySelectDelegate call)
    {
        // Copied because the spin reads the deck 1.5 s later, and the caller may have changed its
        // list by then.
        listAbilitys = new List<AbilityType>(deck);
        endedCallback = call;
        // Drops the timeline of an earlier showing, which has this screen as its target; its
        // callbacks could otherwise start a spin or lift the lock too early.
        Tweens.Kill(this);
        GameObject.SetActive(true);
        if (panel != null)
        {
            // A fade-out from the previous pick may still be running, and its completion would
            // switch the reopened screen off.
            panel.DOKill();
            panel.Color = new Microsoft.Xna.Framework.Color(Microsoft.Xna.Framework.Color.Black, 0f);
            panel.DOFade(ScreenKit.DimAlpha, ScreenKit.PopSeconds);
        }

        if (titleBG != null)
        {
            titleBG.DOKill();
            titleBG.LocalScale = Microsoft.Xna.Framework.Vector3.Zero;
            titleBG.DOScale(1f, ScreenKit.PopSeconds).SetEase(Ease.OutBack);
        }

        if (textTitle != null)
        {
            TextDataManager.Instance!.apply(textTitle, "UI_TEXT_ABILITY_SELECT");
        }

        foreach (var box in listRandomBoxs)
        {
            // Each box starts over: old scaling and spinning end, it shrinks to nothing, and its
            // button stays off while it waits to grow.
            box.Transform.DOKill();
            box.stopSpin();
            box.Transform.LocalScale = Microsoft.Xna.Framework.Vector3.Zero;
            box.Transform.DOScale(1f, ScreenKit.PopSeconds).SetEase(Ease.OutBack).SetDelay(BOX_DELAY);
            box.setButton(false);
        }

        panelTouchLock?.GameObject.SetActive(true);
        Tweens.Sequence().SetTarget(this)
            .InsertCallback(SPIN_START, startSpin)
            .InsertCallback(SPIN_START + UNLOCK_AFTER_SPIN, () => panelTouchLock?.GameObject.SetActive(false));
    }

    /// <summary>The player took box <paramref name="index"/>: every box goes, the screen fades and the choice is handed on at once.</summary>
    public void onSelectAbility(int index)
    {
        // Number keys do not pass through the touch lock, so this check is what holds back a key
        // pressed before the box can be taken. An index outside the list is ignored too.
        if (index < 0 || index >= listRandomBoxs.Count || !listRandomBoxs[index].isSelectable())
        {
            return;
        }

        var chosen = listRandomBoxs[index].getNowSelectIndex();
        foreach (var box in listRandomBoxs)
        {
            box.setButton(false);
            box.Transform.DOKill();
            box.Transform.DOScale(0f, ScreenKit.PopSeconds).SetEase(Ease.InBack);
        }

        titleBG?.DOKill();
        titleBG?.DOScale(0f, ScreenKit.PopSeconds).SetEase(Ease.InBack);
        if (panel != null)
        {
            panel.DOKill();
            var root = GameObject;
            // The root goes inactive only after the fade, which lasts as long as the shrinking of
            // the boxes and the title, so they are seen to the end.
            panel.DOFade(0f, ScreenKit.PopSeconds).OnComplete(() => root.SetActive(false));
        }

        // Cleared before the call, so a second pick during the fade hands nothing on, and a
        // callback that opens this screen again keeps the new callback it sets.
        var call = endedCallback;
        endedCallback = null;
        call?.Invoke(chosen);
    }

    // on the desktop the number keys take the boxes from the left
    protected override void Update()
    {
        for (var i = 0; i < listRandomBoxs.Count && i < pickKeys.Length; i++)
        {
            if (GameInput.GetKeyDown(pickKeys[i].top) || GameInput.GetKeyDown(pickKeys[i].pad))
            {
                onSelectAbility(i);
                // One pick per frame: with two keys down together, the leftmost box wins.
                return;
            }
        }
    }

    private void startSpin()
    {
        for (var i = 0; i < listRandomBoxs.Count; i++)
        {
            // only the first box plays the spin sound, so each step is heard once
            listRandomBoxs[i].setCallback(i == 0 ? () => SoundManager.Instance?.playSound("abilityLotate") : null);
            // Each box gets its own list, so reordering one box's list cannot disturb the others.
            listRandomBoxs[i].initBox(new List<AbilityType>(listAbilitys));
        }
    }
}
