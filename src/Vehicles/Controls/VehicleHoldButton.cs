using Hitchyard.Engine;

namespace Hitchyard.Vehicles;

/// <summary>An on-screen button that counts while it is held (gas, brake, an arrow, boost); it needs a graphic to catch the pointer.</summary>
public class VehicleHoldButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>True while the button is held.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Raised when the button goes down.</summary>
    public event Action<VehicleHoldButton>? Pressed;

    /// <summary>Raised when the button is let go.</summary>
    public event Action<VehicleHoldButton>? Released;

    /// <summary>Holds the button from code.</summary>
    public void Press()
    {
        if (IsHeld) return;
        IsHeld = true;
        Pressed?.Invoke(this);
    }

    /// <summary>Lets the button go from code.</summary>
    public void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        Released?.Invoke(this);
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsActiveAndEnabled) Press();
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <inheritdoc />
    protected override void OnDisable() => Release(); // a hidden button is not held
}
