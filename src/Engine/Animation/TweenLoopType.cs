namespace Hitchyard.Engine;

/// <summary>How a tween's loops follow each other.</summary>
public enum TweenLoopType
{
    /// <summary>Every loop runs from the start value to the end value.</summary>
    Restart,

    /// <summary>Loops alternate: there, then back.</summary>
    PingPong,
}
