using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hitchyard.Content.Levels;

/// <summary>
/// Reads an enum from its camel-case name ("hitchUp"), ignoring case; anything else fails with the
/// list of names, which a level designer can act on.
/// </summary>
internal sealed class NamedEnumConverter<T> : JsonConverter<T> where T : struct, Enum
{
    private readonly string[] _names = Enum.GetNames<T>().Select(JsonNamingPolicy.CamelCase.ConvertName).ToArray();
    private readonly T[] _values = Enum.GetValues<T>();

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        string? text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        for (int i = 0; i < _names.Length; i++)
            if (string.Equals(_names[i], text, StringComparison.OrdinalIgnoreCase)) return _values[i];
        string was = text == null ? "not text" : $"was \"{text}\"";
        throw new JsonException($"must be one of {string.Join(", ", _names.Select(n => $"\"{n}\""))} ({was})");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(JsonNamingPolicy.CamelCase.ConvertName(value.ToString()));
}
