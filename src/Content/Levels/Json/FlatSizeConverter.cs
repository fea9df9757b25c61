/*
 * Lets a size in a level file stand as a bare two-number array, with NumberArrayReader doing the
 * parsing and LevelJson registering the converter.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hitchyard.Content.Levels;

/// <summary>Reads and writes a <see cref="FlatSize"/> as [width, length].</summary>
internal sealed class FlatSizeConverter : JsonConverter<FlatSize>
{
    public override FlatSize Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // The text must keep its "must " start: JsonErrorText.Describe passes such messages on
        // whole, after the field's name.
        var (width, length) = NumberArrayReader.ReadPair(ref reader, "must be [width, length]");
        return new FlatSize(width, length);
    }

    public override void Write(Utf8JsonWriter writer, FlatSize value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.Width);
        writer.WriteNumberValue(value.Length);
        writer.WriteEndArray();
    }
}
