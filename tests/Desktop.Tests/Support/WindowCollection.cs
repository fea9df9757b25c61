namespace Hitchyard.Desktop.Tests.Support;

/// <summary>
/// The tests that start virtual X servers run one after another (several xvfb-run starting at once can
/// race for a display number) and share one screenshot run of the check scene.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<CheckSceneRun>
{
    /// <summary>The collection's name.</summary>
    public const string Name = "Window";
}
