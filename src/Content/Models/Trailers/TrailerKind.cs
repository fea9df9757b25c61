namespace Hitchyard.Content.Models;

/// <summary>The trailers of the kit.</summary>
public enum TrailerKind
{
    /// <summary>A small open box trailer on one axle.</summary>
    Box,
    /// <summary>A long flat deck with stake posts on two axles.</summary>
    Flatbed,
    /// <summary>A touring caravan on one axle.</summary>
    Caravan,
}
