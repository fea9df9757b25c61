namespace Hitchyard.Engine;

/// <summary>Implemented by a component on a UI object to hear when the pointer is pressed and released over the same object.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called by the UI event system; the event data is reused, so read it during the call only.</summary>
    void OnPointerClick(PointerEventData eventData);
}
