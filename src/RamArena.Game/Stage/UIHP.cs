using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.App;

namespace RamArena.Game.Stage;

/// <summary>
/// The hit-point bar floating over a car: a dark back, a coloured bar and the value, turned to
/// the camera and scaled with the zoom so it keeps its size on screen.
/// </summary>
public sealed class UIHP : Behaviour
{
    /// <summary>The bar's width in world units when full.</summary>
    public const float FULL_WIDTH = 1.62f;
    public const float BAR_HEIGHT = 0.24f;

    /// <summary>The turn that faces the stage camera, which looks down at 45 degrees.</summary>
    public static readonly Quaternion FacingRotation = Rotations.Euler(45f, 0f, 0f);

    public CameraSetting? cameraSetting;
    public Billboard? hpBackground;
    public Billboard? hpGraph;
    public TextMesh? textValue;
    public Sprite? spriteBackground;
    public Sprite? spriteGraph;
    public Transform? thisTransform;
    public Transform? cameraTransform;

    /// <summary>Makes a bar over a car, at a height above its origin, in the given colour.</summary>
    public static UIHP Create(Transform car, CameraSetting? cameraSetting, Color barColor, float height = 2.2f)
    {
        var go = new GameObject("UIHP", car);
        go.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var back = new GameObject("Background", go.Transform).AddComponent<Billboard>();
        back.Sprite = HudSprites.Get(HudSprites.BarBack);
        back.Size = new Vector2(FULL_WIDTH + 0.12f, BAR_HEIGHT + 0.12f);
        var graph = new GameObject("Graph", go.Transform).AddComponent<Billboard>();
        graph.Sprite = HudSprites.Get(HudSprites.BarFill);
        graph.Color = barColor;

        // a hair nearer the camera than the back, so the bar always draws over it
        graph.Transform.LocalPosition = new Vector3(0f, 0f, -0.02f);
        var text = new GameObject("Value", go.Transform).AddComponent<TextMesh>();
        text.Transform.LocalPosition = new Vector3(0f, 0.36f, -0.04f);
        text.FontSize = 0.42f;
        text.Color = Palette.Cream;
        text.OutlineColor = Palette.Ink;
        var hp = go.AddComponent<UIHP>();
        hp.cameraSetting = cameraSetting;
        hp.hpBackground = back;
        hp.hpGraph = graph;
        hp.textValue = text;
        hp.setPercent(1f);
        return hp;
    }

    public void setPercent(float p)
    {
        if (hpGraph == null)
        {
            return;
        }

        // no upper clamp: a car healed past its maximum shows a bar past the back
        var width = Math.Max(p, 0f) * FULL_WIDTH;
        hpGraph.Size = new Vector2(width, BAR_HEIGHT);
        var position = hpGraph.Transform.LocalPosition;
        position.X = (width - FULL_WIDTH) / 2f;
        hpGraph.Transform.LocalPosition = position;
    }

    public void setValue(int n)
    {
        if (textValue != null)
        {
            textValue.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    protected override void Awake()
    {
        thisTransform = Transform;
        hpBackground ??= GameObject.GetComponentInChildren<Billboard>();
        textValue ??= GameObject.GetComponentInChildren<TextMesh>();
        spriteBackground = hpBackground?.Sprite;
        spriteGraph = hpGraph?.Sprite;
    }

    protected override void Start()
    {
        cameraSetting ??= GameObject.FindObjectOfType<CameraSetting>();
        cameraTransform = cameraSetting?.mainCamera?.Transform ?? Camera.Main?.Transform;
        spriteGraph = hpGraph?.Sprite;
    }

    protected override void LateUpdate()
    {
        var t = thisTransform ?? Transform;
        t.Rotation = FacingRotation;
        var percent = cameraSetting?.getCameraSizePercent() ?? 1f;
        t.LocalScale = new Vector3(percent);
    }
}
