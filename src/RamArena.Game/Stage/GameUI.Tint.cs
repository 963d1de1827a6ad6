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
                pulses[t] = (image.Transform.DOScale(1.1f, t), image.Transform.DOScale(1f, t).SetDelay(t));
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
            flashes[t] = (image.DOFade(color.A / 255f, t), image.DOFade(0f, t).SetDelay(t).OnComplete(hideTint));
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
        camearActionImage.DOFade(1f, time);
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
        image.DOFade(0f, time).OnComplete(() => image.GameObject.SetActive(false));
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
