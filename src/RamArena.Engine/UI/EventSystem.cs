using System.Collections.Generic;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.UI;

/// <summary>
/// Delivers pointer events to widgets: raycasts the pointer against widget rects, topmost
/// first across canvases, and turns presses into clicks and drags.
/// </summary>
public sealed partial class EventSystem
{
    /// <summary>Screen pixels the pointer must travel while held before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly EngineRuntime runtime;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> sorted = new();
    private bool orderDirty = true;
    private int registrations;
    private Vector2 lastPosition;
    private int lastVersion = -1;
    private Point lastScreen;

    internal EventSystem(EngineRuntime runtime)
    {
        this.runtime = runtime;
    }

    internal EngineRuntime Runtime => runtime;

    /// <summary>Whether the pointer is over a widget that takes pointer events.</summary>
    public bool IsPointerOverInterface { get; internal set; }

    /// <summary>The canvases in drawing order (lowest sorting order first).</summary>
    internal IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (orderDirty)
            {
                orderDirty = false;
                sorted.Clear();
                sorted.AddRange(canvases);
                sorted.Sort(static (a, b) => a.SortingOrder != b.SortingOrder
                    ? a.SortingOrder.CompareTo(b.SortingOrder)
                    : a.RegistrationOrder.CompareTo(b.RegistrationOrder));
            }

            return sorted;
        }
    }

    /// <summary>Number of pointer raycasts so far (idle frames do none).</summary>
    internal int RaycastCount { get; private set; }

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvas.RegistrationOrder = registrations++;
            canvases.Add(canvas);
            orderDirty = true;
            runtime.TouchHierarchy();
        }
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        if (canvases.Remove(canvas))
        {
            orderDirty = true;
            runtime.TouchHierarchy();
        }
    }

    internal void MarkCanvasOrderDirty()
    {
        orderDirty = true;
        runtime.TouchHierarchy();
    }

    internal void Process()
    {
        var input = runtime.Input;
        var position = input.PointerPosition;
        var screen = new Point(input.ScreenWidth, input.ScreenHeight);
        var version = runtime.HierarchyVersion;
        ProcessFocus();

        // PERF: an idle pointer over an unchanged tree keeps last frame's answer
        var active = input.PointerDown || input.PointerUp || input.PointerHeld || input.Scroll != 0f
            || position != lastPosition || version != lastVersion || screen != lastScreen;
        if (!active)
        {
            return;
        }

        var delta = position - lastPosition;
        lastPosition = position;
        lastVersion = version;
        lastScreen = screen;

        var hit = Raycast(position);
        IsPointerOverInterface = hit != null;
        HandlePress(input, hit, position, delta);
        if (input.Scroll != 0f && hit != null)
        {
            HandleScroll(hit.Value, position, input.Scroll);
        }
    }
}
