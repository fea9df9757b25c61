namespace Hitchyard.Engine;

/// <summary>
/// A text field: a press focuses it, typed characters that suit its content type are added up to the
/// character limit, Backspace removes the last one, and Enter, Tab, Escape or a press elsewhere ends
/// the edit. It shows its text through a label and a placeholder while empty.
/// </summary>
public sealed class InputField : Selectable
{
    [SerializeField] private string _text = "";
    [SerializeField] private int _characterLimit;
    [SerializeField] private InputContentType _contentType = InputContentType.Standard;
    [SerializeField] private Text? _textComponent;
    [SerializeField] private Graphic? _placeholder;
    private readonly UiEvent<string> _onValueChanged;
    private readonly UiEvent<string> _onEndEdit;

    /// <summary>Creates an empty field.</summary>
    public InputField()
    {
        _onValueChanged = new UiEvent<string>(this);
        _onEndEdit = new UiEvent<string>(this);
    }

    /// <summary>The field's text; set values are filtered by the content type and cut at the limit.</summary>
    public string Text
    {
        get => _text;
        set => SetText(Filter(value ?? ""), notify: true);
    }

    /// <summary>The most characters the field holds; 0 means no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(Filter(_text), notify: true);
        }
    }

    /// <summary>Which characters the field accepts.</summary>
    public InputContentType ContentType
    {
        get => _contentType;
        set
        {
            _contentType = value;
            SetText(Filter(_text), notify: true);
        }
    }

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            ShowText();
        }
    }

    /// <summary>The graphic shown while the field is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            ShowText();
        }
    }

    /// <summary>Listeners of text changes, added by code; a cloned field starts with none.</summary>
    public UiEvent<string> OnValueChanged => _onValueChanged;

    /// <summary>Listeners told the text when an edit ends, added by code.</summary>
    public UiEvent<string> OnEndEdit => _onEndEdit;

    /// <summary>True while typing goes into this field.</summary>
    public bool IsFocused => IsAttached && World.Ui.FocusedField == this;

    /// <summary>Sets the text without telling the listeners.</summary>
    public void SetTextWithoutNotify(string? text) => SetText(Filter(text ?? ""), notify: false);

    /// <summary>Sends typing into this field, ending the edit of any other.</summary>
    public void ActivateInputField()
    {
        if (Interactable && IsActiveAndEnabled) World.Ui.Focus(this);
    }

    /// <summary>Ends the edit if this field has the focus.</summary>
    public void DeactivateInputField()
    {
        if (IsFocused) World.Ui.Focus(null);
    }

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == PointerButton.Primary) ActivateInputField();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        World.Ui.DropFocus(this);
    }

    /// <summary>Applies this frame's typing; false when the edit ended.</summary>
    internal bool ProcessTyping(Input input)
    {
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter) || input.GetKeyDown(Key.Tab) || input.GetKeyDown(Key.Escape))
            return false;
        string text = _text;
        foreach (char c in input.TypedText)
            if (Accepts(text, c)) text += c;
        if (input.GetKeyRepeat(Key.Backspace) && text.Length > 0)
        {
            int cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
            text = text[..^cut];
        }
        if (!ReferenceEquals(text, _text)) SetText(text, notify: true);
        return true;
    }

    internal void EndEdit() => _onEndEdit.Invoke(_text);

    private void SetText(string text, bool notify)
    {
        bool changed = text != _text;
        _text = text;
        ShowText();
        if (changed && notify) _onValueChanged.Invoke(text);
    }

    private string Filter(string text)
    {
        var kept = new char[text.Length];
        int count = 0;
        foreach (char c in text)
            if (Accepts(kept.AsSpan(0, count), c)) kept[count++] = c;
        return count == text.Length ? text : new string(kept, 0, count);
    }

    private bool Accepts(ReadOnlySpan<char> text, char c)
    {
        if (_characterLimit > 0 && text.Length >= _characterLimit) return false;
        return _contentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && text.Length == 0),
            InputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && text.Length == 0) || (c == '.' && !text.Contains('.')),
            _ => !char.IsControl(c),
        };
    }

    private void ShowText()
    {
        if (_textComponent != null) _textComponent.Content = _text;
        if (_placeholder != null) _placeholder.Enabled = _text.Length == 0;
    }
}
