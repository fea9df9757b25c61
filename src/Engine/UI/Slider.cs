using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>
/// A control holding a value between a minimum and a maximum. It lays out its fill rectangle (from the
/// start to the value) and its handle (at the value) through their anchors, and the pointer sets the
/// value by pressing or dragging over the handle's (or the fill's) parent rectangle.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    [SerializeField] private float _minValue;
    [SerializeField] private float _maxValue = 1f;
    [SerializeField] private float _value;
    [SerializeField] private bool _wholeNumbers;
    [SerializeField] private SliderDirection _direction = SliderDirection.LeftToRight;
    [SerializeField] private RectTransform? _fillRect;
    [SerializeField] private RectTransform? _handleRect;
    private readonly UiEvent<float> _onValueChanged;
    private Vector2 _grabOffset; // the press's offset from the handle's centre, so grabbing the handle does not make it jump

    /// <summary>Creates a slider from 0 to 1 at 0.</summary>
    public Slider() => _onValueChanged = new UiEvent<float>(this);

    /// <summary>The lowest value; changing it clamps the value again (and reports a change).</summary>
    public float MinValue
    {
        get => _minValue;
        set
        {
            if (!Finite(value, nameof(MinValue))) return;
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>The highest value; changing it clamps the value again (and reports a change).</summary>
    public float MaxValue
    {
        get => _maxValue;
        set
        {
            if (!Finite(value, nameof(MaxValue))) return;
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Whether the value is rounded to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>The value, kept within the range (and whole when asked); listeners hear only real changes.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1 (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get
        {
            float span = _maxValue - _minValue;
            return span == 0f ? 0f : Math.Clamp((_value - _minValue) / span, 0f, 1f);
        }
        set
        {
            if (Finite(value, nameof(NormalizedValue))) Value = _minValue + (_maxValue - _minValue) * value;
        }
    }

    /// <summary>Which way the value grows on screen.</summary>
    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rectangle stretched from the start to the value.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rectangle placed at the value.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Listeners of value changes, added by code; a cloned slider starts with none.</summary>
    public UiEvent<float> OnValueChanged => _onValueChanged;

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!Interactable || eventData.Button != PointerButton.Primary) return;
        eventData.UseDragThreshold = false; // follow the pointer from its first movement
        _grabOffset = Vector2.Zero;
        if (_handleRect != null && _handleRect.ContainsScreenPoint(eventData.Position))
            _grabOffset = eventData.Position - _handleRect.LocalToScreenPoint(_handleRect.Rect.Center);
        else
            FollowPointer(eventData.Position);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (Interactable && eventData.Button == PointerButton.Primary) FollowPointer(eventData.Position);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private void Set(float input, bool notify)
    {
        if (!Finite(input, nameof(Value))) return;
        float value = Clamp(input);
        bool changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify) _onValueChanged.Invoke(value);
    }

    private float Clamp(float v)
    {
        v = Math.Clamp(v, MathF.Min(_minValue, _maxValue), MathF.Max(_minValue, _maxValue));
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private void FollowPointer(Vector2 screenPoint)
    {
        var area = _handleRect?.Parent as RectTransform ?? _fillRect?.Parent as RectTransform ?? RectTransform;
        if (area == null || !area.ScreenPointToLocal(screenPoint - _grabOffset, out var local)) return;
        var rect = area.Rect;
        float start = Axis == 0 ? rect.XMin : rect.YMin;
        float length = Axis == 0 ? rect.Width : rect.Height;
        if (length <= 0f) return;
        float t = Math.Clamp(((Axis == 0 ? local.X : local.Y) - start) / length, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (_fillRect != null)
        {
            var min = _fillRect.AnchorMin;
            var max = _fillRect.AnchorMax;
            SetAxis(ref min, Reversed ? 1f - n : 0f);
            SetAxis(ref max, Reversed ? 1f : n);
            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }
        if (_handleRect != null)
        {
            var min = _handleRect.AnchorMin;
            var max = _handleRect.AnchorMax;
            SetAxis(ref min, Reversed ? 1f - n : n);
            SetAxis(ref max, Reversed ? 1f - n : n);
            _handleRect.AnchorMin = min;
            _handleRect.AnchorMax = max;
        }
    }

    private void SetAxis(ref Vector2 v, float value)
    {
        if (Axis == 0) v.X = value;
        else v.Y = value;
    }

    private RectTransform? RectTransform => IsAttached ? Transform as RectTransform : null;

    private bool Finite(float value, string what)
    {
        if (float.IsFinite(value)) return true;
        if (IsAttached) World.Log.Warning($"Slider '{Name}': ignored the {what} {value}; the value stays {_value}.");
        return false;
    }
}
