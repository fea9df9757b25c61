namespace Hitchyard.Engine;

/// <summary>What a tween animates.</summary>
public enum TweenProperty
{
    /// <summary>The target's local position.</summary>
    LocalPosition,

    /// <summary>The target's local rotation, as Euler angles in degrees.</summary>
    LocalEulerAngles,

    /// <summary>The target's local scale.</summary>
    LocalScale,

    /// <summary>The main colour of a material.</summary>
    Color,

    /// <summary>Nothing built in: a subclass applies the eased progress itself.</summary>
    Custom,
}
