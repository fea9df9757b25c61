using System.Text.Json;

namespace Hitchyard.Content.Levels;

/// <summary>Reads a JSON array of exactly two numbers, the shape of points, sizes and windows in level files.</summary>
internal static class NumberArrayReader
{
    /// <summary>Reads [a, b] or throws a JSON error whose text is <paramref name="shape"/> ("must be [x, z]").</summary>
    public static (float First, float Second) ReadPair(ref Utf8JsonReader reader, string shape)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException(shape);
        float first = ReadNumber(ref reader, shape);
        float second = ReadNumber(ref reader, shape);
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray) throw new JsonException(shape);
        return (first, second);
    }

    private static float ReadNumber(ref Utf8JsonReader reader, string shape)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.Number || !reader.TryGetSingle(out float value))
            throw new JsonException(shape);
        return value;
    }
}
