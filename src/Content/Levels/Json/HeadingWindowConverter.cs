/*
 * Maps a heading window to a two-number array, lower bound first by position only: [350, 10] is
 * passed on as min 350, max 10, neither swapped nor range-checked here.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hitchyard.Content.Levels;

/// <summary>Reads and writes a <see cref="HeadingWindow"/> as [min, max].</summary>
internal sealed class HeadingWindowConverter : JsonConverter<HeadingWindow>
{
    public override HeadingWindow Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // ReadPair stops on the closing bracket, the token where the serializer expects a
        // converter to finish.
        var (min, max) = NumberArrayReader.ReadPair(ref reader, "must be [min, max]");
        return new HeadingWindow(min, max);
    }

    public override void Write(Utf8JsonWriter writer, HeadingWindow value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.Min);
        writer.WriteNumberValue(value.Max);
        writer.WriteEndArray();
    }
}
