using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Hitchyard.Desktop.Headless;

/// <summary>What a headless level run did, printed as one line at exit.</summary>
public sealed partial record LevelRunSummary(
    int Scene,
    bool Completed,
    IReadOnlyList<KeyValuePair<string, string>> ResultKeys,
    int CashBanked,
    int Frames,
    double MeanMilliseconds,
    double P99Milliseconds)
{
    /// <summary>True for the keys a finished level records: its cleared, time and grade keys and the achievement flags.</summary>
    public static bool IsResultKey(string key) => ResultKeyPattern().IsMatch(key);

    /// <summary>True for the result keys that hold text rather than a number.</summary>
    public static bool IsTextKey(string key) => key.EndsWith("Time", StringComparison.Ordinal) || key.EndsWith("Reward", StringComparison.Ordinal);

    /// <summary>The summary line, for example "scene 6: completed yes; keys Level4Cleared=1 Level4Time=-:- Level4Reward=A; cash banked 812; frames 1830; simulation 0.91 ms mean, 2.40 ms p99 per frame".</summary>
    public override string ToString()
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"scene {Scene}: completed {(Completed ? "yes" : "no")}; keys ");
        if (ResultKeys.Count == 0) line.Append("none");
        for (int i = 0; i < ResultKeys.Count; i++)
        {
            if (i > 0) line.Append(' ');
            line.Append(ResultKeys[i].Key).Append('=').Append(ResultKeys[i].Value.Length == 0 ? "\"\"" : ResultKeys[i].Value);
        }
        line.Append(CultureInfo.InvariantCulture, $"; cash banked {CashBanked}; frames {Frames}; simulation {MeanMilliseconds:0.00} ms mean, {P99Milliseconds:0.00} ms p99 per frame");
        return line.ToString();
    }

    [GeneratedRegex(@"^((Expert)?Level\d+(Cleared|Time|Reward)|Achive\dDB)$", RegexOptions.CultureInvariant)]
    private static partial Regex ResultKeyPattern();
}
