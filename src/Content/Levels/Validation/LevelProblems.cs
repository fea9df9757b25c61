using System.Globalization;

namespace Hitchyard.Content.Levels;

/// <summary>Collects validation messages, each starting with the file name.</summary>
internal sealed class LevelProblems
{
    private readonly string _fileName;
    private readonly List<string> _messages;
    private readonly string? _pathName;

    public LevelProblems(string fileName) : this(fileName, new List<string>(), null) { }

    private LevelProblems(string fileName, List<string> messages, string? pathName)
    {
        _fileName = fileName;
        _messages = messages;
        _pathName = pathName;
    }

    /// <summary>
    /// The same list, for checking another path with the solution's checks: messages about "solution" name
    /// <paramref name="pathName"/> instead.
    /// </summary>
    public LevelProblems ForPath(string pathName) => new(_fileName, _messages, pathName);

    public IReadOnlyList<string> Messages => _messages;

    public int Count => _messages.Count;

    /// <summary>Adds "file: field problem".</summary>
    public void Add(string field, string problem)
    {
        if (_pathName != null)
        {
            if (field.StartsWith(SolutionField, StringComparison.Ordinal)) field = _pathName + field[SolutionField.Length..];
            problem = problem.Replace(SolutionField + "[", _pathName + "[", StringComparison.Ordinal);
        }
        _messages.Add($"{_fileName}: {field} {problem}");
    }

    private const string SolutionField = "solution";

    /// <summary>A field that must be there.</summary>
    public bool Required<T>(string field, T? value) where T : class
    {
        if (value != null) return true;
        Add(field, "is missing");
        return false;
    }

    /// <summary>A point that must be there and finite.</summary>
    public bool Point(string field, GroundPoint? point)
    {
        if (point is not GroundPoint p) { Add(field, "is missing"); return false; }
        if (!p.IsFinite) { Add(field, $"must be finite numbers (was {p})"); return false; }
        return true;
    }

    /// <summary>A number that must be above zero (and finite).</summary>
    public bool Positive(string field, float? value)
    {
        if (value is not float v) { Add(field, "is missing"); return false; }
        if (!float.IsFinite(v) || v <= 0f) { Add(field, $"must be greater than 0 (was {Format(v)})"); return false; }
        return true;
    }

    /// <summary>A number that must lie in a range (and be finite).</summary>
    public bool InRange(string field, float value, float min, float max)
    {
        if (float.IsFinite(value) && value >= min && value <= max) return true;
        Add(field, $"must be between {Format(min)} and {Format(max)} (was {Format(value)})");
        return false;
    }

    /// <summary>A heading must be a finite number; any value is allowed and read modulo 360.</summary>
    public bool Heading(string field, float value)
    {
        if (float.IsFinite(value)) return true;
        Add(field, $"must be a finite number of degrees (was {Format(value)})");
        return false;
    }

    /// <summary>A size whose sides must both be above zero.</summary>
    public bool Size(string field, FlatSize? size)
    {
        if (size is not FlatSize s) { Add(field, "is missing"); return false; }
        if (!float.IsFinite(s.Width) || !float.IsFinite(s.Length) || s.Width <= 0f || s.Length <= 0f)
        {
            Add(field, $"must have both sides greater than 0 (was {s})");
            return false;
        }
        return true;
    }

    /// <summary>A rectangle entry with its centre and size.</summary>
    public bool Rect(string field, RectData? rect)
    {
        if (!Required(field, rect)) return false;
        bool ok = Point(field + ".center", rect!.Center);
        ok &= Size(field + ".size", rect.Size);
        ok &= Heading(field + ".heading", rect.Heading);
        return ok;
    }

    public static string Format(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
