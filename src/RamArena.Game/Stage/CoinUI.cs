using System;
using System.Globalization;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Stage;

/// <summary>
/// The coin and key counter of the menus: each count sits right after the one before, however
/// wide it is. While shown it follows the save's counters, so no screen has to push numbers to it.
/// </summary>
public sealed class CoinUI : Behaviour
{
    public const float LINE_Y = -35.1f;
    public const float GAP = 40f;
    public const float ICON_TO_TEXT = 30f;

    public Text? textCoin;
    public Image? imageNormalKey;
    public Text? textNormalKey;
    public Image? imageUniqueKey;
    public Text? textUniqueKey;

    private Action? unbind;

    /// <summary>Builds the counter in a top-left-anchored row of the parent.</summary>
    public static CoinUI Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var row = UiKit.Rect(parent, "CoinUI", anchor, position, new Vector2(560, 70), pivot: new Vector2(0f, 1f));
        var coin = row.GameObject.AddComponent<CoinUI>();
        icon(row, "CoinIcon", HudSprites.Coin, 24f, Color.White);
        coin.textCoin = count(row, "Coin", 54f);
        coin.imageNormalKey = icon(row, "NormalKey", HudSprites.Key, 0f, Palette.Teal);
        coin.textNormalKey = count(row, "NormalKeyCount", 0f);
        coin.imageUniqueKey = icon(row, "UniqueKey", HudSprites.Key, 0f, Palette.Orange);
        coin.textUniqueKey = count(row, "UniqueKeyCount", 0f);
        coin.refreshCoin(0, 0, 0);
        coin.follow();
        return coin;
    }

    protected override void OnEnable() => follow();

    protected override void OnDisable() => stopFollowing();

    protected override void OnDestroy() => stopFollowing();

    // bound while shown: a hidden counter catches up with the save as it comes back
    private void follow()
    {
        var data = DataManager.Instance;
        if (unbind != null || data == null || !GameObject.ActiveInHierarchy)
        {
            return;
        }

        var stops = new[]
        {
            data.coins.watch(_ => showSave()),
            data.keysNormal.watch(_ => showSave()),
            data.keysUnique.watch(_ => showSave()),
        };
        unbind = () =>
        {
            foreach (var stop in stops)
            {
                stop();
            }
        };
        showSave();
    }

    private void stopFollowing()
    {
        unbind?.Invoke();
        unbind = null;
    }

    private void showSave()
    {
        var data = DataManager.Instance;
        if (data != null)
        {
            refreshCoin(data.coin, data.keyNormal, data.keyUnique);
        }
    }

    public void refreshCoin(int coin, int normal, int unique)
    {
        if (textCoin == null)
        {
            return;
        }

        textCoin.Value = coin.ToString(CultureInfo.InvariantCulture);
        var x0 = textCoin.RectTransform.AnchoredPosition.X + textCoin.PreferredWidth + GAP;
        place(imageNormalKey?.RectTransform, x0);
        if (textNormalKey == null)
        {
            return;
        }

        textNormalKey.Value = normal.ToString(CultureInfo.InvariantCulture);
        place(textNormalKey.RectTransform, x0 + ICON_TO_TEXT);
        var x1 = x0 + ICON_TO_TEXT + textNormalKey.PreferredWidth + GAP;
        place(imageUniqueKey?.RectTransform, x1);
        if (textUniqueKey != null)
        {
            textUniqueKey.Value = unique.ToString(CultureInfo.InvariantCulture);
            place(textUniqueKey.RectTransform, x1 + ICON_TO_TEXT);
        }
    }

    private static void place(RectTransform? rect, float x)
    {
        if (rect != null)
        {
            rect.AnchoredPosition = new Vector2(x, LINE_Y);
        }
    }

    private static Image icon(RectTransform row, string name, string sprite, float x, Color color)
    {
        var image = UiKit.Picture(row, name, sprite, new Vector2(0f, 1f), new Vector2(x, LINE_Y), new Vector2(44, 44), color);
        image.RaycastTarget = false;
        return image;
    }

    private static Text count(RectTransform row, string name, float x)
    {
        // the pivot on the left edge, so a text's anchored x is where its first letter starts
        var text = UiKit.Label(row, name, "0", 36, new Vector2(x, LINE_Y), new Vector2(160, 60), Palette.Cream, TextAnchor.MiddleLeft, new Vector2(0f, 1f));
        text.RectTransform.Pivot = new Vector2(0f, 0.5f);
        text.Wrap = false;
        return text;
    }
}
