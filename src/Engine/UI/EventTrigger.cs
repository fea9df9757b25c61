namespace Hitchyard.Engine;

/// <summary>
/// Pointer callbacks registered by code per event type (an on-screen wheel registers its press, drag
/// and release handlers this way). It only takes an event type that has callbacks, so an unused type
/// still reaches the objects above it. Callbacks are not cloned.
/// </summary>
public sealed class EventTrigger : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly UiEvent<PointerEventData>[] _events;

    /// <summary>Creates a trigger with no callbacks.</summary>
    public EventTrigger()
    {
        _events = new UiEvent<PointerEventData>[Enum.GetValues<UiEventType>().Length];
        for (int i = 0; i < _events.Length; i++) _events[i] = new UiEvent<PointerEventData>(this);
    }

    /// <summary>Adds a callback for an event type.</summary>
    public void AddListener(UiEventType type, Action<PointerEventData>? callback) => _events[(int)type].AddListener(callback);

    /// <summary>Removes a callback for an event type.</summary>
    public void RemoveListener(UiEventType type, Action<PointerEventData>? callback) => _events[(int)type].RemoveListener(callback);

    /// <summary>Removes every callback of every type.</summary>
    public void RemoveAllListeners()
    {
        foreach (var e in _events) e.RemoveAllListeners();
    }

    /// <summary>The number of callbacks for an event type.</summary>
    public int ListenerCount(UiEventType type) => _events[(int)type].ListenerCount;

    /// <summary>True when the event type has callbacks.</summary>
    public bool Handles(UiEventType type) => _events[(int)type].ListenerCount > 0;

    /// <inheritdoc />
    public void OnPointerEnter(PointerEventData eventData) => _events[(int)UiEventType.PointerEnter].Invoke(eventData);

    /// <inheritdoc />
    public void OnPointerExit(PointerEventData eventData) => _events[(int)UiEventType.PointerExit].Invoke(eventData);

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => _events[(int)UiEventType.PointerDown].Invoke(eventData);

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) => _events[(int)UiEventType.PointerUp].Invoke(eventData);

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData) => _events[(int)UiEventType.PointerClick].Invoke(eventData);

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData) => _events[(int)UiEventType.BeginDrag].Invoke(eventData);

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData) => _events[(int)UiEventType.Drag].Invoke(eventData);

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => _events[(int)UiEventType.EndDrag].Invoke(eventData);
}
