namespace Hitchyard.Content.Tests.Levels;

/// <summary>The played levels share the game's class-wide flags, so they run alone, after the parallel tests.</summary>
[CollectionDefinition(nameof(ObjectivesPlayTests), DisableParallelization = true)]
public class ObjectivesPlayCollection;
