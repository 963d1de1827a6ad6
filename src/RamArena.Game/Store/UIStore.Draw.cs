using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;

namespace RamArena.Game.Store;

// The item boxes' side of the store: the shortage line and the drawn card.
public sealed partial class UIStore
{
    private static readonly string[] RankKeys = { "UI_TEXT_RANK_NORMAL", "UI_TEXT_RANK_UNIQUE", "UI_TEXT_RANK_EPIC", "UI_TEXT_RANK_LEGENDARY" };

    public Text? textNotGold;
    public GameObject? itemView;
    public Image? itemIcon;
    public Image? imageRank;
    public Text? textItemName;
    public Text? textItemRank;

    /// <summary>The garage's answer to a box pressed without a key or the coins for it.</summary>
    public void notGoldUI()
    {
        var line = textNotGold!;
        Tweens.Kill(line);
        line.RectTransform.AnchoredPosition = new Vector2(0, 220);
        line.Color = Color.White;
        line.GameObject.SetActive(true);
        line.RectTransform.DOAnchorPosY(310f, 1f).SetDelay(1f).SetUpdate(true).SetTarget(line);
        line.DOFade(0f, 1f).SetDelay(1f).SetUpdate(true).SetTarget(line);
    }

    /// <summary>Shows the card the garage drew; <paramref name="keyState"/> tells whether a key paid for it.</summary>
    public void drawAction(bool keyState, bool normal, ItemType item, ItemRank rank)
    {
        _ = keyState;
        _ = normal;
        var texts = TextDataManager.Instance!;
        itemIcon!.Sprite = ItemIcons.Get(item);
        var colour = ItemIcons.RankColor(rank);
        imageRank!.Color = new Color(colour, 1f);
        textItemRank!.Color = new Color(colour, 1f);
        texts.apply(textItemRank, RankKeys[(int)rank]);
        texts.apply(textItemName!, "NAME_ITEM_" + ItemNameOf(item));
        itemView!.SetActive(true);
        SoundManager.Instance?.playSound("gotcha_2");
        if (dataManager != null)
        {
            refreshCoin(dataManager.coin, dataManager.keyNormal, dataManager.keyUnique);
        }
    }

    public void onDrawEnded() => itemView?.SetActive(false);

    private static string ItemNameOf(ItemType item) => item switch
    {
        ItemType.TYPE_HEMER => "HAMMER",
        >= ItemType.TYPE_SOUND_POWER => "SOUND",
        _ => item.ToString().Replace("TYPE_", string.Empty, System.StringComparison.Ordinal),
    };
}
