using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Vehicles;

/// <summary>
/// An on-screen steering wheel: dragging around its centre turns it (clockwise steers right), and let go
/// it springs back to the centre. The one-touch variant (expert mode) also drives forward while held and
/// offers no brake. The wheel's object needs an image to catch the pointer; its press, drag and release
/// handlers are registered on an <see cref="EventTrigger"/> by <see cref="SetUp"/>, once.
/// </summary>
public class VehicleSteeringWheel : Behaviour
{
    /// <summary>True until the wheel has registered its touch handlers; <see cref="SetUp"/> registers them and clears it.</summary>
    public bool callEventTrigger = true;

    private float _angle;
    private float _lastPointerAngle;
    private bool _hasPointerAngle;

    /// <summary>How far the wheel turns for full lock, degrees either way.</summary>
    [field: SerializeField] public float MaxAngle { get; set; } = 200f;

    /// <summary>How fast the wheel springs back when let go, degrees per second.</summary>
    [field: SerializeField] public float ReturnSpeed { get; set; } = 600f;

    /// <summary>The one-touch variant: holding the wheel also drives forward; it has no brake.</summary>
    [field: SerializeField] public bool OneTouch { get; set; }

    /// <summary>The wheel's image, taken by <see cref="SetUp"/>.</summary>
    public Image? WheelImage { get; private set; }

    /// <summary>The wheel's rectangle, taken by <see cref="SetUp"/>.</summary>
    public RectTransform? WheelRect { get; private set; }

    /// <summary>The wheel's centre in window pixels, measured by <see cref="SetUp"/>.</summary>
    public Vector2 Centre { get; private set; }

    /// <summary>The event trigger that carries the wheel's handlers.</summary>
    public EventTrigger? Trigger { get; private set; }

    /// <summary>True while the wheel is held.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>How far the wheel is turned, degrees, clockwise positive.</summary>
    public float WheelAngle => _angle;

    /// <summary>The steering, -1 (full left) to 1 (full right).</summary>
    public float Steer => MaxAngle > 0f ? Math.Clamp(_angle / MaxAngle, -1f, 1f) : 0f;

    /// <summary>The gas this wheel asks for: full while a one-touch wheel is held, else none.</summary>
    public float Throttle => OneTouch && IsHeld ? 1f : 0f;

    /// <summary>
    /// Takes the wheel's image, rectangle and centre (again each call, so a moved wheel turns about its new
    /// centre) and registers the touch handlers while <see cref="callEventTrigger"/> is true, then clears it.
    /// </summary>
    public void SetUp()
    {
        WheelImage = GetComponent<Image>();
        WheelRect = Transform as RectTransform;
        if (WheelRect != null)
        {
            WheelRect.ForceLayout();
            Centre = WheelRect.LocalToScreenPoint(WheelRect.Rect.Center);
        }
        if (!callEventTrigger) return;
        Trigger = GetComponent<EventTrigger>() ?? GameObject.AddComponent<EventTrigger>();
        Trigger.AddListener(UiEventType.PointerDown, OnPress);
        Trigger.AddListener(UiEventType.Drag, OnDragged);
        Trigger.AddListener(UiEventType.PointerUp, OnRelease);
        callEventTrigger = false;
    }

    /// <summary>Lets go and centres the wheel at once.</summary>
    public void Centred()
    {
        IsHeld = false;
        _hasPointerAngle = false;
        _angle = 0f;
        ApplyRotation();
    }

    /// <inheritdoc />
    protected override void OnStart() => SetUp();

    /// <inheritdoc />
    protected override void OnDisable() => Centred();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (IsHeld || _angle == 0f) return;
        _angle = MathX.MoveTowards(_angle, 0f, MathF.Max(0f, ReturnSpeed) * Time.UnscaledDeltaTime);
        ApplyRotation();
    }

    private void OnPress(PointerEventData data)
    {
        IsHeld = true;
        data.UseDragThreshold = false; // the wheel turns from the first movement
        _hasPointerAngle = PointerAngle(data.Position, out _lastPointerAngle);
    }

    private void OnDragged(PointerEventData data)
    {
        if (!IsHeld) return;
        if (!PointerAngle(data.Position, out float angle)) return;
        if (_hasPointerAngle)
        {
            // Screen angles grow anticlockwise (Y up); the wheel's angle grows clockwise.
            float turned = -MathX.DeltaAngle(_lastPointerAngle, angle);
            _angle = Math.Clamp(_angle + turned, -MaxAngle, MaxAngle);
            ApplyRotation();
        }
        _lastPointerAngle = angle;
        _hasPointerAngle = true;
    }

    private void OnRelease(PointerEventData data)
    {
        IsHeld = false;
        _hasPointerAngle = false;
    }

    /// <summary>The pointer's angle about the centre; false too close to the centre to tell.</summary>
    private bool PointerAngle(Vector2 position, out float degrees)
    {
        var offset = position - Centre;
        degrees = MathF.Atan2(offset.Y, offset.X) * MathX.Rad2Deg;
        float size = WheelRect != null ? MathF.Min(WheelRect.ScreenRect.Width, WheelRect.ScreenRect.Height) : 100f;
        return offset.Length() > size * 0.08f;
    }

    private void ApplyRotation()
    {
        if (WheelRect != null) WheelRect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -_angle * MathX.Deg2Rad);
    }
}
