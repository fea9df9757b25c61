namespace Hitchyard.Engine;

/// <summary>Implemented by a component on a UI object to hear when the pointer moves onto the object (or a child without its own handler).</summary>
public interface IPointerEnterHandler
{
    /// <summary>Called by the UI event system; the event data is reused, so read it during the call only.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
