namespace RamArena.Engine.UI;

/// <summary>Receives the release of a press that started on this widget.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer that pressed the widget went up (or the press turned into a drag elsewhere).</summary>
    void OnPointerUp(PointerEventData eventData);
}
