using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>What an animator remembers about one running clip.</summary>
internal struct AnimatorClipState
{
    /// <summary>Whether the clip ran last frame.</summary>
    public bool Active;

    /// <summary>Seconds since the clip became active.</summary>
    public float Elapsed;

    /// <summary>The target's local rotation when the clip became active.</summary>
    public Quaternion StartRotation;
}
