/*
 * Shows one received item or car at a time in a popup. Create builds the widgets once and leaves
 * them hidden, and initUI then fills and animates them for each record. The confirm button calls
 * the scene's onGetNewItemButton, so the scene decides whether another record follows or the popup
 * closes.
 */
using System.Collections.Generic;
using System.Globalization;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;

namespace RamArena.Game.Garage;

/// <summary>The popup that shows each record the player was given while away, one after another.</summary>
public sealed class UIGetItem : Behaviour
{
    public InventoryItem? inventoryItem;
    public Text? textName;
    public Text? textCount;
    public Button? buttonAction;
    /// <summary>
    /// One glow per rank, read by initUI with the rank's number as index, so the order must match
    /// the numeric values of ItemRank.
    /// </summary>
    public List<Image> listParticles = new();

    public static UIGetItem Create(Transform canvasRoot, CarSettingScene scene)
    {
        var root = ScreenKit.Root(canvasRoot, "UIGetItem");
        var view = root.GameObject.AddComponent<UIGetItem>();
        UiKit.Fill(root, "Dimmer", new Color(0, 0, 0, 180));
        var window = UiKit.Panel(root, "Window", new Vector2(0, 40), new Vector2(520, 640), Palette.PanelFill);
        view.textName = UiKit.Label(window.Transform, "Title", string.Empty, 46f, new Vector2(0, 250), new Vector2(480, 70), Palette.Yellow);
        view.textName.Wrap = false;
        // This order fills listParticles; changing it would give items the glow of another rank.
        foreach (var rank in new[] { ItemRank.RANK_NORMAL, ItemRank.RANK_UNIQUE, ItemRank.RANK_EPIC, ItemRank.RANK_LEGENDARY })
        {
            var glow = UiKit.Picture(window.Transform, "Effect" + (int)rank, ScreenSprites.Glow, new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(420, 420), GarageLook.rankColor(rank, true));
            // The glow is decoration and must not catch touches.
            glow.RaycastTarget = false;
            view.listParticles.Add(glow);
        }

        var holder = UiKit.Rect(window.Transform, "CellHolder", new Vector2(0.5f, 0.5f), new Vector2(75, 30), InventoryItem.Size);
        view.inventoryItem = InventoryItem.Create(holder, null);
        // The cell is a clickable inventory cell elsewhere; here it only displays the record.
        view.inventoryItem.GameObject.GetComponent<Button>()!.Interactable = false;
        view.textCount = UiKit.Label(window.Transform, "Count", string.Empty, 30f, new Vector2(0, -170), new Vector2(300, 44), Palette.Cream);
        view.buttonAction = UiKit.Button(window.Transform, "Ok", string.Empty, new Vector2(0, -250), new Vector2(260, 86), Palette.Green, scene.onGetNewItemButton);
        TextDataManager.Instance!.apply(view.buttonAction.GameObject.GetComponentInChildren<Text>(includeInactive: true)!, "UI_TEXT_RANDOMBOX_GOTIT");
        root.GameObject.SetActive(false);
        return view;
    }

    /// <summary>Shows an item or a car record with the counter now / max (none when max is below 1).</summary>
    public void initUI(ItemData? item, CarData? car, int nowCount, int maxCount)
    {
        GameObject.SetActive(true);
        // Clears the glow of the previous record, since the popup is reused.
        listParticles.ForEach(p => p.GameObject.SetActive(false));
        var cell = inventoryItem!;
        // An item takes precedence if both are given. With neither, the cell and title keep their
        // last content and no glow is lit.
        if (item != null)
        {
            cell.initItem(item);
            TextDataManager.Instance!.apply(textName!, "UI_TEXT_NEWITEM");
            listParticles[(int)item.getItemRank()].GameObject.SetActive(true);
        }
        else if (car != null)
        {
            cell.initItem(car);
            TextDataManager.Instance!.apply(textName!, "UI_TEXT_NEWCAR");
            // Cars are not told apart by rank here and use the first glow.
            listParticles[0].GameObject.SetActive(true);
        }

        // Record 2 of 5 reads "2/5"; a maximum of 0 leaves the counter blank.
        textCount!.Value = maxCount < 1 ? string.Empty : nowCount.ToString(CultureInfo.InvariantCulture) + "/" + maxCount.ToString(CultureInfo.InvariantCulture);
        var cellTransform = cell.Transform;
        cellTransform.LocalScale = Vector3.Zero;
        // The parts enter in turn: the cell grows from 0 to 0.5 s, the title fades in from 0.5 to
        // 1 s, and the button grows from 1 to 1.5 s.
        cellTransform.DOScale(1.3f, 0.5f).SetEase(Ease.OutBack);
        textName!.Color = new Color(textName.Color, 0f);
        textName.DOFade(1f, 0.5f).SetDelay(0.5f);
        var button = buttonAction!.Transform;
        button.LocalScale = Vector3.Zero;
        button.DOScale(1f, 0.5f).SetDelay(1f);
    }
}
