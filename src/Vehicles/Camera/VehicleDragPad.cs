using Hitchyard.Engine;

namespace Hitchyard.Vehicles;

/// <summary>
/// A screen area that orbits the chase camera by dragging. It needs a graphic to catch the pointer.
/// A drag hides the level's camera tutorial while it shows, and raises <see cref="Dragged"/> after the camera has turned.
/// </summary>
public class VehicleDragPad : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The camera orbited; the first one in the scene when not set.</summary>
    [field: SerializeField] public VehicleCamera? Camera { get; set; }

    /// <summary>The level's camera tutorial panel (the level controller's), hidden by the first drag while it shows; may be empty.</summary>
    public GameObject? cameraTutorialPanel;

    /// <summary>True while a drag is going on.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Raised on every drag movement, after the camera has orbited.</summary>
    public event Action<VehicleDragPad>? Dragged;

    /// <summary>Raised when a drag ends.</summary>
    public event Action<VehicleDragPad>? DragEnded;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData) => IsPressed = true;

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        IsPressed = true;
        if (Camera == null || Camera.IsDestroyed) Camera = World.FindObjectOfType<VehicleCamera>();
        Camera?.Orbit(eventData.Delta);
        if (cameraTutorialPanel != null && !cameraTutorialPanel.IsDestroyed && cameraTutorialPanel.ActiveInHierarchy) cameraTutorialPanel.SetActive(false);
        Dragged?.Invoke(this);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData)
    {
        IsPressed = false;
        DragEnded?.Invoke(this);
    }

    /// <inheritdoc />
    protected override void OnDisable() => IsPressed = false;
}
