using RamArena.Engine;
using RamArena.Game.Map;
using RamArena.Game.Screens;

namespace RamArena.Game.Stage;

public sealed partial class GameUI
{
    // one arrow for every pooled rolling stone, asleep until its stone is fired
    private static void buildStoneArrows(GameUI ui, RectTransform canvas)
    {
        var icon = HudSprites.Get(HudSprites.Stone);
        var arrow = HudSprites.Get(HudSprites.Arrow);
        for (var i = 0; i < MapStoneManager.POOL_SIZE; i++)
        {
            var marker = UICompassArrow.Create(canvas, "StoneArrow", icon, arrow, 64f);
            marker.topInset = MARKER_TOP_INSET;
            marker.GameObject.SetActive(false);
            ui.listMapStoneUI.Add(marker);
        }
    }
}
