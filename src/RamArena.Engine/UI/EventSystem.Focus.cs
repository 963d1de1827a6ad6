using System.Collections.Generic;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine.Input;

namespace RamArena.Engine.UI;

/// <summary>
/// Menus without a pointer: the arrow keys, Tab and the pad's d-pad move a focus over the buttons
/// a finger could press now (a button under a popup's dimmer is out of reach), and Enter, Space
/// or the pad's A press it. The focus shows once a key or pad has been used and hides when the
/// mouse moves. A screen needs no code of its own: its buttons take part, one may be marked
/// <see cref="Button.DefaultFocus"/>.
/// </summary>
public sealed partial class EventSystem
{
    private const float SideWeight = 2f;

    private static readonly Vector2[] TapProbes =
    {
        new(0.5f, 0.5f), new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f),
    };

    private readonly List<Button> reachable = new();
    private Button? topMarked;
    private Button? returnTo;
    private bool navigationHeld;
    private bool navigationHeldNext;
    private Vector2 focusPointer;

    // the focus fell back by itself (its button went); a marked button coming up later takes it
    private bool fellBack;

    /// <summary>The button the keys and pad would press, or null.</summary>
    public Button? Focused { get; private set; }

    /// <summary>Whether the focus is shown (keys or pad in use).</summary>
    public bool FocusShown { get; private set; }

    /// <summary>
    /// The game steers by the arrow keys or pad this frame: the next frame leaves them to it.
    /// Called every frame while it steers.
    /// </summary>
    public void HoldNavigation() => navigationHeldNext = true;

    /// <summary>The game steered by arrow keys or pad last frame (the host hides the cursor then).</summary>
    public bool NavigationHeld => navigationHeld;

    /// <summary>
    /// Whether the host shows the mouse cursor: hidden once a key or the pad steers the game, back
    /// the moment the mouse moves or presses.
    /// </summary>
    public bool CursorWanted { get; private set; } = true;

    /// <summary>The outline of the focused button's picture in its canvas, for drawing the highlight.</summary>
    internal (Canvas Canvas, RectF Rect, float Radius)? FocusFrame =>
        FocusShown && Focused is { IsAlive: true } button && CanvasOf(button) is { } canvas
            ? (canvas, FocusShape.Of(button).Rect, FocusShape.Of(button).Radius)
            : null;

    private void ProcessFocus()
    {
        var input = runtime.Input;
        navigationHeld = navigationHeldNext;
        navigationHeldNext = false;
        if (input.PointerDown || Vector2.DistanceSquared(input.PointerPosition, focusPointer) > 4f)
        {
            FocusShown = false;
            CursorWanted = true;
        }
        else if (navigationHeld && SteersByKeyOrPad(input))
        {
            CursorWanted = false;
        }

        focusPointer = input.PointerPosition;
        var move = MoveWanted(input, out var tab);
        if (navigationHeld)
        {
            move = Vector2.Zero;
            tab = false;
        }

        var confirm = input.GetKeyDown(Keys.Enter) || input.GetKeyDown(Keys.Space) || input.GetPadButtonDown(Buttons.A);
        if (!FocusShown && move == Vector2.Zero && !tab && !confirm)
        {
            return;
        }

        CollectReachable();
        if (returnTo is { IsAlive: false })
        {
            returnTo = null;
        }

        if (Focused == null || !reachable.Contains(Focused))
        {
            // a popup over the focused button takes the focus; when it goes, the button has it back
            if (returnTo != null && reachable.Contains(returnTo))
            {
                Focused = returnTo;
                returnTo = null;
                fellBack = false;
            }
            else
            {
                if (Focused is { IsAlive: true } covered && returnTo == null)
                {
                    returnTo = covered;
                }

                Focused = PickDefault();
                fellBack = Focused is { DefaultFocus: false };
            }
        }
        else if (fellBack && topMarked != null)
        {
            Focused = topMarked;
            fellBack = false;
        }

        if (!FocusShown)
        {
            FocusShown = move != Vector2.Zero || tab || confirm;

            // the first key shows where the focus starts; only a marked button is pressed at once
            if (confirm && Focused is { DefaultFocus: true })
            {
                Press(input);
            }

            return;
        }

        if (tab || move != Vector2.Zero)
        {
            fellBack = false;
            if (returnTo != null && reachable.Contains(returnTo))
            {
                // the player walks on in the layer it lies in: no way back is owed any more
                returnTo = null;
            }
        }

        if (tab)
        {
            Focused = Cycle(input.GetKey(Keys.LeftShift) || input.GetKey(Keys.RightShift) ? -1 : 1);
        }
        else if (move != Vector2.Zero)
        {
            Focused = Nearest(move) ?? Focused;
        }
        else if (confirm)
        {
            Press(input);
        }
    }

    // a stage reads the keys and pad every frame; only a key or pad actually in use hides the cursor
    private static bool SteersByKeyOrPad(InputState input) =>
        input.HeldKeys.Count > 0 || input.PadStick.LengthSquared() > 0.0625f || input.GetPadButton(Buttons.DPadLeft | Buttons.DPadRight);

    private static Vector2 MoveWanted(InputState input, out bool tab)
    {
        tab = input.GetKeyDown(Keys.Tab);
        if (input.GetKeyDown(Keys.Up) || input.GetPadButtonDown(Buttons.DPadUp))
        {
            return Vector2.UnitY;
        }

        if (input.GetKeyDown(Keys.Down) || input.GetPadButtonDown(Buttons.DPadDown))
        {
            return -Vector2.UnitY;
        }

        if (input.GetKeyDown(Keys.Left) || input.GetPadButtonDown(Buttons.DPadLeft))
        {
            return -Vector2.UnitX;
        }

        return input.GetKeyDown(Keys.Right) || input.GetPadButtonDown(Buttons.DPadRight) ? Vector2.UnitX : Vector2.Zero;
    }

    private void Press(InputState input)
    {
        if (Focused is not { } button || !reachable.Contains(button))
        {
            return;
        }

        // the press is the button's now: a popup listening for the same key must not answer too
        input.ConsumeKeyDown(Keys.Enter);
        input.ConsumeKeyDown(Keys.Space);
        input.ConsumePadButtonDown(Buttons.A);
        button.OnClick.Invoke();
    }

    private void CollectReachable()
    {
        reachable.Clear();
        topMarked = null;
        var order = Canvases;
        for (var c = 0; c < order.Count; c++)
        {
            var canvas = order[c];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }

            foreach (var entry in canvas.Entries)
            {
                if (entry.Graphic.GameObject.GetComponent<Button>() is { Navigable: true } button
                    && !reachable.Contains(button) && button.IsInteractable() && CanBeTapped(button, canvas))
                {
                    reachable.Add(button);

                    // drawing order: the last marked one lies on top (a popup's over its screen's)
                    topMarked = button.DefaultFocus ? button : topMarked;
                }
            }
        }

        // reading order: top to bottom, then left to right
        reachable.Sort((a, b) =>
        {
            var pa = CenterOf(a);
            var pb = CenterOf(b);
            return System.Math.Abs(pa.Y - pb.Y) > 1f ? pb.Y.CompareTo(pa.Y) : pa.X.CompareTo(pb.X);
        });
    }

    // a finger would press it somewhere: its centre, or else the middle of one of its quarters
    // (a page-wide catcher may have a panel over its centre and still take taps around it)
    private bool CanBeTapped(Button button, Canvas canvas)
    {
        var rect = RectOf(button);
        for (var i = 0; i < TapProbes.Length; i++)
        {
            var probe = new Vector2(rect.X + (rect.Width * TapProbes[i].X), rect.Y + (rect.Height * TapProbes[i].Y));
            var hit = Raycast(canvas.CanvasToScreen(probe));
            if (hit != null && ReferenceEquals(FindHandler<IPointerClickHandler>(hit.Value.Graphic.GameObject), button))
            {
                return true;
            }
        }

        return false;
    }

    private Button? PickDefault() => topMarked ?? (reachable.Count > 0 ? reachable[0] : null);

    private Button? Cycle(int step)
    {
        if (reachable.Count == 0)
        {
            return null;
        }

        var at = Focused == null ? -1 : reachable.IndexOf(Focused);
        return reachable[(((at + step) % reachable.Count) + reachable.Count) % reachable.Count];
    }

    private Button? Nearest(Vector2 direction)
    {
        if (Focused == null)
        {
            return PickDefault();
        }

        var from = CenterOf(Focused);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var button in reachable)
        {
            var d = CenterOf(button) - from;
            var ahead = Vector2.Dot(d, direction);
            if (button == Focused || ahead <= 1f)
            {
                continue;
            }

            var side = System.MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
            var score = ahead + (side * SideWeight);
            if (score < bestScore)
            {
                bestScore = score;
                best = button;
            }
        }

        return best;
    }

    private static Vector2 CenterOf(Button button) =>
        CanvasOf(button) is { } canvas ? canvas.CanvasToScreen(RectOf(button).Center) : Vector2.Zero;

    private static RectF RectOf(Button button) => button.GameObject.RectTransform?.ScreenRect ?? default;

    private static Canvas? CanvasOf(Button button)
    {
        for (var t = button.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { Enabled: true } canvas)
            {
                return canvas;
            }
        }

        return button.GameObject.GetComponent<Canvas>();
    }
}
