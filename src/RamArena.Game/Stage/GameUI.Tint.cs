using Microsoft.Xna.Framework;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;

namespace RamArena.Game.Stage;

public sealed partial class GameUI
{
    /// <summary>The full-screen vignette the stage tints on hits, low hit points and pickups.</summary>
    public Image? camearActionImage;

    // kept per length: a hit and a dump's tick flash for different times, often in turn
    private readonly System.Collections.Generic.Dictionary<float, (Tween In, Tween Out)> flashes = new();
    private readonly System.Collections.Generic.Dictionary<float, (Tween Up, Tween Down)> pulses = new();
    private readonly System.Collections.Generic.Dictionary<float, Tween> tintOns = new();
    private readonly System.Collections.Generic.Dictionary<float, Tween> tintOffs = new();

    /// <summary>
    /// Makes the flash, the pulse and the low-HP fades of each length before play, so the first
    /// hit or dump of a stage makes no tweens; they wait, stopped, until a hit plays them.
    /// </summary>
    public void readyCameraActions(params float[] times)
    {
        if (camearActionImage == null)
        {
            return;
        }

        foreach (var time in times)
        {
            var t = time / 2f;
            if (!flashes.ContainsKey(t))
            {
                var flash = makeFlash(t, 0f);
                flash.In.Kill();
                flash.Out.Kill();
                flashes[t] = flash;
            }

            if (!pulses.ContainsKey(t))
            {
                var pulse = makePulse(t);
                pulse.Up.Kill();
                pulse.Down.Kill();
                pulses[t] = pulse;
            }

            if (!tintOns.ContainsKey(time))
            {
                tintOns[time] = camearActionImage.DOFade(1f, time);
                tintOns[time].Kill();
            }

            if (!tintOffs.ContainsKey(time))
            {
                tintOffs[time] = camearActionImage.DOFade(0f, time).OnComplete(hideTint);
                tintOffs[time].Kill();
            }
        }
    }

    /// <summary>A short flash of the colour; while the low-HP tint is on, a pulse of the tint instead.</summary>
    public void cameraActionOnOff(Color color, float time)
    {
        if (camearActionImage == null)
        {
            return;
        }

        // a flash on every hit the player takes: the four tweens are kept and played again
        var t = time / 2f;
        var image = camearActionImage;
        if (cameraActionOnOffState)
        {
            image.Transform.DOKill();
            if (pulses.TryGetValue(t, out var pulse))
            {
                pulse.Up.Replay();
                pulse.Down.Replay();
            }
            else
            {
                pulses[t] = makePulse(t);
            }

            return;
        }

        setTint(color);
        image.DOKill();
        if (flashes.TryGetValue(t, out var flash))
        {
            flash.In.ChangeEndValue(color.A / 255f).Replay();
            flash.Out.Replay();
        }
        else
        {
            flashes[t] = makeFlash(t, color.A / 255f);
        }

        image.GameObject.SetActive(true);
    }

    public void cameraActionOn(Color color, float time)
    {
        if (camearActionImage == null)
        {
            return;
        }

        cameraActionOnOffState = true;
        setTint(color);
        camearActionImage.DOKill();
        if (tintOns.TryGetValue(time, out var on))
        {
            on.Replay();
        }
        else
        {
            tintOns[time] = camearActionImage.DOFade(1f, time);
        }

        camearActionImage.GameObject.SetActive(true);
    }

    public void cameraActionOff(Color color, float time)
    {
        if (camearActionImage == null)
        {
            return;
        }

        cameraActionOnOffState = false;
        var image = camearActionImage;
        setTint(color);
        image.DOKill();
        if (tintOffs.TryGetValue(time, out var off))
        {
            off.Replay();
        }
        else
        {
            tintOffs[time] = image.DOFade(0f, time).OnComplete(hideTint);
        }
    }

    private (Tween In, Tween Out) makeFlash(float t, float alpha)
    {
        var image = camearActionImage!;
        return (image.DOFade(alpha, t), image.DOFade(0f, t).SetDelay(t).OnComplete(hideTint));
    }

    private (Tween Up, Tween Down) makePulse(float t)
    {
        var image = camearActionImage!;
        return (image.Transform.DOScale(1.1f, t), image.Transform.DOScale(1f, t).SetDelay(t));
    }

    // a method, not a lambda over the image: a captured local would cost an object on every flash
    private void hideTint() => camearActionImage?.GameObject.SetActive(false);

    // takes the colour's hue but not its alpha: the fades that follow bring the alpha in, so a
    // hidden vignette rises from clear instead of popping in at full strength
    private void setTint(Color color)
    {
        var image = camearActionImage!;
        var alpha = image.GameObject.ActiveSelf ? image.Color.A : (byte)0;
        image.Color = new Color(color.R, color.G, color.B, alpha);
    }
}
