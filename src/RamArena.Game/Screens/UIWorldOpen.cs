using System;
using System.Collections.Generic;
using System.Globalization;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Stage;

namespace RamArena.Game.Screens;

/// <summary>The announcement of a newly opened world: its picture pops up, its name fades in, a tap leaves.</summary>
public sealed partial class UIWorldOpen : Behaviour, IWorldOpenPopup
{
    public Text? textTitle;
    public List<GameObject> listWorldImages = new();
    public Text? textWorldName;
    public Text? textWorldCount;
    public Text? textTouchToExit;
    public Button? exit;
    public Action? endcall;

    private Color touchColor = Palette.Cream;

    public void openView(int nextWorld, Action end)
    {
        endcall = end;
        ScreenKit.SetButtons(false, exit);
        GameObject.SetActive(true);
        var texts = TextDataManager.Instance!;
        var number = nextWorld.ToString(CultureInfo.InvariantCulture);
        if (textTitle != null)
        {
            texts.apply(textTitle, "UI_TEXT_WORLDOPEN");
        }

        if (textWorldName != null)
        {
            texts.apply(textWorldName, "UI_TEXT_WORLDSELECT_WORLD" + number);
            fadeIn(textWorldName, Color.White, 0.5f);
        }

        if (textWorldCount != null)
        {
            textWorldCount.Value = texts.getText("UI_TEXT_WORLDSELECT_COUNT_FIRST") + " " + number + " " + texts.getText("UI_TEXT_WORLDSELECT_COUNT_LAST");
            texts.applyFont(textWorldCount);
            fadeIn(textWorldCount, Color.White, 0.7f);
        }

        if (textTouchToExit != null)
        {
            texts.apply(textTouchToExit, "UI_TEXT_TAPTOEXIT");
            fadeIn(textTouchToExit, touchColor, 1f);
        }

        for (var i = 0; i < listWorldImages.Count; i++)
        {
            var picture = listWorldImages[i];
            picture.SetActive(i == nextWorld - 1);
            if (i == nextWorld - 1)
            {
                var own = picture.Transform.LocalScale == Vector3.Zero ? Vector3.One : picture.Transform.LocalScale;
                picture.Transform.DOKill();
                picture.Transform.LocalScale = Vector3.Zero;
                picture.Transform.DOScale(own, 1f).SetEase(Ease.OutBack);
            }
        }

        Tweens.DelayedCall(1f, () => ScreenKit.SetButtons(true, exit), this);
    }

    public void onTouchExit()
    {
        endcall?.Invoke();
        ScreenKit.SetButtons(false, exit);
    }

    private static void fadeIn(Text label, Color color, float delay)
    {
        label.DOKill();
        ScreenKit.Tint(label, color, 0f);
        label.DOFade(1f, 0.5f).SetDelay(delay);
    }
}
