namespace Hitchyard.Engine;

/// <summary>Implemented by a component on a UI object to hear when the pointer is released after a drag that started on the object.</summary>
public interface IEndDragHandler
{
    /// <summary>Called by the UI event system; the event data is reused, so read it during the call only.</summary>
    void OnEndDrag(PointerEventData eventData);
}
