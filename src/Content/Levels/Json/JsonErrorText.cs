using System.Text.Json;

namespace Hitchyard.Content.Levels;

/// <summary>Turns the reader's exceptions into the "field what-is-wrong (line n)" text level messages use.</summary>
internal static class JsonErrorText
{
    /// <summary>The problem described in a level designer's words, without the file name.</summary>
    public static string Describe(JsonException error)
    {
        string field = FieldName(error.Path);
        string line = error.LineNumber is long n ? $" (line {n + 1})" : "";
        string message = error.Message;

        if (message.StartsWith("must ", StringComparison.Ordinal))
            return $"{field} {message}{line}";
        if (message.StartsWith("The JSON property", StringComparison.Ordinal))
            return $"{field} is not a known field{line}";
        if (message.StartsWith("The JSON value could not be converted to", StringComparison.Ordinal))
            return $"{field} must be {ExpectedKind(message)}{line}";

        // A syntax error: keep the reader's own words, minus the location it appends.
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        string reason = (cut >= 0 ? message[..cut] : message).TrimEnd('.', ' ');
        return $"is not valid JSON{line}: {reason}";
    }

    /// <summary>"$.obstacles[3].size" → "obstacles[3].size".</summary>
    public static string FieldName(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$") return "the file";
        return path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');
    }

    private static string ExpectedKind(string message)
    {
        if (message.Contains("System.Single", StringComparison.Ordinal)) return "a number";
        if (message.Contains("System.Int32", StringComparison.Ordinal)) return "a whole number";
        if (message.Contains("System.Boolean", StringComparison.Ordinal)) return "true or false";
        if (message.Contains("System.String", StringComparison.Ordinal)) return "text";
        if (message.Contains("System.Collections.Generic.List", StringComparison.Ordinal)) return "a list [ … ]";
        return "an object { … }";
    }
}
