namespace Hitchyard.Content.Texts;

/// <summary>One text of the game in its six interface languages, in the settings' language order.</summary>
public sealed record Translation(string English, string Chinese, string French, string German, string Spanish, string Hindi)
{
    /// <summary>The text in a language by its index (0 English ... 5 Hindi); any other index gives English.</summary>
    public string In(int language) => language switch
    {
        1 => Chinese,
        2 => French,
        3 => German,
        4 => Spanish,
        5 => Hindi,
        _ => English,
    };
}

/// <summary>All translated texts of one scene, looked up by their English text.</summary>
public sealed class TextTable
{
    private readonly Dictionary<string, Translation> _byEnglish = new(StringComparer.Ordinal);

    /// <summary>A table of the given entries; a later entry with the same English text is refused.</summary>
    public TextTable(string name, IEnumerable<Translation> entries)
    {
        Name = name;
        var list = new List<Translation>();
        foreach (var entry in entries)
        {
            if (!_byEnglish.TryAdd(entry.English, entry))
                throw new ArgumentException($"The {name} texts hold \"{entry.English}\" twice.", nameof(entries));
            list.Add(entry);
        }
        Entries = list;
    }

    /// <summary>The scene the table belongs to, for messages.</summary>
    public string Name { get; }

    /// <summary>Every entry, in the table's order.</summary>
    public IReadOnlyList<Translation> Entries { get; }

    /// <summary>The entry for an English text, or null.</summary>
    public Translation? Find(string english) => _byEnglish.GetValueOrDefault(english);

    /// <summary>The entry for an English text; a text the table lacks is a content fault.</summary>
    public Translation this[string english] =>
        Find(english) ?? throw new KeyNotFoundException($"The {Name} texts have no \"{english}\".");
}
