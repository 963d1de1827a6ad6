using System.Globalization;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Engine.Tweening;

namespace RamArena.Game.Cars;

/// <summary>One floating damage or heal number, or an icon, that rises and fades over a second.</summary>
public sealed class TextDamage : Behaviour
{
    public static readonly Color CRITICAL_COLOR = new(255, 0, 0, 255);
    public const float CRITICAL_SCALE = 2f;
    public const float LIFE_TIME = 1f;

    public Billboard? sprite;
    public TextMesh? text;

    // measured from the text on first use
    public float baseScale = -10f;

    // numbers fly on every hit: their texts are made once, and each fade and rise is kept and played again
    private static readonly string?[] Numbers = new string?[1000];
    private Tween? textFade;
    private Tween? spriteFade;
    private Tween? rise;

    public void onAction(Vector3 pos, int damage, bool critical) =>
        onAction(pos, numberText(damage), null, critical);

    public void onAction(Vector3 pos, string str, Sprite? img, bool critical)
    {
        if (critical)
        {
            onAction(pos, str, img, CRITICAL_COLOR, CRITICAL_SCALE);
        }
        else
        {
            onAction(pos, str, img, Color.White, 1f);
        }
    }

    public void onAction(Vector3 pos, string str, Sprite? img, Color color, float scale)
    {
        if (text == null || sprite == null)
        {
            return;
        }

        if (baseScale == -10f)
        {
            baseScale = text.Transform.LocalScale.X;
        }

        GameObject.SetActive(true);
        text.Text = str;
        sprite.Sprite = img;
        text.DOKill();
        sprite.DOKill();
        Transform.DOKill();

        if (img == null)
        {
            text.GameObject.SetActive(true);
            text.Color = color;
            text.Transform.LocalScale = new Vector3(baseScale * scale);
            sprite.GameObject.SetActive(false);

            // hold the number readable most of its life, then let it go
            prepare();
            textFade!.Replay();
        }
        else
        {
            sprite.GameObject.SetActive(true);
            sprite.Alpha = 1f;
            text.GameObject.SetActive(false);
            prepare();
            spriteFade!.Replay();
        }

        Transform.Position = pos;
        Transform.EulerAngles = new Vector3(45f, 0f, 0f);
        prepare();
        rise!.ChangeEndValue(pos.Y + 1f).Replay();
    }

    /// <summary>
    /// Makes the number's fade and rise once, stopped, so even its first flight makes nothing
    /// new; the manager readies its whole pool this way when the stage is built.
    /// </summary>
    public void prepare()
    {
        if (rise != null || text == null || sprite == null)
        {
            return;
        }

        textFade = text.DOFade(0f, LIFE_TIME).SetEase(Ease.InCubic).OnComplete(hide);
        spriteFade = sprite.DOFade(0f, LIFE_TIME).SetEase(Ease.InCubic).OnComplete(hide);
        rise = Transform.DOMoveY(Transform.Position.Y + 1f, LIFE_TIME).SetEase(Ease.OutQuad);
        textFade.Kill();
        spriteFade.Kill();
        rise.Kill();
    }

    /// <summary>The pooled number: a bold outlined text and an icon above the cars.</summary>
    public static GameObject build(Transform? parent)
    {
        var go = new GameObject("TextDamage", parent);
        var number = new GameObject("Text", go.Transform).AddComponent<TextMesh>();
        number.FontSize = 0.9f;
        number.Outline = true;
        number.OutlineWidth = 0.1f;
        var icon = new GameObject("Icon", go.Transform).AddComponent<Billboard>();
        icon.Size = new Vector2(1.4f);
        var textDamage = go.AddComponent<TextDamage>();
        textDamage.text = number;
        textDamage.sprite = icon;
        return go;
    }

    private static string numberText(int n)
    {
        if (n < 0 || n >= Numbers.Length)
        {
            return n.ToString(CultureInfo.InvariantCulture);
        }

        return Numbers[n] ??= n.ToString(CultureInfo.InvariantCulture);
    }

    private void hide() => GameObject.SetActive(false);
}
