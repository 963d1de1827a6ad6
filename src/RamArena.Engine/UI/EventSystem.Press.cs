using Microsoft.Xna.Framework;
using RamArena.Engine.Input;

namespace RamArena.Engine.UI;

public sealed partial class EventSystem
{
    private PointerEventData? press;
    private IPointerUpHandler? upTarget;
    private IPointerClickHandler? clickTarget;
    private IDragHandler? dragTarget;

    private void HandlePress(InputState input, Hit? hit, Vector2 position, Vector2 delta)
    {
        if (input.PointerDown)
        {
            BeginPress(hit, position);
        }

        if (press == null)
        {
            return;
        }

        press.Delta = input.PointerDown ? Vector2.Zero : delta;
        press.Position = position;
        press.CanvasPosition = press.Canvas?.ScreenToCanvas(position) ?? position;
        if (input.PointerHeld)
        {
            UpdateDrag();
        }

        if (input.PointerUp || !input.PointerHeld)
        {
            EndPress(hit);
        }
    }

    private void BeginPress(Hit? hit, Vector2 position)
    {
        press = new PointerEventData
        {
            Position = position,
            PressPosition = position,
            Canvas = hit?.Canvas,
            CanvasPosition = hit?.CanvasPosition ?? position,
            EligibleForClick = true,
        };
        if (hit == null)
        {
            return;
        }

        var target = hit.Value.Graphic.GameObject;
        var data = press;
        Send(FindHandler<IPointerDownHandler>(target), data, static (h, d) => h.OnPointerDown(d));
        upTarget = FindHandler<IPointerUpHandler>(target);
        clickTarget = FindHandler<IPointerClickHandler>(target);
        dragTarget = FindHandler<IDragHandler>(target);
    }

    private void UpdateDrag()
    {
        var data = press!;
        if (!data.Dragging && dragTarget != null && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            data.EligibleForClick = false;

            // the press belongs to the drag now: a button under the finger lets go
            if (upTarget != null && !ReferenceEquals(upTarget, dragTarget))
            {
                Send(upTarget, data, static (h, d) => h.OnPointerUp(d));
                upTarget = null;
            }

            Send(dragTarget as IBeginDragHandler, data, static (h, d) => h.OnBeginDrag(d));
        }

        if (data.Dragging && data.Delta != Vector2.Zero)
        {
            Send(dragTarget, data, static (h, d) => h.OnDrag(d));
        }
    }

    private void EndPress(Hit? hit)
    {
        var data = press!;
        Send(upTarget, data, static (h, d) => h.OnPointerUp(d));
        if (data.EligibleForClick && clickTarget != null && hit != null
            && ReferenceEquals(FindHandler<IPointerClickHandler>(hit.Value.Graphic.GameObject), clickTarget))
        {
            Send(clickTarget, data, static (h, d) => h.OnPointerClick(d));
        }

        if (data.Dragging)
        {
            Send(dragTarget as IEndDragHandler, data, static (h, d) => h.OnEndDrag(d));
        }

        data.Dragging = false;
        press = null;
        upTarget = null;
        clickTarget = null;
        dragTarget = null;
    }

    private void HandleScroll(Hit hit, Vector2 position, float notches)
    {
        var data = new PointerEventData
        {
            Position = position,
            PressPosition = position,
            Canvas = hit.Canvas,
            CanvasPosition = hit.CanvasPosition,
            ScrollDelta = notches,
        };
        Send(FindHandler<IScrollHandler>(hit.Graphic.GameObject), data, static (h, d) => h.OnScroll(d));
    }
}
