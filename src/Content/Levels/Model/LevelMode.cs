namespace Hitchyard.Content.Levels;

/// <summary>The mode a level belongs to.</summary>
public enum LevelMode
{
    /// <summary>A beginner level (scenes 3 to 52).</summary>
    Beginner,

    /// <summary>An expert level with a scene of its own (scenes 54 to 93).</summary>
    Expert,
}
