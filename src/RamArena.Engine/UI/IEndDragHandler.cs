namespace RamArena.Engine.UI;

/// <summary>Receives the end of a drag that began on this widget.</summary>
public interface IEndDragHandler
{
    /// <summary>The pointer was released after a drag.</summary>
    void OnEndDrag(PointerEventData eventData);
}
