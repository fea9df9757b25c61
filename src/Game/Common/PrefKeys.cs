namespace Hitchyard.Game;

/// <summary>Keys of the preferences store that more than one class reads or writes.</summary>
public static class PrefKeys
{
    /// <summary>The device's memory class: 1 for 1024 MB or less, 2 for 2048 MB or less, unset above.</summary>
    public const string LowerDvc = "LowerDvc";

    /// <summary>The build index of the level scene the shell loads.</summary>
    public const string LevelLoadDB = "LevelLoadDB";

    /// <summary>The car index chosen in the garage, 0 to 14; a missing key reads 0.</summary>
    public const string WhichCar = "WhichCar";

    /// <summary>The mode number: 0 beginner, 1 expert, 2 advanced, 3 pro.</summary>
    public const string ModeSelection = "ModeSelection";

    /// <summary>The player's cash.</summary>
    public const string PocketCash = "PocketCash";
}
