/*
 * Maps a ground point to a two-number array, x before z, sharing its parsing with the other pair
 * converters through NumberArrayReader.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hitchyard.Content.Levels;

/// <summary>Reads and writes a <see cref="GroundPoint"/> as [x, z].</summary>
internal sealed class GroundPointConverter : JsonConverter<GroundPoint>
{
    public override GroundPoint Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // A missing number, a third one or a quoted one such as "4" throws a JsonException
        // carrying this text.
        var (x, z) = NumberArrayReader.ReadPair(ref reader, "must be [x, z]");
        return new GroundPoint(x, z);
    }

    public override void Write(Utf8JsonWriter writer, GroundPoint value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}
