using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Stage;

namespace RamArena.Game.Screens;

/// <summary>One reward box of the result screen: a card's picture or the coin pile, over a coloured glow.</summary>
public sealed class ResultItem : Behaviour
{
    public static readonly Color CoinGlow = new(97, 74, 25);
    public const float IconScale = 5f;

    public Image? modelImage;
    public Image? iconImage;
    public Text? textCount;
    public Image? boxBG;
    public Image? boxLight;
    public ItemType shownType;
    public Color boxColor = new(44, 52, 104);

    /// <summary>The delay of the box's last pop-in, from the opening of the result screen.</summary>
    public float delay;

    /// <summary>Builds a hidden box; the coin icon is drawn at a fifth so its pop to five times lands at full size.</summary>
    public static ResultItem Create(Transform parent, string name, Vector2 position)
    {
        var back = UiKit.Panel(parent, name, position, new Vector2(150, 150), new Color(44, 52, 104));
        var box = back.GameObject.AddComponent<ResultItem>();
        box.boxBG = back;
        box.boxLight = UiKit.Picture(back.Transform, "Light", ScreenSprites.Glow, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190, 190), Color.White);
        box.modelImage = UiKit.Picture(back.Transform, "Model", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(118, 118), Color.White);
        box.iconImage = UiKit.Picture(back.Transform, "Coin", HudSprites.Coin, new Vector2(0.5f, 0.5f), new Vector2(0, 14), new Vector2(18, 18), Color.White);
        box.textCount = UiKit.Label(back.Transform, "Count", string.Empty, 34, new Vector2(0, -48), new Vector2(146, 44), Palette.Yellow);
        box.textCount.Wrap = false;
        foreach (var graphic in back.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.RaycastTarget = false;
        }

        back.GameObject.SetActive(false);
        return box;
    }

    public void initBox(ItemType itemType, ItemRank itemRank)
    {
        GameObject.SetActive(true);
        shownType = itemType;
        iconImage?.GameObject.SetActive(false);
        textCount?.GameObject.SetActive(false);
        if (modelImage != null)
        {
            modelImage.GameObject.SetActive(true);
            modelImage.Sprite = ItemIcons.Get(itemType);
            modelImage.Transform.LocalScale = Vector3.One;
        }

        if (boxLight != null)
        {
            boxLight.Color = ItemIcons.RankColor(itemRank);
        }
    }

    /// <summary>A car card, shown as a wheel badge in the normal rank's glow.</summary>
    public void initBox(CarType carType, int index)
    {
        initBox(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL);
        Debug.Log("result box for car " + carType + " " + index);
    }

    public void initBox(int count)
    {
        GameObject.SetActive(true);
        iconImage?.GameObject.SetActive(true);
        textCount?.GameObject.SetActive(true);
        modelImage?.GameObject.SetActive(false);
        if (textCount != null)
        {
            textCount.Value = "x" + count;
        }

        if (boxLight != null)
        {
            boxLight.Color = CoinGlow;
        }
    }

    /// <summary>
    /// Adds the box's pop-in to the screen's entrance at the delay: the background appears, the
    /// picture, count and icon grow with an overshoot and the glow fades in, each to the end
    /// that initBox gave it, so completing the entrance shows the box exactly as watched.
    /// </summary>
    public void action(Sequence entrance, float delay)
    {
        this.delay = delay;
        if (boxBG != null)
        {
            ScreenKit.Tint(boxBG, boxColor, 0f);
            entrance.Insert(delay, boxBG.DOFade(1f, 0.01f));
        }

        if (modelImage != null && modelImage.GameObject.ActiveSelf)
        {
            var scale = modelImage.Transform.LocalScale;
            modelImage.Transform.LocalScale = Vector3.Zero;
            entrance.Insert(delay, modelImage.Transform.DOScale(scale, 1f).SetEase(Ease.OutBack));
        }

        if (textCount != null && textCount.GameObject.ActiveSelf)
        {
            textCount.Transform.LocalScale = Vector3.Zero;
            entrance.Insert(delay, textCount.Transform.DOScale(1f, 1f).SetEase(Ease.OutBack));
        }

        if (boxLight != null)
        {
            boxLight.Color = new Color(boxLight.Color, 0f);
            entrance.Insert(delay, boxLight.DOFade(1f, 1f));
        }

        if (iconImage != null && iconImage.GameObject.ActiveSelf)
        {
            iconImage.Transform.LocalScale = Vector3.Zero;
            entrance.Insert(delay, iconImage.Transform.DOScale(IconScale, 1f).SetEase(Ease.OutBack));
        }
    }
}
