namespace Hitchyard.Engine;

/// <summary>An on/off control: a click flips it, and its mark graphic is enabled only while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [SerializeField] private bool _isOn;
    [SerializeField] private Graphic? _mark;
    private readonly UiEvent<bool> _onValueChanged;

    /// <summary>Creates a toggle that is off.</summary>
    public Toggle() => _onValueChanged = new UiEvent<bool>(this);

    /// <summary>Whether the toggle is on; listeners hear only real changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The graphic shown while the toggle is on (a check mark).</summary>
    public Graphic? Mark
    {
        get => _mark;
        set
        {
            _mark = value;
            ShowMark();
        }
    }

    /// <summary>Listeners of changes, added by code; a cloned toggle starts with none.</summary>
    public UiEvent<bool> OnValueChanged => _onValueChanged;

    /// <summary>Sets the state without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Primary) Submit();
    }

    /// <inheritdoc />
    internal override bool Navigable => true;

    /// <inheritdoc />
    internal override void Submit()
    {
        if (Interactable && IsActiveAndEnabled) IsOn = !_isOn;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        ShowMark();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        ShowMark();
        if (notify) _onValueChanged.Invoke(value);
    }

    private void ShowMark()
    {
        if (_mark != null) _mark.Enabled = _isOn;
    }
}
