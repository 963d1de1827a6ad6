using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

/// <summary>The lit lane of a rolling stone: it fades in at once, holds while the stone comes, then fades out and goes.</summary>
public sealed class MoveStoneWarning : Behaviour
{
    public const float FADE_IN_SECONDS = 0.2f;
    public const float FADE_OUT_SECONDS = 1f;

    public List<GroundDecal> listWarnings = new();
    public GroundDecal? selfSprite;

    // the alpha each part wears at full strength; a strip part may be fainter than the chevrons
    public List<float> fullAlphas = new();
    public float selfAlpha = 1f;

    private float delay;
    private float time;

    public void onAction(float delay, Vector3 position)
    {
        GameObject.SetActive(true);
        Transform.Position = new Vector3(position.X, 0f, 0f);
        this.delay = delay;
        time = 0f;
        setAlpha(0f);
    }

    /// <summary>The strength of the lane's light by dt; split from the frame so it can be stepped.</summary>
    public void step(float dt)
    {
        time += dt;
        float a;
        if (time < delay)
        {
            a = MathHelper.Clamp(time / FADE_IN_SECONDS, 0f, 1f);
        }
        else
        {
            a = 1f - MathHelper.Clamp((time - delay) / FADE_OUT_SECONDS, 0f, 1f);
            if (a <= 0f)
            {
                GameObject.SetActive(false);
                return;
            }
        }

        setAlpha(a);
    }

    protected override void Update() => step(Time.DeltaTime);

    private void setAlpha(float a)
    {
        if (selfSprite != null)
        {
            selfSprite.Alpha = a * selfAlpha;
        }

        for (var i = 0; i < listWarnings.Count; i++)
        {
            listWarnings[i].Alpha = a * (i < fullAlphas.Count ? fullAlphas[i] : 1f);
        }
    }
}
