namespace RamArena.Engine.UI;

/// <summary>Receives the press of the pointer on this widget or a child.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down over the widget.</summary>
    void OnPointerDown(PointerEventData eventData);
}
