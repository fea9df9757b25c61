using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>A reachable control while the navigator puts them in reading order.</summary>
internal struct UiNavigationEntry
{
    public Selectable Control;

    /// <summary>The control's centre in window pixels.</summary>
    public Vector2 Centre;

    /// <summary>Its place in draw order, which breaks ties so the order never depends on the sort.</summary>
    public int Order;
}
