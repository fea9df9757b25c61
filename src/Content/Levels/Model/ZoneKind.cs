namespace Hitchyard.Content.Levels;

/// <summary>What a traffic zone does.</summary>
public enum ZoneKind
{
    /// <summary>The player driving in starts the cars of the linked paths.</summary>
    StartTraffic,

    /// <summary>A traffic car driving in stops there.</summary>
    StopTraffic,
}
