using System.Text.Json;

namespace Hitchyard.Content.Levels;

/// <summary>Reads level files: JSON into <see cref="LevelData"/>, then <see cref="LevelValidator"/>.</summary>
public sealed class LevelFile
{
    // One set of options for every reader: the serializer builds its picture of the level types (by reflection,
    // with generated accessors) once per options object, so a level read on the main thread reuses what reading
    // the tables in the background already built. Options in use are read-only and safe to share between threads.
    private static readonly JsonSerializerOptions Options = LevelJson.CreateOptions();

    /// <summary>Parses and validates one file's text; never throws on bad content.</summary>
    public LevelReadResult Read(string fileName, string json)
    {
        var parsed = Parse(fileName, json, out var error);
        if (parsed == null) return new LevelReadResult(fileName, null, [error!]);
        return new LevelReadResult(fileName, parsed, LevelValidator.Validate(parsed, fileName));
    }

    /// <summary>Parses without validating; null with a message when the text is not a level.</summary>
    public LevelData? Parse(string fileName, string json, out string? error)
    {
        error = null;
        try
        {
            var level = JsonSerializer.Deserialize<LevelData>(json, Options);
            if (level == null) error = $"{fileName}: the file holds null, not a level";
            return level;
        }
        catch (JsonException e)
        {
            error = $"{fileName}: {JsonErrorText.Describe(e)}";
            return null;
        }
    }
}
