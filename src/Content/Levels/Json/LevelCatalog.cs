using System.Reflection;

namespace Hitchyard.Content.Levels;

/// <summary>
/// The level files built into the content assembly ("level-003.json" for scene 3), so the game
/// needs no loose files. Reading never throws: a broken file comes back with its messages.
/// </summary>
public sealed class LevelCatalog
{
    private const string ResourcePrefix = "Levels/";
    private static readonly Assembly ContentAssembly = typeof(LevelCatalog).Assembly;
    private readonly LevelFile _reader = new();

    /// <summary>The scene indices that have a parking level file, in order (the open world is not one).</summary>
    public IReadOnlyList<int> SceneIndices { get; } = ContentAssembly.GetManifestResourceNames()
        .Select(SceneIndexOf)
        .Where(i => i >= 0 && i != LevelSceneRules.OpenWorldScene)
        .Order()
        .ToArray();

    /// <summary>True when the open world has its file ("level-053.json": the town, no slot).</summary>
    public bool HasOpenWorld { get; } = ContentAssembly.GetManifestResourceNames()
        .Any(n => SceneIndexOf(n) == LevelSceneRules.OpenWorldScene);

    /// <summary>The scene index in a resource name "Levels/level-003.json", or -1.</summary>
    private static int SceneIndexOf(string resourceName)
    {
        const string head = ResourcePrefix + "level-", tail = ".json";
        if (!resourceName.StartsWith(head, StringComparison.Ordinal) || !resourceName.EndsWith(tail, StringComparison.Ordinal)) return -1;
        var digits = resourceName.AsSpan(head.Length, resourceName.Length - head.Length - tail.Length);
        return int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int index) ? index : -1;
    }

    /// <summary>The file names of every level, in scene order.</summary>
    public IReadOnlyList<string> FileNames => SceneIndices.Select(LevelSceneRules.FileNameOf).ToArray();

    /// <summary>True when the scene index has a level file (the open world's included).</summary>
    public bool Contains(int sceneIndex) => SceneIndices.Contains(sceneIndex) || (sceneIndex == LevelSceneRules.OpenWorldScene && HasOpenWorld);

    /// <summary>The text of a level file, or null when there is none.</summary>
    public string? ReadText(string fileName)
    {
        using var stream = ContentAssembly.GetManifestResourceStream(ResourcePrefix + fileName);
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Reads and validates the level of a scene index.</summary>
    public LevelReadResult Read(int sceneIndex)
    {
        string fileName = LevelSceneRules.FileNameOf(sceneIndex);
        string? text = ReadText(fileName);
        return text == null
            ? new LevelReadResult(fileName, null, [$"{fileName}: there is no level file for scene {sceneIndex}"])
            : _reader.Read(fileName, text);
    }

    /// <summary>Reads and validates every level file.</summary>
    public IReadOnlyList<LevelReadResult> ReadAll() => SceneIndices.Select(Read).ToArray();
}
