namespace Hitchyard.Content.Levels;

/// <summary>The direction a solution path segment is driven in.</summary>
public enum Gear
{
    /// <summary>Nose first.</summary>
    Forward,

    /// <summary>Tail first.</summary>
    Reverse,
}
