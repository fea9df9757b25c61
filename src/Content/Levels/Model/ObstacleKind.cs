namespace Hitchyard.Content.Levels;

/// <summary>The kinds of solid obstacle a level can place.</summary>
public enum ObstacleKind
{
    /// <summary>A low kerb laid from one point to another.</summary>
    Kerb,

    /// <summary>A concrete wall built from one point to another.</summary>
    Wall,

    /// <summary>A traffic cone; a row of them from one point to another.</summary>
    Cone,

    /// <summary>A striped road barrier set from one point to another.</summary>
    Barrier,

    /// <summary>A building of a given size.</summary>
    Building,

    /// <summary>A tree (its trunk is solid); a row of them from one point to another.</summary>
    Tree,

    /// <summary>A street lamp; a row of them from one point to another.</summary>
    LampPost,
}
