namespace Hitchyard.Engine;

/// <summary>The pointer events the UI delivers.</summary>
public enum UiEventType
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    BeginDrag,
    Drag,
    EndDrag,
}
