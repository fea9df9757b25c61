using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>
/// Keyboard and gamepad focus over the on-screen buttons and toggles. Tab, Shift+Tab and the D-pad step
/// through the reachable ones in reading order; Enter, keypad Enter or the gamepad's A press the
/// focused one. A control is reachable when the pointer could press it at its centre, so whatever a
/// dialog or a cover hides from the pointer is skipped too. The list is only built when a key asks
/// for it; the per-frame check of the focused control allocates nothing.
/// </summary>
internal sealed class UiNavigator
{
    // Centres closer than this vertically (canvas units of the 1080-tall reference) share a row.
    private const float RowTolerance = 10f;

    private static readonly IComparer<UiNavigationEntry> TopFirst = Comparer<UiNavigationEntry>.Create(static (a, b) =>
    {
        int c = b.Centre.Y.CompareTo(a.Centre.Y);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    });

    private static readonly IComparer<UiNavigationEntry> LeftFirst = Comparer<UiNavigationEntry>.Create(static (a, b) =>
    {
        int c = a.Centre.X.CompareTo(b.Centre.X);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    });

    private readonly List<UiNavigationEntry> _reachable = new();

    /// <summary>The control with the focus, or null.</summary>
    public Selectable? Selected { get; private set; }

    /// <summary>Moves the focus; a control that navigation cannot focus (a slider, a field, a destroyed one) leaves none.</summary>
    public void Select(Selectable? control)
    {
        if (control != null && (control.IsDestroyed || !control.Navigable)) control = null;
        if (control == Selected) return;
        var previous = Selected;
        Selected = control;
        if (previous != null && !previous.IsDestroyed) previous.SetSelected(false);
        control?.SetSelected(true);
    }

    /// <summary>
    /// Drops a focus that is no longer reachable, then applies this frame's navigation keys unless a
    /// text field is taking the keyboard (<paramref name="typing"/>).
    /// </summary>
    public void Process(Input input, List<Canvas> canvases, bool typing)
    {
        if (Selected != null && !IsReachable(Selected, canvases, out _)) Select(null);
        if (typing) return;

        bool alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        bool tab = !alt && input.GetKeyRepeat(Key.Tab); // Alt+Tab belongs to the system
        bool next = (tab && !shift) || input.GetGamepadButtonDown(GamepadButton.DpadDown) || input.GetGamepadButtonDown(GamepadButton.DpadRight);
        bool previous = (tab && shift) || input.GetGamepadButtonDown(GamepadButton.DpadUp) || input.GetGamepadButtonDown(GamepadButton.DpadLeft);
        // Alt+Enter switches fullscreen; Space is the handbrake and never presses anything.
        bool submit = (!alt && (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter))) || input.GetGamepadButtonDown(GamepadButton.A);

        if (next || previous)
        {
            // A press only ever goes to a control that was highlighted before this frame.
            if (next != previous) Step(next ? 1 : -1, canvases, input.ScreenHeight);
        }
        else if (submit)
        {
            if (Selected != null) Selected.Submit();
            else Step(1, canvases, input.ScreenHeight); // the first press only shows where the focus is
        }
    }

    private void Step(int direction, List<Canvas> canvases, int screenHeight)
    {
        Rebuild(canvases, RowTolerance * screenHeight / 1080f);
        int count = _reachable.Count;
        int index = -1;
        for (int i = 0; i < count; i++)
            if (_reachable[i].Control == Selected) index = i;
        Selectable? target = null;
        if (count > 0)
            target = _reachable[index < 0 ? (direction > 0 ? 0 : count - 1) : (index + direction + count) % count].Control;
        _reachable.Clear();
        Select(target);
    }

    // Collects the reachable controls, then orders them by rows from the top and left to right in each row.
    private void Rebuild(List<Canvas> canvases, float tolerance)
    {
        _reachable.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsNested && canvas.RectTransform is { } root) Collect(root, canvases);
        }
        _reachable.Sort(TopFirst);
        int rowStart = 0;
        for (int i = 1; i <= _reachable.Count; i++)
        {
            // Measured from the row's top control, so a gentle staircase does not chain into one row.
            if (i < _reachable.Count && _reachable[rowStart].Centre.Y - _reachable[i].Centre.Y <= tolerance) continue;
            _reachable.Sort(rowStart, i - rowStart, LeftFirst);
            rowStart = i;
        }
    }

    private void Collect(RectTransform rect, List<Canvas> canvases)
    {
        var go = rect.GameObject;
        if (!go.ActiveSelf) return;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable control && IsReachable(control, canvases, out var centre))
                _reachable.Add(new UiNavigationEntry { Control = control, Centre = centre, Order = _reachable.Count });
        }
        var children = rect.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) Collect(child, canvases);
    }

    // Reachable: focusable, live, interactable, and the pointer at its centre would land on it (or on its label).
    private static bool IsReachable(Selectable control, List<Canvas> canvases, out Vector2 centre)
    {
        centre = default;
        if (control.IsDestroyed || !control.Navigable || !control.IsActiveAndEnabled || !control.Interactable) return false;
        if (control.Transform is not RectTransform rect) return false;
        centre = rect.LocalToScreenPoint(rect.Rect.Center);
        var hit = UiRaycaster.Raycast(canvases, centre);
        return hit != null && hit.Transform.IsChildOf(rect);
    }
}
