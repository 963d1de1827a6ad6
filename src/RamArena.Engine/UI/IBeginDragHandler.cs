namespace RamArena.Engine.UI;

/// <summary>Receives the start of a drag that began on this widget.</summary>
public interface IBeginDragHandler
{
    /// <summary>The pointer moved past the drag threshold while held.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
