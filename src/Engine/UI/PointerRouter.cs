using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>
/// Turns the pointer's state each frame into UI events: enter and exit as the top-most object changes,
/// down on the object pressed, drag once the press moves past the threshold, and on release up to the
/// pressed object and a click when the release lands on the same clickable object.
/// </summary>
internal sealed class PointerRouter
{
    private readonly PointerEventData _data = new();
    private GameObject? _hoverTarget;
    private GameObject? _upTarget;
    private GameObject? _clickTarget;
    private GameObject? _dragTarget;
    private bool _pressed;
    private bool _dragging;
    private bool _useThreshold;
    private Vector2 _lastPosition;

    /// <summary>Routes this frame's pointer; <paramref name="hit"/> is the object of the top-most graphic under it.</summary>
    public void Run(GameObject? hit, Input input, UiEventSystem ui)
    {
        var position = input.PointerPosition;
        _data.Position = position;
        _data.Delta = position - _lastPosition;
        _data.HitObject = hit;
        _data.Button = PointerButton.Primary;

        Hover(hit);
        bool held = input.PointerHeld;
        if (_pressed && held && input.PointerReleased) Release(hit); // released and pressed again within one frame
        if (!_pressed && input.PointerPressed) Press(hit, ui);
        if (_pressed) Move(position, ui.DragThreshold);
        if (_pressed && !held) Release(hit);
        _lastPosition = position;
    }

    private void Hover(GameObject? hit)
    {
        var target = UiHandlers.FindTarget(hit, UiEventType.PointerEnter);
        if (target == _hoverTarget) return;
        UiHandlers.Deliver(_hoverTarget, UiEventType.PointerExit, _data);
        _hoverTarget = target;
        UiHandlers.Deliver(target, UiEventType.PointerEnter, _data);
    }

    private void Press(GameObject? hit, UiEventSystem ui)
    {
        _pressed = true;
        _dragging = false;
        _data.PressPosition = _data.Position;
        _data.Dragging = false;
        _data.UseDragThreshold = true;
        ui.PressStarted(hit);

        // Every target is chosen before any handler runs, since handlers may change the hierarchy.
        var downTarget = UiHandlers.FindTarget(hit, UiEventType.PointerDown);
        _upTarget = UiHandlers.FindTarget(hit, UiEventType.PointerUp);
        _clickTarget = UiHandlers.FindTarget(hit, UiEventType.PointerClick);
        _dragTarget = UiHandlers.FindTarget(hit, UiEventType.Drag);
        _data.PressObject = downTarget ?? _clickTarget;
        UiHandlers.Deliver(downTarget, UiEventType.PointerDown, _data);
        _useThreshold = _data.UseDragThreshold;
    }

    private void Move(Vector2 position, float threshold)
    {
        if (!UiHandlers.Alive(_dragTarget)) return;
        bool moved = position != _lastPosition;
        if (!_dragging)
        {
            if (!moved || (_useThreshold && Vector2.Distance(position, _data.PressPosition) < threshold)) return;
            _dragging = true;
            _data.Dragging = true;
            // A drag taken by another object ends the press: the pressed object is released and cannot be clicked.
            if (_upTarget != _dragTarget)
            {
                UiHandlers.Deliver(_upTarget, UiEventType.PointerUp, _data);
                _upTarget = null;
            }
            if (_clickTarget != _dragTarget) _clickTarget = null;
            UiHandlers.Deliver(_dragTarget, UiEventType.BeginDrag, _data);
        }
        if (moved) UiHandlers.Deliver(_dragTarget, UiEventType.Drag, _data);
    }

    private void Release(GameObject? hit)
    {
        _pressed = false;
        UiHandlers.Deliver(_upTarget, UiEventType.PointerUp, _data);
        if (_clickTarget != null && UiHandlers.FindTarget(hit, UiEventType.PointerClick) == _clickTarget)
            UiHandlers.Deliver(_clickTarget, UiEventType.PointerClick, _data);
        if (_dragging) UiHandlers.Deliver(_dragTarget, UiEventType.EndDrag, _data);
        _dragging = false;
        _data.Dragging = false;
        _data.PressObject = null;
        _upTarget = _clickTarget = _dragTarget = null;
    }
}
