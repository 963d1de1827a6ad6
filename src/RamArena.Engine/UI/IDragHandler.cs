namespace RamArena.Engine.UI;

/// <summary>Receives pointer movement while a drag that began on this widget lasts.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved during a drag.</summary>
    void OnDrag(PointerEventData eventData);
}
