namespace Hitchyard.Game;

/// <summary>The mode numbers stored in "ModeSelection".</summary>
public static class GameMode
{
    /// <summary>Beginner: fifty levels, results recorded with the prefix "Level".</summary>
    public const int Beginner = 0;

    /// <summary>Expert: fifty levels driven with the one-touch wheel, results recorded with the prefix "ExpertLevel".</summary>
    public const int Expert = 1;

    /// <summary>Advanced: the per-level time limits apply.</summary>
    public const int Advanced = 2;

    /// <summary>Pro: the bonus pack, with a countdown and no result recorded.</summary>
    public const int Pro = 3;
}
