using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;

namespace RamArena.Game.Store;

// The timed pack's card and the drawn item's view.
public sealed partial class UIStore
{
    private const float PackHeight = 230f;

    private void showPack(int index)
    {
        packImage!.Color = PackColors[index];
        TextDataManager.Instance!.apply(packContents!, "UI_TEXT_STORE_PACK_" + index);
    }

    private static void buildPack(UIStore store, RectTransform content, ref float y)
    {
        var back = UiKit.Picture(content, "Pack", UiSprites.Panel, new Vector2(0.5f, 1f), new Vector2(0, y - PackHeight / 2), new Vector2(At.RowWidth, PackHeight), Palette.Slot);
        back.RaycastTarget = false;
        store.packImage = UiKit.Picture(back.Transform, "Picture", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(-210, 10), new Vector2(130, 130), Palette.Teal);
        store.packImage.RaycastTarget = false;
        UiKit.Picture(store.packImage.Transform, "Star", ScreenSprites.Star, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80), Color.White).RaycastTarget = false;
        store.packContents = UiKit.Label(back.Transform, "Contents", string.Empty, 28f, new Vector2(40, 40), new Vector2(360, 110));
        store.packContents.Alignment = TextAnchor.MiddleLeft;
        store.textPackTimer = UiKit.Label(back.Transform, "Timer", "06:00:00", 34f, new Vector2(-210, -80), new Vector2(160, 50), Palette.Yellow);
        store.textPackTimer.Wrap = false;
        store.buttonPack = UiKit.Button(back.Transform, "Buy", PACK_PRICE, new Vector2(120, -60), new Vector2(260, 80), Palette.Green, store.onPack);
        y -= PackHeight + At.Gap;
    }

    private static void buildItemView(UIStore store, Transform window)
    {
        var view = UiKit.Panel(window, "ItemView", new Vector2(0, -40), new Vector2(520, 560), Palette.Window);
        store.imageRank = UiKit.Picture(view.Transform, "Rank", ScreenSprites.Glow, new Vector2(0.5f, 0.5f), new Vector2(0, 90), new Vector2(300, 300), Color.White);
        store.imageRank.RaycastTarget = false;
        store.itemIcon = UiKit.Picture(view.Transform, "Item", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(0, 90), new Vector2(170, 170), Color.White);
        store.itemIcon.RaycastTarget = false;
        store.textItemName = UiKit.Label(view.Transform, "Name", string.Empty, 40f, new Vector2(0, -90), new Vector2(480, 60));
        store.textItemRank = UiKit.Label(view.Transform, "RankName", string.Empty, 34f, new Vector2(0, -145), new Vector2(480, 50));
        var ok = UiKit.Button(view.Transform, "GotIt", string.Empty, new Vector2(0, -225), new Vector2(240, 80), Palette.Teal, store.onDrawEnded);
        TextDataManager.Instance!.apply(ok.GameObject.GetComponentInChildren<Text>(includeInactive: true)!, "UI_TEXT_RANDOMBOX_GOTIT");
        store.itemView = view.GameObject;
        view.GameObject.SetActive(false);
    }
}
