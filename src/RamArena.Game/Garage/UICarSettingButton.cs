/*
 * Runs the garage's main panel: it switches the widgets between the main view and the editor of
 * one slot, and writes item data into them. Slots are known by the numbers 0 (front), 1 (back) and
 * 4 (sound), and the dictionaries use those numbers as keys. Both select methods open the editor
 * and cancelItemButton closes it, putting moved slot buttons back from slotRest. The scroll
 * methods slide the panel out and in, and their delayed callbacks carry this object as tween
 * target so that they can be cancelled. Null-conditional calls make a missing widget a no-op,
 * while fields read with "!" must be set before the call.
 */
using System.Collections.Generic;
using System.Globalization;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;

namespace RamArena.Game.Garage;

/// <summary>The garage's main panel: slot buttons, status, the slot editor with its strip, the message line and the rank-up window.</summary>
public sealed partial class UICarSettingButton : Behaviour
{
    /// <summary>
    /// Switched on when a slide starts and off only when a slide in has finished, so it stays on
    /// for as long as the panel is scrolled out.
    /// </summary>
    public GameObject? lockPanel;
    /// <summary>
    /// The pieces that slide sideways in onScrollOut and onScrollIn; mainRoot itself does not move.
    /// </summary>
    public List<RectTransform> listChildes = new();
    public Button? frontButton;
    public Button? backButton;
    public Button? soundButton;
    public Image? frontStatus;
    public Image? backStatus;
    public Image? soundStatus;
    /// <summary>
    /// The button of the slot being edited, or null on the main view and for a slot number that has
    /// no button.
    /// </summary>
    public Button? selectButton;
    public List<Text> listSlotCaptions = new();
    public Dictionary<int, Text> listButtonText = new();
    public Dictionary<int, Image> listButtonIcon = new();
    /// <summary>
    /// The item pictures by slot. A slot missing here is skipped entirely by refreshItemButton,
    /// while a slot present here must also have entries in listButtonText, listButtonIcon,
    /// listButtonLevel and listStars, which are read without a check.
    /// </summary>
    public Dictionary<int, Image> listButtonSelectModel = new();
    public Dictionary<int, Text> listButtonLevel = new();
    public Dictionary<int, List<Image>> listStars = new();
    public Text? textUsing;
    public Button? startButton;
    public Button? returnButton;
    public Button? miniGameButton;
    public Button? carSelectButton;
    public Button? storeButton;
    public Button? settingButton;
    public Button? soundToggle;
    public Image? soundImage;
    public Image? statusBG;
    public Text? statusHP;
    public Text? statusSpeed;
    public Text? statusPower;
    public Text? statusShield;
    /// <summary>
    /// Four texts per slot, in the order power, shield, HP, move speed, as refreshItemStatus fills
    /// them by index. Slot 4 does not use them; its single value goes to textSoundBuff.
    /// </summary>
    public Dictionary<int, Text[]> listStatTexts = new();
    public Dictionary<int, List<Image>> listAbilityIconBGs = new();
    public Text? textSoundBuff;
    public Text? textPush;
    public CoinUI? coinUI;
    public GameObject? scrollPanel;
    public RectTransform? scrollView;
    public Text? textInventoryEmpty;
    public GameObject? baseView;
    public Image? modelObject;
    public Text? textItemName;
    public Text? textItemRank;
    public Image? imageRank;
    public Transform? baseBox;
    public Button? buttonClose;
    public Transform? mainRoot;
    /// <summary>
    /// With 0 the mini-game button stays hidden even on the main view; see itemButtonEnabled.
    /// </summary>
    public int homeIndex = 1;

    /// <summary>The garage's entrance: the panel fades in, then the slots' item pictures pop up.</summary>
    public Sequence? intro;

    public const float IntroFadeDelay = 0.5f;
    public const float IntroFadeSeconds = 0.5f;
    public const float IntroGrowDelay = 0.8f;
    public const float IntroGrowSeconds = 0.5f;

    /// <summary>
    /// The place each slot button had before the editor first moved it. cancelItemButton reads its
    /// targets from here.
    /// </summary>
    private readonly Dictionary<Button, Vector2> slotRest = new();

    /// <summary>
    /// Maps a slot number to its button; any other number, such as 2 or 3, gives null, which
    /// callers must allow for.
    /// </summary>
    public Button? slotButton(int slot) => slot switch { 0 => frontButton, 1 => backButton, 4 => soundButton, _ => null };

    public Image? slotStatus(int slot) => slot switch { 0 => frontStatus, 1 => backStatus, 4 => soundStatus, _ => null };

    /// <summary>
    /// Runs the entrance as one sequence: every picture and text of the panel is clear for half a
    /// second and fades to its own alpha over half a second, then the slots' item pictures grow
    /// from nothing with an overshoot. Each picture fades by itself, so the buttons answer throughout.
    /// </summary>
    public void playIntro()
    {
        // Completing the old run first brings every alpha and scale to its end value. A run cut
        // off halfway would leave, say, alpha 0.4, and the loop below would take that as the full
        // value.
        intro?.Kill(complete: true);
        intro = Tweens.Sequence();
        if (mainRoot != null)
        {
            // Inactive graphics are included, so widgets that are hidden now still get their own
            // alpha back by the end of the fade.
            foreach (var graphic in mainRoot.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
            {
                var alpha = graphic.Alpha;
                // A graphic that is already clear is left out, since it has nothing to fade to.
                if (alpha > 0f)
                {
                    graphic.Alpha = 0f;
                    intro.Insert(IntroFadeDelay, graphic.DOFade(alpha, IntroFadeSeconds));
                }
            }
        }

        foreach (var model in listButtonSelectModel.Values)
        {
            var rect = model.RectTransform;
            rect.LocalScale = Vector3.Zero;
            // The pictures grow from 0.8 s to 1.3 s while the fade runs from 0.5 s to 1.0 s, so
            // the two overlap by 0.2 s.
            intro.Insert(IntroGrowDelay, rect.DOScale(1f, IntroGrowSeconds).SetEase(Ease.OutBack));
        }
    }

    /// <summary>Whether the entrance has played to its end.</summary>
    public bool introDone => intro == null || !intro.IsActive;

    public void onMainView() => mainRoot?.GameObject.SetActive(true);

    public void offMainView() => mainRoot?.GameObject.SetActive(false);

    public void onCoinUI() => coinUI?.GameObject.SetActive(true);

    public void offCoinUI() => coinUI?.GameObject.SetActive(false);

    public void visibleInventoryScrollView(bool state) => scrollPanel?.SetActive(state);

    public void showInventoryEmpty(bool state) => textInventoryEmpty?.GameObject.SetActive(state);

    /// <summary>
    /// Slides the pieces left by width. Targets are relative to where each piece stands at the
    /// call, so the same width must be passed to onScrollIn to bring them back: with 720, a piece
    /// at 0 goes to -720 and returns to 0.
    /// </summary>
    public void onScrollOut(float width)
    {
        offCoinUI();
        lockPanel?.SetActive(true);
        foreach (var child in listChildes)
        {
            child.DOAnchorPosX(child.AnchoredPosition.X - width, 0.5f).SetEase(Ease.OutExpo);
        }

        // The root is hidden only after the 0.5 s slide, or the pieces would vanish at once. The
        // target lets onScrollIn cancel this callback.
        Tweens.Sequence().AppendInterval(0.5f).AppendCallback(offMainView).SetTarget(this);
    }

    public void onScrollIn(float width)
    {
        // Cancels a hide still pending from onScrollOut. If the panel came back 0.2 s after
        // leaving, that callback would otherwise switch off the view 0.3 s later.
        Tweens.Kill(this);
        onMainView();
        onCoinUI();
        lockPanel?.SetActive(true);
        foreach (var child in listChildes)
        {
            child.DOAnchorPosX(child.AnchoredPosition.X + width, 0.5f).SetEase(Ease.OutExpo);
        }

        // The lock is lifted only once the pieces have arrived.
        Tweens.Sequence().AppendInterval(0.5f).AppendCallback(() => lockPanel?.SetActive(false)).SetTarget(this);
    }

    /// <summary>Shows or hides the main view's buttons; the back button of the slot editor takes the other state.</summary>
    public void itemButtonEnabled(bool state)
    {
        foreach (var button in new[] { frontButton, backButton, soundButton, startButton, carSelectButton, storeButton })
        {
            if (button != null)
            {
                button.Interactable = state;
                button.GameObject.SetActive(state);
            }
        }

        statusBG?.GameObject.SetActive(state);
        listSlotCaptions.ForEach(caption => caption.GameObject.SetActive(state));
        // Needs both conditions: the main view is showing and homeIndex is not 0.
        miniGameButton?.GameObject.SetActive(state && homeIndex != 0);
        returnButton?.GameObject.SetActive(!state);
    }

    /// <summary>Opens the editor of slot 0, 1 or 4 with its current item.</summary>
    public void selectItemInventory(int slot, ItemData? data)
    {
        // Hides all the main view's buttons first; the edited slot's own button is then switched
        // on again below, so this order matters.
        itemButtonEnabled(false);
        selectButton = slotButton(slot);
        if (selectButton != null)
        {
            // TryAdd keeps the first recorded position. If the editor is opened again while the
            // button already stands at EditorSlotAt, that place does not replace the real rest
            // position.
            slotRest.TryAdd(selectButton, selectButton.GameObject.RectTransform!.AnchoredPosition);
            selectButton.GameObject.SetActive(true);
            // In the editor the button only displays the item, so it does not react until
            // cancelItemButton enables it again.
            selectButton.Interactable = false;
            var rect = selectButton.GameObject.RectTransform!;
            rect.AnchoredPosition = EditorSlotAt;
            rect.LocalScale = Vector3.Zero;
            rect.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
        }

        slotStatus(slot)?.GameObject.SetActive(true);
        if (data == null)
        {
            clearStatus(slot);
            return;
        }

        refreshItemStatus(slot, data);
    }

    /// <summary>
    /// Writes the item's values into the slot's status panel and shows it. Without an item,
    /// clearStatus empties the values and hides the panel again.
    /// </summary>
    public void refreshItemStatus(int slot, ItemData? data)
    {
        var panel = slotStatus(slot);
        panel?.GameObject.SetActive(true);
        if (data == null)
        {
            clearStatus(slot);
            return;
        }

        if (slot == 4)
        {
            var key = GarageLook.soundBuffKey(data.getItemType());
            textSoundBuff!.GameObject.SetActive(true);
            // A sound item shows one line, its buff name and value with one decimal, so 12.34 ends
            // in " : 12.3". An empty key means there is no buff to name, and the line stays blank.
            textSoundBuff.Value = key.Length == 0 ? string.Empty : GarageLook.text(key) + " : " + data.getBuffPer().ToString("0.0", CultureInfo.InvariantCulture);
            TextDataManager.Instance!.applyFont(textSoundBuff);
            return;
        }

        if (!listStatTexts.TryGetValue(slot, out var texts))
        {
            return;
        }

        texts[0].Value = data.getPower().ToString(CultureInfo.InvariantCulture);
        texts[1].Value = data.getShield().ToString(CultureInfo.InvariantCulture);
        texts[2].Value = data.getHP().ToString(CultureInfo.InvariantCulture);
        texts[3].Value = data.getMoveSpeed().ToString("0.00", CultureInfo.InvariantCulture);
        // The deck decides how many ability icons show: with 2 abilities and 3 icons the third is
        // hidden, and abilities beyond the number of icons are not shown.
        var deck = Abilities.AbilityUtils.getAbilityDeck(data.getItemType());
        if (listAbilityIconBGs.TryGetValue(slot, out var icons))
        {
            for (var i = 0; i < icons.Count; i++)
            {
                icons[i].GameObject.SetActive(i < deck.Count);
                if (i < deck.Count)
                {
                    icons[i].Sprite = AbilityIcons.getSprite(deck[i]);
                }
            }
        }
    }

    /// <summary>
    /// Opens the editor for the sound slot without moving its button or showing its status; like
    /// the other buttons it is hidden by itemButtonEnabled.
    /// </summary>
    public void selectSoundInventory()
    {
        itemButtonEnabled(false);
        selectButton = soundButton;
    }

    /// <summary>
    /// Leaves the editor: the main buttons return first, then every button the editor has ever
    /// moved is put back.
    /// </summary>
    public void cancelItemButton()
    {
        selectButton = null;
        itemButtonEnabled(true);
        foreach (var (button, rest) in slotRest)
        {
            var rect = button.GameObject.RectTransform!;
            // The pop-up tween may still be running, and it would overwrite the scale set below.
            Tweens.Kill(rect);
            rect.AnchoredPosition = rest;
            rect.LocalScale = Vector3.One;
            button.Interactable = true;
        }

        // The status panels belong to the editor, so all three are closed whichever slot was open.
        foreach (var slot in new[] { 0, 1, 4 })
        {
            slotStatus(slot)?.GameObject.SetActive(false);
        }

        textSoundBuff?.GameObject.SetActive(false);
    }

    /// <summary>
    /// An item that can be chosen needs no notice, so the "in use" line is simply hidden.
    /// </summary>
    public void itemSelectButtonTrue() => textUsing?.GameObject.SetActive(false);

    public void itemSelectOff() => textUsing?.GameObject.SetActive(false);

    /// <summary>Tells that the touched item is worn in another slot.</summary>
    public void itemSelectButtonFalse(int slot)
    {
        if (textUsing == null)
        {
            return;
        }

        textUsing.GameObject.SetActive(true);
        // Only slot 1 is named as back; any other number reads as front.
        textUsing.Value = GarageLook.text("UI_TEXT_USING") + " : " + GarageLook.text(slot == 1 ? "UI_TEXT_BACK" : "UI_TEXT_FRONT");
        TextDataManager.Instance!.applyFont(textUsing);
    }

    /// <summary>A slot button with its item (stars, a level for legendary ones) or its empty label; a preview also shows the stats.</summary>
    public void refreshItemButton(int slot, ItemData? data, bool back)
    {
        // Slots without a picture, and so without a button display, are ignored.
        if (!listButtonSelectModel.TryGetValue(slot, out var model))
        {
            return;
        }

        var has = data != null;
        listButtonText[slot].GameObject.SetActive(!has);
        listButtonIcon[slot].GameObject.SetActive(!has);
        model.GameObject.SetActive(has);
        var level = listButtonLevel[slot];
        // The test of has comes first, so data is not read when the slot is empty.
        level.GameObject.SetActive(has && data!.getItemRank() == ItemRank.RANK_LEGENDARY);
        var stars = listStars[slot];
        // One position comes back per star to show. An empty slot gets an empty list, so the loop
        // hides all its stars.
        var xs = data == null ? new List<float>() : GarageLook.getStarPositions(data.getItemRank(), SlotStarStep);
        for (var i = 0; i < stars.Count; i++)
        {
            stars[i].GameObject.SetActive(i < xs.Count);
            if (i < xs.Count)
            {
                stars[i].RectTransform.AnchoredPosition = new Vector2(xs[i], SlotStarY);
            }
        }

        if (data == null)
        {
            return;
        }

        model.Sprite = ItemIcons.Get(data.getItemType());
        level.Value = "Lv." + data.getLevel().ToString(CultureInfo.InvariantCulture);
        if (slotButton(slot)?.TargetGraphic is Image face)
        {
            // A normal item keeps the plain face colour; higher ranks mix in 45 percent of their
            // rank colour, enough to tell them apart while the face stays mostly dark.
            face.Color = data.getItemRank() == ItemRank.RANK_NORMAL ? Palette.NightLight : Color.Lerp(Palette.NightLight, GarageLook.rankColor(data.getItemRank(), true), 0.45f);
        }

        // With back set, only the button changes and the status panel is left alone.
        if (!back)
        {
            refreshItemStatus(slot, data);
        }
    }

    /// <summary>
    /// Writes the summary figures of the main view. The parameters are named attack and defense but
    /// go to the power and shield texts, and speed has one decimal here against two in the slot
    /// status.
    /// </summary>
    public void refreshStatus(int hp, int attack, int defense, float speed)
    {
        statusHP!.Value = hp.ToString(CultureInfo.InvariantCulture);
        statusPower!.Value = attack.ToString(CultureInfo.InvariantCulture);
        statusShield!.Value = defense.ToString(CultureInfo.InvariantCulture);
        statusSpeed!.Value = speed.ToString("0.0", CultureInfo.InvariantCulture);
    }

    /// <summary>The floating message line: it rests a second, then rises and fades.</summary>
    public void pushText(string text)
    {
        if (textPush == null)
        {
            return;
        }

        textPush.Value = text;
        TextDataManager.Instance!.applyFont(textPush);
        var rect = textPush.RectTransform;
        // Position and fade are tweens on two different targets, so both must be stopped.
        // Otherwise the fade of an earlier message would go on dimming the new one.
        Tweens.Kill(rect);
        Tweens.Kill(textPush);
        rect.AnchoredPosition = new Vector2(0, 200);
        textPush.Color = Color.White;
        // The line rests at 200 for one second, then climbs to 300 in the next while fading, so a
        // message lasts two seconds.
        rect.DOAnchorPosY(300, 1f).SetDelay(1f);
        textPush.DOFade(0f, 1f).SetDelay(1f);
    }


    public void setSoundIcon(bool on)
    {
        if (soundImage != null)
        {
            // Off is shown by the same picture at alpha 90 of 255, about 35 percent.
            soundImage.Color = on ? Color.White : new Color(255, 255, 255, 90);
        }

        if (soundToggle?.TargetGraphic is Image face)
        {
            face.Color = on ? Palette.Teal : Palette.Grey;
        }
    }

    /// <summary>The rank-up window: the item at its new rank grows in with its name and rank.</summary>
    public void actionItemUpgrade(ItemType type, ItemRank rank)
    {
        // Without the window or its box nothing is shown; the picture, name and rank widgets must
        // exist whenever these two do.
        if (baseView == null || baseBox == null)
        {
            return;
        }

        modelObject!.Sprite = ItemIcons.Get(type);
        TextDataManager.Instance!.apply(textItemName!, GarageLook.getItemName(type));
        TextDataManager.Instance.apply(textItemRank!, GarageLook.rankKey(rank));
        textItemRank!.Color = GarageLook.rankColor(rank, true);
        imageRank!.Color = GarageLook.rankColor(rank, true);
        baseView.SetActive(true);
        // Stops a growth still running, so a second rank-up starts cleanly from zero.
        Tweens.Kill(baseBox);
        baseBox.LocalScale = Vector3.Zero;
        baseBox.DOScale(1f, 0.5f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Closes the window. Stopping the tween and setting full size leaves the box whole even when
    /// it is closed during its half second of growth.
    /// </summary>
    public void onItemUpgradeEnded()
    {
        if (baseBox != null)
        {
            Tweens.Kill(baseBox);
            baseBox.LocalScale = Vector3.One;
        }

        baseView?.SetActive(false);
    }

    /// <summary>
    /// Empties a slot's values and hides its status panel. Callers switch the panel on beforehand,
    /// so this must run after that to have the last word.
    /// </summary>
    private void clearStatus(int slot)
    {
        if (slot == 4)
        {
            // The text object itself stays on but blank; it is the panel that gets hidden.
            textSoundBuff?.GameObject.SetActive(true);
            if (textSoundBuff != null)
            {
                textSoundBuff.Value = string.Empty;
            }

            soundStatus?.GameObject.SetActive(false);
            return;
        }

        if (listStatTexts.TryGetValue(slot, out var texts))
        {
            foreach (var text in texts)
            {
                text.Value = string.Empty;
            }
        }

        if (listAbilityIconBGs.TryGetValue(slot, out var icons))
        {
            icons.ForEach(icon => icon.GameObject.SetActive(false));
        }

        slotStatus(slot)?.GameObject.SetActive(false);
    }
}
