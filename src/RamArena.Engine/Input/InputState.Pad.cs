using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace RamArena.Engine.Input;

/// <summary>
/// The gamepads. Only one plays: the first connected while none plays keeps playing until it is
/// unplugged; its loss shows for one frame so a stage can stop, and the next pad may take over.
/// </summary>
public sealed partial class InputState
{
    /// <summary>The places for pads the host reads.</summary>
    public const int MaxPads = 4;

    // a stick leaning less than this is taken as resting, and the d-pad speaks instead
    private const float StickRest = 0.2f;

    private readonly PadState[] pads = new PadState[MaxPads];
    private int playing = -1;
    private Buttons padHeld;
    private Buttons padPressed;
    private Buttons padConsumed;

    /// <summary>The place of the playing pad, or −1.</summary>
    public int PlayingPad => playing;

    /// <summary>
    /// The playing pad's left stick, or its d-pad while the stick rests: x right, y up, length up
    /// to 1; zero without a pad.
    /// </summary>
    public Vector2 PadStick
    {
        get
        {
            if (playing < 0)
            {
                return Vector2.Zero;
            }

            var stick = pads[playing].LeftStick;
            if (stick.LengthSquared() > StickRest * StickRest)
            {
                return stick.LengthSquared() > 1f ? Vector2.Normalize(stick) : stick;
            }

            var x = (GetPadButton(Buttons.DPadRight) ? 1f : 0f) - (GetPadButton(Buttons.DPadLeft) ? 1f : 0f);
            var y = (GetPadButton(Buttons.DPadUp) ? 1f : 0f) - (GetPadButton(Buttons.DPadDown) ? 1f : 0f);
            var pad = new Vector2(x, y);
            return pad.LengthSquared() > 1f ? Vector2.Normalize(pad) : pad;
        }
    }

    /// <summary>Host: tilts the stick of the pad in the first place, plugging it in if need be, its buttons kept.</summary>
    public void SetPadStick(Vector2 stick) => SetPad(0, new PadState(true, pads[0].Buttons, stick));

    /// <summary>The playing pad was unplugged this frame.</summary>
    public bool PadLost { get; private set; }

    /// <summary>Host: the state of the pad in a place now.</summary>
    public void SetPad(int index, PadState state)
    {
        if (index < 0 || index >= MaxPads)
        {
            return;
        }

        pads[index] = state;
        if (index == playing && !state.Connected)
        {
            playing = -1;
            PadLost = true;
            padHeld = 0;
        }

        if (playing < 0)
        {
            for (var i = 0; i < MaxPads; i++)
            {
                if (pads[i].Connected)
                {
                    playing = i;

                    // buttons already down as the pad takes over are not presses
                    padHeld = pads[i].Buttons;
                    break;
                }
            }
        }

        if (index == playing)
        {
            var down = state.Buttons & ~padHeld;
            padHeld = state.Buttons;

            // a second reading in the same frame keeps the first's presses
            padPressed |= down;
        }
    }

    /// <summary>Whether the playing pad holds a button.</summary>
    public bool GetPadButton(Buttons button) => (padHeld & button) != 0;

    /// <summary>Whether a button of the playing pad went down this frame.</summary>
    public bool GetPadButtonDown(Buttons button) => (padPressed & ~padConsumed & button) != 0;

    /// <summary>Takes a button's press of this frame away from readers later in the frame.</summary>
    public void ConsumePadButtonDown(Buttons button) => padConsumed |= button;

    private void EndPadFrame()
    {
        PadLost = false;
        padPressed = 0;
        padConsumed = 0;
    }
}
