namespace Hitchyard.Content.Models;

/// <summary>The tree shapes of the kit.</summary>
public enum TreeKind
{
    /// <summary>A round crown of a few overlapping leafy layers.</summary>
    Broadleaf,
    /// <summary>A pine: stacked cones.</summary>
    Conifer,
}
