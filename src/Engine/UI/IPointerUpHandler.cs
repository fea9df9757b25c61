namespace Hitchyard.Engine;

/// <summary>Implemented by a component on a UI object to hear when the pointer that was pressed over the object is released, wherever it is.</summary>
public interface IPointerUpHandler
{
    /// <summary>Called by the UI event system; the event data is reused, so read it during the call only.</summary>
    void OnPointerUp(PointerEventData eventData);
}
