using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Cars;

namespace RamArena.Game.MiniGames;

/// <summary>The race's display: title and count, the place and lap in the corners, the minimap and the result.</summary>
public sealed partial class MiniGameRaceUI : MiniGameRaceHud
{
    public Image? miniMapBG;
    public List<RectTransform> listMinimapEnemyDots = new();
    public RectTransform? playerDot;
    public Vector2 minimapStart = new(-63.5f, -43.5f);
    public Vector2 minimapSize = new(127f, 87f);
    public Vector3 minimapWorldStart = new(-110.77f, 0f, -13.12f);

    /// <summary>How much ground, in x and z, the minimap spans; the track's own extent.</summary>
    public Vector2 minimapWorldSize = new(304.78f, 208.95f);

    public void onStartTitle(GameBasicDelegate val)
    {
        gameStartDelegate = val;
        StartCoroutine(startSequence());
    }

    /// <summary>Where a world position lies on the minimap, from its centre.</summary>
    public Vector2 minimapPoint(Vector3 p)
    {
        var d = p - minimapWorldStart;
        return minimapStart + new Vector2(d.X / minimapWorldSize.X * minimapSize.X, d.Z / minimapWorldSize.Y * minimapSize.Y);
    }

    public void refreshMinimap(List<Recer> listRacer, Player player)
    {
        for (var i = 0; i < listRacer.Count && i < listMinimapEnemyDots.Count; i++)
        {
            listMinimapEnemyDots[i].AnchoredPosition = minimapPoint(listRacer[i].Transform.Position);
        }

        if (playerDot != null)
        {
            playerDot.AnchoredPosition = minimapPoint(player.Transform.Position);
        }
    }

    private System.Collections.IEnumerator startSequence()
    {
        yield return titleSequence("UI_TEXT_MINIGAMETITLE_RACE");
        yield return countdown(gameStartDelegate);
    }
}
