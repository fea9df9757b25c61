namespace Hitchyard.Engine;

/// <summary>A control that calls its click listeners when pressed and released over it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private readonly UiEvent _onClick;

    /// <summary>Creates a button with no listeners.</summary>
    public Button() => _onClick = new UiEvent(this);

    /// <summary>The click listeners, added by code; a cloned button starts with none.</summary>
    public UiEvent OnClick => _onClick;

    /// <summary>Clicks the button from code: the listeners run when it is interactable, enabled and active.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) _onClick.Invoke();
    }

    /// <inheritdoc />
    internal override bool Navigable => true;

    /// <inheritdoc />
    internal override void Submit() => Click();

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Primary) Click();
    }
}
