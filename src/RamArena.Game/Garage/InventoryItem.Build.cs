using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;

namespace RamArena.Game.Garage;

public sealed partial class InventoryItem
{
    public static readonly Vector2 Size = new(150, 210);
    public const float StarStep = 28f;
    public const float StarY = -44f;

    /// <summary>Builds a hidden cell under the strip's content; a tap on it goes to the garage.</summary>
    public static InventoryItem Create(Transform parent, CarSettingScene? scene)
    {
        var frame = UiKit.Panel(parent, "InventoryItem", Vector2.Zero, Size, Palette.PanelEdge, anchor: new Vector2(0f, 0.5f));
        frame.GameObject.Tag = "InventoryItem";
        var cell = frame.GameObject.AddComponent<InventoryItem>();
        cell.effectImage = frame;
        var tap = frame.GameObject.AddComponent<Button>();
        tap.TargetGraphic = frame;
        tap.OnClick.AddListener(() => scene?.onClickItem(cell));

        cell.upgradeParticle = UiKit.Picture(frame.Transform, "UpgradeGlow", ScreenSprites.Glow, Centre, Vector2.Zero, new Vector2(260, 260), Color.White);
        cell.upgradeParticle.RaycastTarget = false;
        cell.upgradeParticle.GameObject.SetActive(false);
        cell.imageIdle = cell.boxImage = UiKit.Panel(frame.Transform, "Box", Vector2.Zero, Size - new Vector2(12, 12), new Color(40, 46, 92));
        cell.boxImage.RaycastTarget = false;
        cell.selectBoxItem = UiKit.Panel(frame.Transform, "Equipped", Vector2.Zero, Size + new Vector2(10, 10), new Color(Palette.Green, 0.55f));
        cell.selectBoxItem.RaycastTarget = false;
        cell.selectBoxItem.Transform.SetAsFirstSibling();
        cell.textName = label(frame.Transform, "Name", 21f, new Vector2(0, 80), new Vector2(140, 32), Palette.Cream);
        cell.modelObject = UiKit.Picture(frame.Transform, "Model", UiSprites.Round, Centre, new Vector2(0, 18), new Vector2(92, 92), Color.White);
        cell.modelObject.RaycastTarget = false;
        for (var i = 0; i < 4; i++)
        {
            var star = UiKit.Picture(frame.Transform, "Star" + i, ScreenSprites.Star, Centre, new Vector2(0, StarY), new Vector2(24, 24), Palette.Yellow);
            star.RaycastTarget = false;
            cell.listStars.Add(star);
        }

        cell.textRank = label(frame.Transform, "Rank", 19f, new Vector2(0, -70), new Vector2(140, 28), Color.White);
        cell.textLevel = label(frame.Transform, "Level", 19f, new Vector2(40, 50), new Vector2(64, 26), Palette.Yellow);
        cell.selectCheckItem = UiKit.Picture(frame.Transform, "Check", UiSprites.Round, Centre, new Vector2(-56, 86), new Vector2(30, 30), Palette.Green);
        cell.selectCheckItem.RaycastTarget = false;
        cell.choiceBoxBlack = UiKit.Panel(frame.Transform, "ChoiceBlack", Vector2.Zero, Size, new Color(0, 0, 0, 110));
        cell.choiceBoxBlack.RaycastTarget = false;

        cell.panel = UiKit.Button(frame.Transform, "Select", string.Empty, new Vector2(0, 6), new Vector2(136, 60), Palette.Green, cell.onSelectButton);
        cell.textSelect = cell.panel.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        cell.textSelect!.FontSize = 26f;

        cell.buttonImage = UiKit.Button(frame.Transform, "Upgrade", string.Empty, new Vector2(0, -134), new Vector2(150, 58), Palette.Orange, cell.onSaleButton);
        var upgrade = cell.buttonImage.Transform;
        cell.textUpgradeCount = label(upgrade, "Cards", 22f, new Vector2(0, 14), new Vector2(70, 26), Palette.Cream);
        cell.textUpgrade = label(upgrade, "Price", 20f, new Vector2(12, -12), new Vector2(90, 24), Palette.Yellow);
        cell.coinImage = UiKit.Picture(upgrade, "Coin", HudSprites.Coin, Centre, new Vector2(-30, -14), new Vector2(20, 20), Color.White);
        cell.coinImage.RaycastTarget = false;

        cell.lockImage = UiKit.Picture(frame.Transform, "Lock", ScreenSprites.Lock, Centre, Vector2.Zero, new Vector2(60, 60), Color.White);
        cell.lockImage.RaycastTarget = false;
        cell.initObject(0);
        cell.setSelectItem(false);
        cell.panel.GameObject.SetActive(false);
        cell.buttonImage.GameObject.SetActive(false);
        cell.choiceBoxBlack.GameObject.SetActive(false);
        return cell;
    }

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private static Text label(Transform parent, string name, float size, Vector2 at, Vector2 box, Color color)
    {
        var text = UiKit.Label(parent, name, string.Empty, size, at, box, color);
        text.Wrap = false;
        return text;
    }
}
