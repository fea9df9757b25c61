using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>
/// What a pointer event handler is told. The event system reuses one instance, so handlers read it
/// during the call and keep copies of the values they need, never the object.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The pointer's position in window pixels (origin bottom-left, Y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the previous frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer was pressed, in pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The button that was pressed.</summary>
    public PointerButton Button { get; internal set; }

    /// <summary>The top-most object under the pointer now (the one its graphic belongs to), or null.</summary>
    public GameObject? HitObject { get; internal set; }

    /// <summary>The object that received the pointer-down of the current press, or null.</summary>
    public GameObject? PressObject { get; internal set; }

    /// <summary>True once the current press has turned into a drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>
    /// Whether a drag waits for the pointer to move past the event system's threshold. A pointer-down
    /// handler may set it false to get drag events from the first movement (a slider does).
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;
}
