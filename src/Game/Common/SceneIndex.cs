namespace Hitchyard.Game;

/// <summary>Build indices of the scenes the game loads.</summary>
public static class SceneIndex
{
    /// <summary>The splash scene the game starts in.</summary>
    public const int Splash = 0;

    /// <summary>The main menu.</summary>
    public const int Menu = 1;

    /// <summary>The level shell, which stays the active scene while a level scene is added on top.</summary>
    public const int Shell = 2;

    /// <summary>The first beginner level (level number + 2).</summary>
    public const int FirstBeginnerLevel = 3;

    /// <summary>The last beginner level.</summary>
    public const int LastBeginnerLevel = 52;

    /// <summary>The open world.</summary>
    public const int OpenWorld = 53;

    /// <summary>The first expert level with a scene of its own (expert level number + 53).</summary>
    public const int FirstExpertLevel = 54;

    /// <summary>The last scene index.</summary>
    public const int Last = 93;
}
