namespace Hitchyard.Desktop.Tests.Support;

/// <summary>
/// The tests that run the game's scenes in this process share the game's class-wide state (the level's
/// pause, crash and park flags), so they run on their own, not beside other tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    /// <summary>The collection's name.</summary>
    public const string Name = "Game";
}
