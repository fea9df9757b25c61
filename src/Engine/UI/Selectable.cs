namespace Hitchyard.Engine;

/// <summary>
/// The base of the controls (button, slider, toggle, text field): an interactable flag and a target
/// graphic tinted by the control's state. A control that is not interactable still catches the pointer
/// (so nothing behind it is hit) but ignores it.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [SerializeField] private bool _interactable = true;
    [SerializeField] private Graphic? _targetGraphic;
    [SerializeField] private ColorTints _tints = ColorTints.Default;
    private bool _hovered;
    private bool _pressed;
    private bool _selected;

    /// <summary>Whether the control responds to the pointer.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) _pressed = false;
            ApplyTint();
        }
    }

    /// <summary>The graphic the state tints; when unset, the graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? (IsAttached ? GetComponent<Graphic>() : null);
        set
        {
            if (_targetGraphic != null) _targetGraphic.StateTint = Color.White;
            _targetGraphic = value;
            ApplyTint();
        }
    }

    /// <summary>The tint for each state.</summary>
    public ColorTints Tints
    {
        get => _tints;
        set
        {
            _tints = value;
            ApplyTint();
        }
    }

    /// <summary>The control's state now.</summary>
    public SelectionState State =>
        !_interactable ? SelectionState.Disabled
        : _pressed ? SelectionState.Pressed
        : _hovered || _selected ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>True while the pointer is pressing the control.</summary>
    public bool IsPressed => _pressed;

    /// <summary>True while the keyboard or gamepad focus is on the control (<see cref="UiEventSystem.Selected"/>).</summary>
    public bool IsSelected => _selected;

    /// <summary>Whether keyboard and gamepad navigation can focus this kind of control.</summary>
    internal virtual bool Navigable => false;

    /// <summary>What Enter or the gamepad's A does to the focused control: the same as a click.</summary>
    internal virtual void Submit() { }

    /// <summary>Set by the event system as the navigation focus moves; the focused control looks hovered.</summary>
    internal void SetSelected(bool selected)
    {
        if (_selected == selected) return;
        _selected = selected;
        ApplyTint();
    }

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!_interactable || eventData.Button != PointerButton.Primary) return;
        _pressed = true;
        ApplyTint();
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ApplyTint();
    }

    /// <inheritdoc />
    public void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        ApplyTint();
    }

    /// <inheritdoc />
    public void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        ApplyTint();
    }

    /// <inheritdoc />
    protected override void OnEnable() => ApplyTint();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _hovered = false;
        _pressed = false;
        World.Ui.DropSelection(this);
        ApplyTint();
    }

    private void ApplyTint()
    {
        var graphic = TargetGraphic;
        if (graphic != null) graphic.StateTint = _tints.For(State);
    }
}
