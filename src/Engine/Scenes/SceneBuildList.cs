namespace Hitchyard.Engine;

/// <summary>The scenes the game can load, by build index, each made by a builder that creates its objects.</summary>
public sealed class SceneBuildList
{
    private readonly Dictionary<int, Entry> _entries = new();

    /// <summary>One scene of the build list.</summary>
    public sealed record Entry(int BuildIndex, string Name, Action<Scene> Build);

    /// <summary>Adds (or replaces) the scene at a build index.</summary>
    public SceneBuildList Add(int buildIndex, string name, Action<Scene> build)
    {
        if (buildIndex < 0) throw new ArgumentOutOfRangeException(nameof(buildIndex));
        _entries[buildIndex] = new Entry(buildIndex, name, build);
        return this;
    }

    /// <summary>True when a scene has that build index.</summary>
    public bool Contains(int buildIndex) => _entries.ContainsKey(buildIndex);

    /// <summary>The scene at a build index, or null.</summary>
    public Entry? Get(int buildIndex) => _entries.GetValueOrDefault(buildIndex);

    /// <summary>The number of scenes.</summary>
    public int Count => _entries.Count;
}
