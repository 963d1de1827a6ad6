namespace RamArena.Engine.UI;

/// <summary>Receives mouse wheel movement over this widget.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned over the widget.</summary>
    void OnScroll(PointerEventData eventData);
}
