namespace Hitchyard.Content.Levels;

/// <summary>A straight strip of road painted on the ground (tagged "road"; the ground carries the collider).</summary>
public sealed class RoadData
{
    /// <summary>The centre.</summary>
    public GroundPoint? Center { get; init; }

    /// <summary>Width across and length along the heading.</summary>
    public FlatSize? Size { get; init; }

    /// <summary>The heading the road runs along.</summary>
    public float Heading { get; init; }

    /// <summary>Whether a dashed centre line is painted.</summary>
    public bool CentreLine { get; init; }
}
