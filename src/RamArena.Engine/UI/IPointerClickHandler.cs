namespace RamArena.Engine.UI;

/// <summary>Receives clicks: down and up on the same widget without a drag.</summary>
public interface IPointerClickHandler
{
    /// <summary>The widget was clicked.</summary>
    void OnPointerClick(PointerEventData eventData);
}
