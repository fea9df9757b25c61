/*
 * Maps a script and weight, or a single character, to a Skia typeface and remembers the answer.
 * For tries named font files, then, if askSystem allows, system families and any system face with
 * a sample character; a bold miss falls back to regular, and a regular miss is logged and falls
 * back to Latin, then to Skia's default. Faces it hands out, apart from that default, are kept in
 * _owned and live until Dispose, so callers such as TextRasterizer must not dispose them or use
 * them afterwards.
 */
using SkiaSharp;

namespace Hitchyard.Desktop.Text;

/// <summary>
/// Finds a typeface for each script on this machine: the Noto fonts first, then DejaVu or whatever
/// the system offers, then Skia's default. Says once in the log when a script has no font.
/// </summary>
public sealed class FontLocator : IDisposable
{
    private static readonly string[] DefaultDirectories =
    [
        "/usr/share/fonts",
        "/usr/local/share/fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "fonts"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts"),
    ];

    private readonly Action<string> _log;
    private readonly IReadOnlyList<string> _directories;
    private readonly bool _askSystem;
    private readonly Dictionary<(Script, bool), SKTypeface> _byScript = new();
    /// <summary>
    /// A null value is a remembered miss, so a character no font has is searched for once.
    /// </summary>
    private readonly Dictionary<int, SKTypeface?> _byCharacter = new();
    private readonly HashSet<Script> _reportedMissing = new();
    private readonly List<SKTypeface> _owned = new();
    private readonly Dictionary<SKTypeface, SKFont> _probes = new();
    private Dictionary<string, string>? _files;

    /// <summary>A locator over the usual font folders and the system's font matching.</summary>
    public FontLocator(Action<string> log) : this(log, DefaultDirectories, askSystem: true) { }

    /// <summary>A locator over chosen folders; without <paramref name="askSystem"/> only those folders count.</summary>
    public FontLocator(Action<string> log, IReadOnlyList<string> directories, bool askSystem)
    {
        _log = log;
        _directories = directories;
        _askSystem = askSystem;
    }

    /// <summary>The typeface for a script (Common counts as Latin); never null.</summary>
    public SKTypeface For(Script script, bool bold)
    {
        if (script == Script.Common) script = Script.Latin;
        if (_byScript.TryGetValue((script, bold), out var face)) return face;
        // With no Han font at all, For(Han, true) asks For(Han, false), which logs through Missing
        // and returns the regular Latin face. Both Han keys then hold that face, so later calls
        // skip the search.
        face = Find(script, bold) ?? (bold ? For(script, false) : Missing(script));
        _byScript[(script, bold)] = face;
        return face;
    }

    /// <summary>Some installed typeface that has this character, or null; used when a script's font lacks one.</summary>
    public SKTypeface? ForCharacter(int codePoint)
    {
        if (_byCharacter.TryGetValue(codePoint, out var face)) return face;
        face = null;
        // Faces already loaded for a script are tried first, which can save a system lookup.
        foreach (var known in _byScript.Values)
            if (HasGlyph(known, codePoint)) { face = known; break; }
        if (face is null && _askSystem)
        {
            face = SKFontManager.Default.MatchCharacter(codePoint);
            if (face is not null) _owned.Add(face);
        }
        _byCharacter[codePoint] = face;
        return face;
    }

    /// <summary>True when the typeface has a glyph for the character.</summary>
    public bool HasGlyph(SKTypeface face, int codePoint)
    {
        // The size is irrelevant: the probe is only asked which glyphs exist.
        if (!_probes.TryGetValue(face, out var probe)) _probes[face] = probe = new SKFont(face, 12);
        return probe.ContainsGlyph(codePoint);
    }

    /// <summary>The family name the script is drawn with (for logs and tests).</summary>
    public string FamilyOf(Script script) => For(script, false).FamilyName;

    /// <inheritdoc />
    public void Dispose()
    {
        // Probes are built on the faces, so they go first.
        foreach (var probe in _probes.Values) probe.Dispose();
        _probes.Clear();
        foreach (var face in _owned) face.Dispose();
        _owned.Clear();
        _byScript.Clear();
        _byCharacter.Clear();
    }

    private SKTypeface? Find(Script script, bool bold)
    {
        int sample = SampleCharacter(script);
        foreach (var file in FileNames(script, bold))
        {
            var face = Load(file, script == Script.Han ? "SC" : null);
            // A file may carry the right name and still lack the script, so it is tested with a
            // sample character. A rejected face stays in _owned until Dispose.
            if (face is not null && HasGlyph(face, sample)) return face;
        }
        if (!_askSystem) return null;
        foreach (var family in FamilyNames(script))
        {
            var face = SKFontManager.Default.MatchFamily(family, bold ? SKFontStyle.Bold : SKFontStyle.Normal);
            if (face is not null && HasGlyph(face, sample)) return Own(face);
            face?.Dispose();
        }
        // Last resort: only coverage counts here, so the weight is not passed on and a bold
        // request may get a regular face.
        var any = SKFontManager.Default.MatchCharacter(sample);
        return any is not null ? Own(any) : null;
    }

    private SKTypeface Missing(Script script)
    {
        // HashSet.Add returns false for a script already in the set, which keeps the message to
        // one per script.
        if (_reportedMissing.Add(script))
        {
            string advice = script switch
            {
                Script.Han => "Chinese text will show as boxes; install fonts-noto-cjk.",
                Script.Devanagari => "Hindi text will show as boxes; install fonts-noto-core.",
                _ => "text falls back to the built-in face; install fonts-noto-core or fonts-dejavu-core.",
            };
            _log($"Text: no font for {script} found; {advice}");
        }
        // Ends the fallback chain: other scripts go to Latin, and Latin itself must stop at Skia's
        // default or it would call itself without end.
        if (script != Script.Latin) return For(Script.Latin, false);
        return SKTypeface.Default; // shared by Skia; never disposed here
    }

    private SKTypeface? Load(string fileName, string? preferredFace)
    {
        _files ??= IndexFiles();
        if (!_files.TryGetValue(fileName, out var path)) return null;
        if (preferredFace is null || !path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase))
        {
            var single = SKTypeface.FromFile(path);
            return single is null ? null : Own(single);
        }
        // A collection holds one face per region; Chinese wants the simplified-Chinese one.
        SKTypeface? first = null;
        // Walks the collection until FromFile returns null, at most 16 faces. With "SC" preferred,
        // a "Noto Sans CJK JP" at index 0 is held as the fallback, then disposed once "Noto Sans
        // CJK SC" turns up.
        for (int i = 0; i < 16; i++)
        {
            var face = SKTypeface.FromFile(path, i);
            if (face is null) break;
            if (face.FamilyName.EndsWith(" " + preferredFace, StringComparison.Ordinal))
            {
                // The inequality guards against disposing the very face being returned, should the
                // same object come back twice.
                if (first is not null && first != face) first.Dispose();
                return Own(face);
            }
            if (first is null) first = face;
            else face.Dispose();
        }
        return first is null ? null : Own(first);
    }

    private Dictionary<string, string> IndexFiles()
    {
        // Names compare without case and the first path found wins, so earlier folders take
        // priority over later ones.
        var files = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var dir in _directories)
        {
            if (!Directory.Exists(dir)) continue;
            // The guard is per folder: a read error ends that folder's walk, keeps the files found
            // so far and moves on to the next folder.
            try
            {
                foreach (var path in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
                {
                    string ext = Path.GetExtension(path);
                    if (ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".ttc", StringComparison.OrdinalIgnoreCase)
                        || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase))
                        files.TryAdd(Path.GetFileName(path), path);
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _log($"Text: could not read the font folder {dir} ({ex.Message}).");
            }
        }
        return files;
    }

    private SKTypeface Own(SKTypeface face)
    {
        _owned.Add(face);
        return face;
    }

    /// <summary>
    /// One character stands for the whole script when a font's coverage is tested.
    /// </summary>
    private static int SampleCharacter(Script script) => script switch
    {
        Script.Han => '中',
        Script.Devanagari => 'क',
        _ => 'A',
    };

    private static string[] FileNames(Script script, bool bold) => (script, bold) switch
    {
        (Script.Han, false) => ["NotoSansCJK-Regular.ttc", "NotoSansCJKsc-Regular.otf", "DroidSansFallbackFull.ttf"],
        (Script.Han, true) => ["NotoSansCJK-Bold.ttc", "NotoSansCJKsc-Bold.otf"],
        (Script.Devanagari, false) => ["NotoSansDevanagari-Regular.ttf"],
        (Script.Devanagari, true) => ["NotoSansDevanagari-Bold.ttf"],
        (_, false) => ["NotoSans-Regular.ttf", "DejaVuSans.ttf"],
        (_, true) => ["NotoSans-Bold.ttf", "DejaVuSans-Bold.ttf"],
    };

    private static string[] FamilyNames(Script script) => script switch
    {
        Script.Han => ["Noto Sans CJK SC", "Noto Sans SC", "Droid Sans Fallback"],
        Script.Devanagari => ["Noto Sans Devanagari"],
        _ => ["Noto Sans", "DejaVu Sans"],
    };
}
