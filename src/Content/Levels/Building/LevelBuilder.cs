using Hitchyard.Engine;

namespace Hitchyard.Content.Levels;

/// <summary>
/// Builds a level's objects in a scene from its data file: validates first and, on any problem,
/// creates nothing and returns (and logs) the messages, so a bad file never breaks the game.
/// </summary>
public sealed class LevelBuilder
{
    private readonly LevelCatalog _catalog;
    private readonly LevelFile _reader = new();

    /// <summary>A builder over the level files built into the game.</summary>
    public LevelBuilder() : this(new LevelCatalog()) { }

    /// <summary>A builder over a given catalog.</summary>
    public LevelBuilder(LevelCatalog catalog) => _catalog = catalog;

    /// <summary>Builds the level of a scene index from its built-in file.</summary>
    public LevelBuildResult Build(Scene scene, int sceneIndex) => Finish(scene, _catalog.Read(sceneIndex));

    /// <summary>Builds a level from the text of a level file.</summary>
    public LevelBuildResult Build(Scene scene, string fileName, string json) => Finish(scene, _reader.Read(fileName, json));

    /// <summary>Builds a level from data already read (validated here again).</summary>
    public LevelBuildResult Build(Scene scene, LevelData level, string fileName)
    {
        var errors = LevelValidator.Validate(level, fileName);
        return errors.Count > 0 ? Fail(scene, errors) : new LevelBuildResult(Create(scene, level), []);
    }

    private LevelBuildResult Finish(Scene scene, LevelReadResult read) =>
        read.IsValid ? new LevelBuildResult(Create(scene, read.Level!), []) : Fail(scene, read.Errors);

    private static LevelBuildResult Fail(Scene scene, IReadOnlyList<string> errors)
    {
        foreach (var error in errors) scene.World.Log.Error("Level not built: " + error);
        return new LevelBuildResult(null, errors);
    }

    private static LevelLayout Create(Scene scene, LevelData level)
    {
        var make = new ObjectFactory(scene);
        var art = new LevelArt();
        var root = scene.CreateObject("Level");
        var layout = new LevelLayout(level, scene, root);

        var scenery = new SceneryBuilder(make, art);
        scenery.Build(level, root.Transform, layout);
        new SlotBuilder(make, art).Build(level, root.Transform, layout);
        new TrafficBuilder(make, art, scenery).Build(level, root.Transform, layout);
        new ObjectiveBuilder(make, art, scenery).Build(level, root.Transform, layout);
        new ExtrasBuilder(make, art).Build(level, root.Transform, layout);
        layout.Obstacles = scenery.Obstacles;
        layout.SolutionPath = Waypoints(level.Solution);
        layout.ExpertSolutionPath = Waypoints(level.ExpertSolution);
        return layout;
    }

    private static List<SolutionWaypoint> Waypoints(List<SolutionPointData> path) =>
        path.Select(p => new SolutionWaypoint(p.Position!.Value.ToVector3(), p.Gear, p.Speed)).ToList();
}
