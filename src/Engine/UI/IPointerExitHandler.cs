namespace Hitchyard.Engine;

/// <summary>Implemented by a component on a UI object to hear when the pointer leaves the object.</summary>
public interface IPointerExitHandler
{
    /// <summary>Called by the UI event system; the event data is reused, so read it during the call only.</summary>
    void OnPointerExit(PointerEventData eventData);
}
