namespace Hitchyard.Engine;

/// <summary>Finds and calls the pointer handlers of UI objects.</summary>
internal static class UiHandlers
{
    /// <summary>True when the component is a live handler of the event type.</summary>
    public static bool Handles(Component c, UiEventType type)
    {
        if (c.IsDestroyed || c is Behaviour { IsActiveAndEnabled: false }) return false;
        if (c is EventTrigger trigger) return trigger.Handles(type);
        return type switch
        {
            UiEventType.PointerEnter => c is IPointerEnterHandler,
            UiEventType.PointerExit => c is IPointerExitHandler,
            UiEventType.PointerDown => c is IPointerDownHandler,
            UiEventType.PointerUp => c is IPointerUpHandler,
            UiEventType.PointerClick => c is IPointerClickHandler,
            UiEventType.BeginDrag => c is IBeginDragHandler,
            UiEventType.Drag => c is IDragHandler,
            UiEventType.EndDrag => c is IEndDragHandler,
            _ => false,
        };
    }

    /// <summary>True while the object can receive events: not destroyed and active in the hierarchy.</summary>
    public static bool Alive(GameObject? go) => go != null && !go.IsDestroyed && go.ActiveInHierarchy;

    /// <summary>The object itself or its nearest ancestor that handles the event type, or null.</summary>
    public static GameObject? FindTarget(GameObject? start, UiEventType type)
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.ComponentList;
            for (int i = 0; i < components.Count; i++)
                if (Handles(components[i], type)) return t.GameObject;
        }
        return null;
    }

    /// <summary>Calls the event on every handler of the object; an exception is reported and the rest still run.</summary>
    public static void Deliver(GameObject? target, UiEventType type, PointerEventData data)
    {
        if (!Alive(target)) return;
        var components = target!.ComponentList;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!Handles(c, type)) continue;
            try { Call(c, type, data); }
            catch (Exception ex) { Report(c, type, ex); }
        }
    }

    private static void Report(Component c, UiEventType type, Exception ex)
    {
        if (c is Behaviour b) c.World.ReportException(b, "On" + type, ex);
        else c.World.Log.Error($"{c.GetType().Name}.On{type} on '{c.Name}' threw {ex.GetType().Name}: {ex.Message}");
    }

    private static void Call(Component c, UiEventType type, PointerEventData data)
    {
        switch (type)
        {
            case UiEventType.PointerEnter: ((IPointerEnterHandler)c).OnPointerEnter(data); break;
            case UiEventType.PointerExit: ((IPointerExitHandler)c).OnPointerExit(data); break;
            case UiEventType.PointerDown: ((IPointerDownHandler)c).OnPointerDown(data); break;
            case UiEventType.PointerUp: ((IPointerUpHandler)c).OnPointerUp(data); break;
            case UiEventType.PointerClick: ((IPointerClickHandler)c).OnPointerClick(data); break;
            case UiEventType.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(data); break;
            case UiEventType.Drag: ((IDragHandler)c).OnDrag(data); break;
            case UiEventType.EndDrag: ((IEndDragHandler)c).OnEndDrag(data); break;
        }
    }
}
