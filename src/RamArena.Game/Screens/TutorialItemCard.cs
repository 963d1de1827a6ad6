using System.Globalization;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Stage;
using RamArena.Game.Weapons;

namespace RamArena.Game.Screens;

/// <summary>An inventory entry as the equip tutorial shows it: the item's badge, and once chosen its cards, price and select button.</summary>
public sealed class TutorialItemCard : Behaviour
{
    public static readonly Vector2 Size = new(160, 200);

    public Image? back;
    public Image? icon;
    public Button? touch;
    public RectTransform? upgradeState;
    public Text? textCards;
    public Text? textPrice;
    public Button? buttonSelect;
    public Button? buttonUpgrade;
    public Text? textSelect;

    public static TutorialItemCard Create(Transform parent, string name, ItemData item, Vector2 centre)
    {
        var panel = UiKit.Picture(parent, name, UiSprites.Panel, Vector2.Zero, centre, Size, Palette.Slot);
        var card = panel.GameObject.AddComponent<TutorialItemCard>();
        card.back = panel;
        var glow = UiKit.Picture(panel.Transform, "Rank", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(0, 14), new Vector2(130, 130), ItemIcons.RankColor(item.getItemRank()));
        glow.RaycastTarget = false;
        card.icon = UiKit.Picture(panel.Transform, "Icon", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(0, 14), new Vector2(116, 116), Color.White);
        card.icon.Sprite = ItemIcons.Get(item.getItemType());
        card.icon.RaycastTarget = false;
        card.touch = panel.GameObject.AddComponent<Button>();
        card.touch.Interactable = false;

        var state = UiKit.Rect(panel.Transform, "Upgrade", new Vector2(0.5f, 0.5f), new Vector2(0, -170), new Vector2(300, 150));
        card.upgradeState = state;
        UiKit.Panel(state, "Back", Vector2.Zero, new Vector2(300, 150), Palette.Window).RaycastTarget = false;
        card.textCards = UiKit.Label(state, "Cards", string.Empty, 30, new Vector2(-70, 40), new Vector2(140, 40), Palette.Cream);
        UiKit.Picture(state, "Coin", HudSprites.Coin, new Vector2(0.5f, 0.5f), new Vector2(30, 40), new Vector2(36, 36), Color.White).RaycastTarget = false;
        card.textPrice = UiKit.Label(state, "Price", string.Empty, 30, new Vector2(98, 40), new Vector2(100, 40), Palette.Yellow);
        card.buttonSelect = UiKit.Button(state, "Select", string.Empty, new Vector2(-72, -28), new Vector2(136, 64), Palette.Green, () => { });
        card.buttonUpgrade = UiKit.Button(state, "Upgrade", string.Empty, new Vector2(72, -28), new Vector2(136, 64), Palette.Orange, () => { });
        card.textSelect = card.buttonSelect.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        var texts = TextDataManager.Instance!;
        texts.apply(card.textSelect!, "UI_TEXT_SELECT");
        texts.apply(card.buttonUpgrade.GameObject.GetComponentInChildren<Text>(includeInactive: true)!, "UI_TEXT_UPGRADE");
        state.GameObject.SetActive(false);
        return card;
    }

    /// <summary>Shows the card as chosen: one card of the first level's need, the first level's price, select live and upgrade not.</summary>
    public void showUpgradeState()
    {
        upgradeState?.GameObject.SetActive(true);
        if (textCards != null)
        {
            textCards.Value = "1/" + ItemBalance.getLevelByCardMaxCount(1).ToString(CultureInfo.InvariantCulture);
        }

        if (textPrice != null)
        {
            textPrice.Value = ItemBalance.getUpgradeGold(1).ToString(CultureInfo.InvariantCulture);
        }

        ScreenKit.SetButtons(true, buttonSelect);
        ScreenKit.SetButtons(false, buttonUpgrade);
    }

    /// <summary>Shows the card as the equipped one.</summary>
    public void showSelected()
    {
        ScreenKit.SetButtons(false, buttonSelect);
        if (textSelect != null)
        {
            TextDataManager.Instance!.apply(textSelect, "UI_TEXT_USING");
        }

        if (back != null)
        {
            back.Color = Palette.TealDark;
        }
    }
}
