using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>
/// The world's UI: the active canvases in draw order, their layout, pointer routing to the top-most
/// raycast target, the text field that has the focus, keyboard and gamepad focus on the buttons, and
/// the draw list for the renderer. The world runs it once a frame, after the first-frame callbacks and
/// before the physics and per-frame steps.
/// </summary>
public sealed class UiEventSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly PointerRouter _router = new();
    private readonly UiNavigator _navigator = new();
    private bool _orderDirty;

    internal UiEventSystem(World world) => _world = world;

    /// <summary>How far, in pixels, a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The active canvases, back to front (by sort order, then by when they were enabled).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortIfNeeded();
            return _canvases;
        }
    }

    /// <summary>The object of the top-most graphic under the pointer at this frame's routing, or null.</summary>
    public GameObject? HoveredObject { get; private set; }

    /// <summary>True when the pointer was over a raycast target at this frame's routing (so it is not on the 3D view).</summary>
    public bool IsPointerOverUi => HoveredObject != null;

    /// <summary>The text field typing goes into, or null.</summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>
    /// The button or toggle with the keyboard and gamepad focus, or null. It shows highlighted, Enter or the
    /// gamepad's A presses it, and it loses the focus when it stops being reachable or the pointer presses.
    /// </summary>
    public Selectable? Selected => _navigator.Selected;

    /// <summary>Gives the keyboard and gamepad focus to a button or toggle, or to none; other controls leave none focused.</summary>
    public void Select(Selectable? control) => _navigator.Select(control);

    /// <summary>The top-most raycast-target graphic at a window-pixel point, or null.</summary>
    public Graphic? RaycastGraphic(Vector2 screenPoint)
    {
        SortIfNeeded();
        return UiRaycaster.Raycast(_canvases, screenPoint);
    }

    /// <summary>The object of the top-most raycast-target graphic at a window-pixel point, or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint) => RaycastGraphic(screenPoint)?.GameObject;

    /// <summary>Lays out every canvas and fills the list with the visible graphics, back to front.</summary>
    public void CollectDrawList(UiDrawList list)
    {
        LayoutAll();
        UiDrawCollector.Collect(_canvases, FocusedField, list);
    }

    /// <summary>Gives the focus to a text field (or to none); the field that loses it ends its edit.</summary>
    public void Focus(InputField? field)
    {
        if (field == FocusedField) return;
        var previous = FocusedField;
        FocusedField = field;
        if (field != null) _navigator.Select(null); // the keyboard now types; no button stays marked for Enter
        if (previous != null && !previous.IsDestroyed) previous.EndEdit();
    }

    /// <summary>Lays out the canvases, routes the pointer, applies typing to the focused field and then the navigation keys.</summary>
    internal void Process()
    {
        LayoutAll();
        var input = _world.Input;
        bool typing = FocusedField != null; // a field that ends its edit this frame still owns this frame's Tab and Enter
        HoveredObject = UiRaycaster.Raycast(_canvases, input.PointerPosition)?.GameObject;
        if (input.PointerPressed) _navigator.Select(null); // the pointer takes over from the keyboard
        _router.Run(HoveredObject, input, this);

        var field = FocusedField;
        if (field != null)
        {
            if (!field.IsActiveAndEnabled || !field.Interactable) FocusedField = null;
            else if (!field.ProcessTyping(input)) Focus(null);
        }
        _navigator.Process(input, _canvases, typing || FocusedField != null);
    }

    /// <summary>A press began on an object: a focused field elsewhere ends its edit.</summary>
    internal void PressStarted(GameObject? hit)
    {
        var field = FocusedField;
        if (field != null && (hit == null || !hit.Transform.IsChildOf(field.Transform))) Focus(null);
    }

    /// <summary>A field that is going away loses the focus without ending an edit.</summary>
    internal void DropFocus(InputField field)
    {
        if (FocusedField == field) FocusedField = null;
    }

    /// <summary>A control that is going away loses the navigation focus.</summary>
    internal void DropSelection(Selectable control)
    {
        if (_navigator.Selected == control) _navigator.Select(null);
    }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        _canvases.Add(canvas);
        _orderDirty = true;
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void CanvasOrderChanged() => _orderDirty = true;

    private void LayoutAll()
    {
        SortIfNeeded();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsNested) canvas.RectTransform?.SyncTree();
        }
    }

    // A stable insertion sort: few canvases, no allocation, and equal orders keep their enable order.
    private void SortIfNeeded()
    {
        if (!_orderDirty) return;
        _orderDirty = false;
        for (int i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > canvas.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = canvas;
        }
    }
}
