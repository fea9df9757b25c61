namespace Hitchyard.Content.Levels;

/// <summary>The outcome of reading a level file: the level when it is valid, otherwise the messages.</summary>
public sealed class LevelReadResult
{
    internal LevelReadResult(string fileName, LevelData? level, IReadOnlyList<string> errors)
    {
        FileName = fileName;
        Level = errors.Count == 0 ? level : null;
        Errors = errors;
    }

    /// <summary>The file the level came from ("level-003.json").</summary>
    public string FileName { get; }

    /// <summary>The level, or null when the file has problems.</summary>
    public LevelData? Level { get; }

    /// <summary>Every problem found, each naming the file and the field.</summary>
    public IReadOnlyList<string> Errors { get; }

    /// <summary>True when the file read and validated cleanly.</summary>
    public bool IsValid => Errors.Count == 0;

    /// <summary>All the problems, one a line.</summary>
    public string Message => string.Join(Environment.NewLine, Errors);
}
