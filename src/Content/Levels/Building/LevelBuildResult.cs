namespace Hitchyard.Content.Levels;

/// <summary>The outcome of building a level: the layout when it was built, otherwise the messages (and nothing was created).</summary>
public sealed class LevelBuildResult
{
    internal LevelBuildResult(LevelLayout? layout, IReadOnlyList<string> errors)
    {
        Layout = layout;
        Errors = errors;
    }

    /// <summary>The built level, or null.</summary>
    public LevelLayout? Layout { get; }

    /// <summary>Why the level was not built; each message names the file and the field.</summary>
    public IReadOnlyList<string> Errors { get; }

    /// <summary>True when the level was built.</summary>
    public bool Succeeded => Layout != null;

    /// <summary>All the problems, one a line.</summary>
    public string Message => string.Join(Environment.NewLine, Errors);
}
