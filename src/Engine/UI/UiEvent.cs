namespace Hitchyard.Engine;

/// <summary>
/// A list of parameterless listeners that a control calls (a button's click). Listeners are added by
/// code and belong to one component: a cloned control starts with none. A listener that throws is
/// logged and counted as a game exception, and the others still run.
/// </summary>
public sealed class UiEvent
{
    private readonly Behaviour? _owner;
    private Action[] _listeners = [];

    /// <summary>Creates an event with no owner; an exception from a listener then propagates.</summary>
    public UiEvent() { }

    internal UiEvent(Behaviour owner) => _owner = owner;

    /// <summary>The number of listeners.</summary>
    public int ListenerCount => _listeners.Length;

    /// <summary>Adds a listener (null is ignored); the same listener added twice runs twice.</summary>
    public void AddListener(Action? listener)
    {
        if (listener != null) _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes the most recently added copy of a listener, if present.</summary>
    public void RemoveListener(Action? listener)
    {
        int i = listener == null ? -1 : Array.LastIndexOf(_listeners, listener);
        if (i >= 0) _listeners = [.. _listeners.AsSpan(0, i), .. _listeners.AsSpan(i + 1)];
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners = [];

    /// <summary>Calls every listener in the order added; listeners added or removed meanwhile take effect next time.</summary>
    public void Invoke()
    {
        var listeners = _listeners; // changes during the call replace the array, never this one
        for (int i = 0; i < listeners.Length; i++)
        {
            try { listeners[i](); }
            catch (Exception ex) when (_owner is { IsAttached: true }) { _owner.World.ReportException(_owner, "listener", ex); }
        }
    }
}
