using System;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>The topmost widget under a screen point, or null.</summary>
    public Graphic? RaycastGraphic(Vector2 screenPosition) => Raycast(screenPosition)?.Graphic;

    private Hit? Raycast(Vector2 screenPosition)
    {
        RaycastCount++;
        var order = Canvases;
        for (var c = order.Count - 1; c >= 0; c--)
        {
            var canvas = order[c];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }

            var point = canvas.ScreenToCanvas(screenPosition);
            var entries = canvas.Entries;
            for (var i = entries.Count - 1; i >= 0; i--)
            {
                var entry = entries[i];
                if (IsHit(entry, point))
                {
                    return new Hit(entry.Graphic, canvas, point);
                }
            }
        }

        return null;
    }

    private static bool IsHit(CanvasEntry entry, Vector2 point)
    {
        var graphic = entry.Graphic;
        if (!graphic.RaycastTarget || !graphic.IsActiveAndEnabled)
        {
            return false;
        }

        if (!graphic.RectTransform.ScreenRect.Contains(point))
        {
            return false;
        }

        if (entry.ClipRect is { } clip && !clip.Contains(point))
        {
            return false;
        }

        return entry.GroupsBlockRaycasts && entry.GroupAlpha > 0f;
    }

    /// <summary>The first live, enabled component implementing T on the object or a parent.</summary>
    private static T? FindHandler<T>(GameObject gameObject) where T : class
    {
        for (Transform? t = gameObject.Transform; t != null; t = t.Parent)
        {
            foreach (var component in t.GameObject.ComponentList)
            {
                if (component is T handler && IsLive(component))
                {
                    return handler;
                }
            }
        }

        return null;
    }

    private static bool IsLive(object handler) => handler switch
    {
        Behaviour b => b.IsActiveAndEnabled,
        Component c => c.IsAlive,
        _ => true,
    };

    private static void Send<T>(T? handler, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (handler == null || !IsLive(handler))
        {
            return;
        }

        try
        {
            call(handler, data);
        }
        catch (Exception e)
        {
            Debug.LogError(handler.GetType().Name + " pointer handler failed: " + e);
        }
    }

    // a value, not an object: a finger held on the interface hits it every frame
    private readonly record struct Hit(Graphic Graphic, Canvas Canvas, Vector2 CanvasPosition);
}
