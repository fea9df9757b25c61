namespace Hitchyard.Engine;

/// <summary>Implemented by a component on a UI object to hear when a press on the object starts moving (past the drag threshold).</summary>
public interface IBeginDragHandler
{
    /// <summary>Called by the UI event system; the event data is reused, so read it during the call only.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
