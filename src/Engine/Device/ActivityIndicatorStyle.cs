namespace Hitchyard.Engine;

/// <summary>The size of the platform's busy indicator.</summary>
public enum ActivityIndicatorStyle
{
    /// <summary>A small spinner.</summary>
    Small,
    /// <summary>A large spinner.</summary>
    Large,
}
