using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;

namespace RamArena.Game.Garage;

public sealed partial class UICarSettingButton
{
    public const float SlotStarStep = 34f;
    public const float SlotStarY = -46f;
    public static readonly Vector2 EditorSlotAt = new(-228, 420);

    private static class At
    {
        public static readonly Vector2 SlotSize = new(200, 170);
        public const float SlotY = -290f;
        public static readonly float[] SlotX = { -235f, 0f, 235f };
        public const float RowY = -452f;
        public static readonly Vector2 RowSize = new(212, 92);
        public static readonly Vector2 Start = new(0, -578);
        public static readonly Vector2 StartSize = new(430, 112);
        public static readonly Vector2 Status = new(96, 448);
        public static readonly Vector2 StatusSize = new(488, 128);
        public static readonly Vector2 EditorStatus = new(110, 420);
        public static readonly Vector2 EditorStatusSize = new(470, 210);
        public static readonly Vector2 Strip = new(0, -352);
        public static readonly Vector2 StripSize = new(720, 400);
        public static readonly Vector2 Return = new(-250, -590);
    }

    private static readonly string[] StatKeys = { "UI_TEXT_STAT_POWER", "UI_TEXT_STAT_SHIELD", "UI_TEXT_STAT_HP", "UI_TEXT_STAT_SPEED" };

    /// <summary>Builds the garage panel on its canvas; its buttons run the garage's operations.</summary>
    public static UICarSettingButton Create(Transform canvasRoot, CarSettingScene scene, TextConvertCarSetting captions)
    {
        var root = ScreenKit.Root(canvasRoot, "UICarSettingButton");
        var view = root.GameObject.AddComponent<UICarSettingButton>();
        var main = UiKit.Rect(root, "Main", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 1280));
        view.mainRoot = main;
        var top = UiKit.Rect(main, "Top", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 1280));
        var middle = UiKit.Rect(main, "Middle", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 1280));
        var bottom = UiKit.Rect(main, "Bottom", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 1280));
        view.listChildes.AddRange(new[] { top, middle, bottom });

        view.coinUI = CoinUI.Build(top, new Vector2(0f, 1f), new Vector2(24, -24));
        view.settingButton = ScreenKit.IconButton(top, "Setting", ScreenSprites.Gear, new Vector2(300, 588), new Vector2(92, 92), Palette.Teal, scene.onCredit);
        view.soundToggle = ScreenKit.IconButton(top, "Sound", ScreenSprites.Speaker, new Vector2(196, 588), new Vector2(92, 92), Palette.Teal, scene.onOffSound);
        view.soundImage = view.soundToggle.Transform.Find("Icon")!.GameObject.GetComponent<Image>();
        buildStatus(view, top);

        var slots = new[] { (0, "UI_TEXT_FRONT"), (1, "UI_TEXT_BACK"), (4, "UI_TEXT_SLOT_SOUND") };
        for (var i = 0; i < slots.Length; i++)
        {
            var (slot, key) = slots[i];
            var button = buildSlot(view, middle, slot, key, new Vector2(At.SlotX[i], At.SlotY), () => scene.onItemCustom(slot));
            var caption = UiKit.Label(middle, "Caption" + slot, string.Empty, 26f, new Vector2(At.SlotX[i], At.SlotY + 108), new Vector2(200, 36), Palette.Yellow);
            caption.Wrap = false;
            view.listSlotCaptions.Add(caption);
            if (slot == 0)
            {
                view.frontButton = button;
                captions.textFront = caption;
            }
            else if (slot == 1)
            {
                view.backButton = button;
                captions.textBack = caption;
            }
            else
            {
                view.soundButton = button;
                TextDataManager.Instance!.apply(caption, key);
            }
        }

        view.carSelectButton = rowButton(bottom, "CarSelect", At.SlotX[0], Palette.Teal, scene.onCarSelectView);
        captions.textCarList = caption(view.carSelectButton);
        view.miniGameButton = rowButton(bottom, "MiniGame", At.SlotX[1], new Color(150, 86, 230), scene.onMiniGame);
        captions.textMinigame = caption(view.miniGameButton);
        view.storeButton = rowButton(bottom, "Store", At.SlotX[2], Palette.Yellow, scene.onStore);
        TextDataManager.Instance!.apply(caption(view.storeButton), "UI_TEXT_STORE");
        view.startButton = UiKit.Button(bottom, "Start", string.Empty, At.Start, At.StartSize, Palette.Orange, scene.onNext);
        captions.textStart = caption(view.startButton);
        view.startButton.DefaultFocus = true;

        view.returnButton = UiKit.Button(root, "Return", string.Empty, At.Return, new Vector2(190, 92), Palette.Red, scene.onBack);
        captions.textBackButton = caption(view.returnButton);
        view.returnButton.GameObject.SetActive(false);
        buildEditor(view, root, scene);
        buildUpgradeWindow(view, root);

        view.textPush = UiKit.Label(root, "Push", string.Empty, 40f, new Vector2(0, 200), new Vector2(680, 60), Color.White);
        view.textPush.Color = new Color(255, 255, 255, 0);
        view.lockPanel = UiKit.Fill(root, "LockPanel", new Color(0, 0, 0, 0)).GameObject;
        view.lockPanel.SetActive(false);
        return view;
    }

    private static Text caption(Button button) => button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;

    private static Button rowButton(Transform parent, string name, float x, Color color, Action click) =>
        UiKit.Button(parent, name, string.Empty, new Vector2(x, At.RowY), At.RowSize, color, click);

    private static void buildStatus(UICarSettingButton view, Transform parent)
    {
        view.statusBG = UiKit.Panel(parent, "Status", At.Status, At.StatusSize);
        view.statusBG.RaycastTarget = false;
        var values = new Text[4];
        for (var i = 0; i < 4; i++)
        {
            var x = -183 + (i * 122);
            var title = UiKit.Label(view.statusBG.Transform, "Title" + i, string.Empty, 22f, new Vector2(x, 28), new Vector2(118, 30), Palette.Teal);
            title.Wrap = false;
            TextDataManager.Instance!.apply(title, i switch { 0 => "UI_TEXT_STAT_HP", 1 => "UI_TEXT_STAT_POWER", 2 => "UI_TEXT_STAT_SHIELD", _ => "UI_TEXT_STAT_SPEED" });
            values[i] = UiKit.Label(view.statusBG.Transform, "Value" + i, "0", 36f, new Vector2(x, -18), new Vector2(118, 46), Palette.Cream);
            values[i].Wrap = false;
        }

        (view.statusHP, view.statusPower, view.statusShield, view.statusSpeed) = (values[0], values[1], values[2], values[3]);
    }

    private static Button buildSlot(UICarSettingButton view, Transform parent, int slot, string key, Vector2 at, Action open)
    {
        var button = UiKit.Button(parent, "Slot" + slot, string.Empty, at, At.SlotSize, Palette.NightLight, open);
        var face = button.Transform;
        var label = caption(button);
        label.RectTransform.AnchoredPosition = new Vector2(0, -52);
        label.FontSize = 24f;
        TextDataManager.Instance!.apply(label, key);
        view.listButtonText[slot] = label;
        var empty = UiKit.Picture(face, "Empty", ScreenSprites.Ring, new Vector2(0.5f, 0.5f), new Vector2(0, 16), new Vector2(84, 84), new Color(255, 255, 255, 120));
        empty.RaycastTarget = false;
        view.listButtonIcon[slot] = empty;
        var model = UiKit.Picture(face, "Model", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(0, 16), new Vector2(108, 108), Color.White);
        model.RaycastTarget = false;
        view.listButtonSelectModel[slot] = model;
        var level = UiKit.Label(face, "Level", string.Empty, 22f, new Vector2(58, 62), new Vector2(80, 28), Palette.Yellow);
        level.Wrap = false;
        view.listButtonLevel[slot] = level;
        var stars = new List<Image>();
        for (var i = 0; i < 4; i++)
        {
            var star = UiKit.Picture(face, "Star" + i, ScreenSprites.Star, new Vector2(0.5f, 0.5f), new Vector2(0, SlotStarY), new Vector2(30, 30), Palette.Yellow);
            star.RaycastTarget = false;
            stars.Add(star);
        }

        view.listStars[slot] = stars;
        return button;
    }

    private static void buildEditor(UICarSettingButton view, RectTransform root, CarSettingScene scene)
    {
        foreach (var slot in new[] { 0, 1, 4 })
        {
            var panel = UiKit.Panel(root, "Status" + slot, At.EditorStatus, At.EditorStatusSize);
            panel.RaycastTarget = false;
            var title = UiKit.Label(panel.Transform, "Title", string.Empty, 26f, new Vector2(0, 80), new Vector2(440, 36), Palette.Yellow);
            TextDataManager.Instance!.apply(title, "UI_TEXT_ITEM_STATUS");
            if (slot == 4)
            {
                view.textSoundBuff = UiKit.Label(panel.Transform, "Buff", string.Empty, 32f, new Vector2(0, -8), new Vector2(440, 90), Palette.Cream);
                view.soundStatus = panel;
            }
            else
            {
                var texts = new Text[4];
                for (var i = 0; i < 4; i++)
                {
                    var x = i % 2 == 0 ? -115f : 115f;
                    var y = i < 2 ? 32f : -14f;
                    var name = UiKit.Label(panel.Transform, "Name" + i, string.Empty, 22f, new Vector2(x - 48, y), new Vector2(120, 34), Palette.Teal, TextAnchor.MiddleLeft);
                    name.Wrap = false;
                    TextDataManager.Instance!.apply(name, StatKeys[i]);
                    texts[i] = UiKit.Label(panel.Transform, "Value" + i, string.Empty, 28f, new Vector2(x + 58, y), new Vector2(96, 36), Palette.Cream, TextAnchor.MiddleRight);
                    texts[i].Wrap = false;
                }

                view.listStatTexts[slot] = texts;
                var icons = new List<Image>();
                for (var i = 0; i < 5; i++)
                {
                    var icon = UiKit.Picture(panel.Transform, "Ability" + i, UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(-140 + (i * 70), -70), new Vector2(54, 54), Color.White);
                    icon.RaycastTarget = false;
                    icon.GameObject.SetActive(false);
                    icons.Add(icon);
                }

                view.listAbilityIconBGs[slot] = icons;
                if (slot == 0)
                {
                    view.frontStatus = panel;
                }
                else
                {
                    view.backStatus = panel;
                }
            }

            panel.GameObject.SetActive(false);
        }

        view.textUsing = UiKit.Label(root, "Using", string.Empty, 30f, new Vector2(0, -118), new Vector2(600, 44), Palette.Yellow);
        view.textUsing.GameObject.SetActive(false);

        var strip = UiKit.Rect(root, "Strip", new Vector2(0.5f, 0.5f), At.Strip, At.StripSize);
        view.scrollPanel = strip.GameObject;
        view.scrollView = strip;
        var back = strip.GameObject.AddComponent<Image>();
        back.Color = new Color(10, 12, 30, 150);
        strip.GameObject.AddComponent<Mask>().ShowMaskGraphic = true;
        var content = UiKit.Rect(strip, "Content", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0, At.StripSize.Y), pivot: new Vector2(0f, 0.5f));
        var scroll = strip.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = strip;
        scroll.Vertical = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        scene.scrollContent = content;
        scene.scrollRect = scroll;
        view.textInventoryEmpty = UiKit.Label(strip, "Empty", string.Empty, 30f, Vector2.Zero, new Vector2(620, 200), Palette.Cream);
        TextDataManager.Instance!.apply(view.textInventoryEmpty, "UI_TEXT_INVENTORY_EMPTY");
        view.textInventoryEmpty.GameObject.SetActive(false);
        strip.GameObject.SetActive(false);
    }

    private static void buildUpgradeWindow(UICarSettingButton view, RectTransform root)
    {
        var dim = UiKit.Fill(root, "UpgradeView", new Color(0, 0, 0, 170));
        view.baseView = dim.GameObject;
        var box = UiKit.Panel(dim.Transform, "Box", new Vector2(0, 60), new Vector2(500, 560), Palette.PanelFill);
        view.baseBox = box.Transform;
        var title = UiKit.Label(box.Transform, "Title", string.Empty, 40f, new Vector2(0, 220), new Vector2(460, 60), Palette.Yellow);
        title.Wrap = false;
        TextDataManager.Instance!.apply(title, "UI_TEXT_UPGRADE_SUCCESSED");
        view.imageRank = UiKit.Picture(box.Transform, "Glow", ScreenSprites.Glow, new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(320, 320), Color.White);
        view.imageRank.RaycastTarget = false;
        view.modelObject = UiKit.Picture(box.Transform, "Model", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(180, 180), Color.White);
        view.modelObject.RaycastTarget = false;
        view.textItemName = UiKit.Label(box.Transform, "Name", string.Empty, 34f, new Vector2(0, -90), new Vector2(460, 48), Palette.Cream);
        view.textItemRank = UiKit.Label(box.Transform, "Rank", string.Empty, 30f, new Vector2(0, -140), new Vector2(460, 44), Color.White);
        view.buttonClose = UiKit.Button(box.Transform, "Close", string.Empty, new Vector2(0, -220), new Vector2(260, 84), Palette.Green, view.onItemUpgradeEnded);
        TextDataManager.Instance.apply(caption(view.buttonClose), "UI_TEXT_RANDOMBOX_GOTIT");
        dim.GameObject.SetActive(false);
    }
}
