using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Stage;

public sealed partial class GameUI
{
    /// <summary>A drag shorter than this, in canvas units, keeps the last heading, so a tap never jerks the car.</summary>
    public const float JOYSTICK_DEAD_ZONE = 12f;

    /// <summary>A pad's stick tilted less than this is resting.</summary>
    public const float PAD_DEAD_ZONE = 0.25f;

    /// <summary>The camera whose view turns a drag on screen into a heading on the ground.</summary>
    public Camera? joystickCamera;
    public Canvas? joystickCanvas;
    public RectTransform? joystickBase;
    public RectTransform? joystickKnob;

    // a held steering key stands in for a full drag that way until it is let go
    private bool keySteering;

    /// <summary>A finger down: the joystick's centre is where it touched.</summary>
    public void joystickBegan(Vector2 screen)
    {
        joystickStart = true;
        posJoystickStart = toCanvas(screen);
        posJoystickTarget = posJoystickStart;
        controlDistance = 0f;
        if (joystickBase != null)
        {
            joystickBase.GameObject.SetActive(true);
            joystickBase.AnchoredPosition = posJoystickStart;
        }

        placeKnob();
    }

    /// <summary>The finger dragged: the distance is how far (up to the maximum), the angle the drag's way on the ground.</summary>
    public void joystickMoved(Vector2 screen)
    {
        if (!joystickStart)
        {
            joystickBegan(screen);
            return;
        }

        posJoystickTarget = toCanvas(screen);
        var drag = posJoystickTarget - posJoystickStart;
        controlDistance = Math.Min(drag.Length(), joystickMaxDistance);
        if (drag.Length() >= JOYSTICK_DEAD_ZONE)
        {
            controlAngle = angleOfDrag(drag);
        }

        placeKnob();
    }

    public void joystickEnded()
    {
        joystickStart = false;
        controlDistance = 0f;
        joystickBase?.GameObject.SetActive(false);
    }

    /// <summary>
    /// The pad and the steering keys, once a frame, while no finger holds the stick: a pad's
    /// stick tilts it as far as the stick goes, arrows or WASD push it fully their way.
    /// </summary>
    public void joystickKeys()
    {
        if (joystickStart)
        {
            return;
        }

        var pad = GameInput.PadStick;
        if (pad.Length() >= PAD_DEAD_ZONE)
        {
            keySteering = true;
            controlDistance = joystickMaxDistance * Math.Min(1f, pad.Length());
            controlAngle = angleOfDrag(pad * 100f);
            return;
        }

        var x = (held(Keys.Right, Keys.D) ? 1f : 0f) - (held(Keys.Left, Keys.A) ? 1f : 0f);
        var y = (held(Keys.Up, Keys.W) ? 1f : 0f) - (held(Keys.Down, Keys.S) ? 1f : 0f);
        if (x == 0f && y == 0f)
        {
            if (keySteering)
            {
                keySteering = false;
                controlDistance = 0f;
            }

            return;
        }

        keySteering = true;
        controlDistance = joystickMaxDistance;
        controlAngle = angleOfDrag(new Vector2(x, y) * 100f);
    }

    /// <summary>
    /// The heading of a drag on screen (canvas units, y up): both ends are cast onto the ground
    /// through the camera, so up the screen is away from the camera whatever its angle.
    /// </summary>
    public float angleOfDrag(Vector2 drag)
    {
        var camera = joystickCamera ?? Camera.Main;
        Vector3 way;
        if (camera != null && joystickCanvas != null)
        {
            var scale = joystickCanvas.ScaleFactor;
            var centre = new Vector2(GameInput.ScreenWidth / 2f, GameInput.ScreenHeight / 2f);
            var end = centre + (drag * scale);
            way = ground(camera, end) - ground(camera, centre);
        }
        else
        {
            way = new Vector3(drag.X, 0f, drag.Y);
        }

        return GameUtils.angleConvertPositiveNumber(GameUtils.Vector3ToDegree(way) + 90f);
    }

    private static Vector3 ground(Camera camera, Vector2 screen)
    {
        var ray = camera.ScreenPointToRay(screen);
        if (MathF.Abs(ray.Direction.Y) < 1e-5f)
        {
            return ray.Position;
        }

        return ray.Position + (ray.Direction * (-ray.Position.Y / ray.Direction.Y));
    }

    private static bool held(Keys a, Keys b) => GameInput.GetKey(a) || GameInput.GetKey(b);

    private Vector2 toCanvas(Vector2 screen) => joystickCanvas != null ? joystickCanvas.ScreenToCanvas(screen) : screen;

    private void placeKnob()
    {
        if (joystickKnob == null)
        {
            return;
        }

        var drag = posJoystickTarget - posJoystickStart;
        var length = drag.Length();
        var travel = MAX_JOYSTICK_DISTANCE * Math.Min(length, joystickMaxDistance) / joystickMaxDistance;
        joystickKnob.AnchoredPosition = length > 1e-3f ? drag / length * travel : Vector2.Zero;
    }

    /// <summary>The mini-games' display: the joystick alone, on its own canvas, shown while a finger holds it.</summary>
    public static GameUI BuildJoystick(Camera camera, int sortingOrder = 10)
    {
        var canvas = UiKit.Screen("GameUI", sortingOrder);
        var ui = canvas.GameObject.AddComponent<GameUI>();
        ui.joystickCamera = camera;
        ui.joystickCanvas = canvas;

        // the ring is placed by its centre in canvas units from the lower-left corner
        var ring = UiKit.Picture(canvas.Transform, "Joystick", UiSprites.Round, Vector2.Zero, Vector2.Zero, new Vector2(2f * ui.MAX_JOYSTICK_DISTANCE + 60f, 2f * ui.MAX_JOYSTICK_DISTANCE + 60f), new Color(255, 255, 255, 60));
        var knob = UiKit.Picture(ring.Transform, "Knob", UiSprites.Round, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110f, 110f), new Color(255, 255, 255, 170));
        UiKit.Picture(knob.Transform, "Dot", UiSprites.Round, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44f, 44f), new Color(Palette.Teal, 0.9f));
        foreach (var graphic in canvas.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.RaycastTarget = false;
        }

        ui.joystickBase = ring.GameObject.RectTransform;
        ui.joystickKnob = knob.GameObject.RectTransform;
        ring.GameObject.SetActive(false);
        return ui;
    }
}
