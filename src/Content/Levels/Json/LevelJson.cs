/*
 * Builds the serializer options LevelFile parses with, joining strict field and number rules to
 * the converters for pairs and named enums; their failures surface as JsonExceptions, which
 * JsonErrorText rewords.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Hitchyard.Engine;

namespace Hitchyard.Content.Levels;

/// <summary>How level files are read: camel-case names, comments and trailing commas allowed, unknown fields refused.</summary>
internal static class LevelJson
{
    /// <summary>Makes the reader options (read-only once made, so they can be shared).</summary>
    public static JsonSerializerOptions CreateOptions()
    {
        // A misspelt field fails instead of being silently dropped, and a quoted number such as
        // "3" is refused for a numeric field.
        var options = new JsonSerializerOptions
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            NumberHandling = JsonNumberHandling.Strict,
        };
        options.Converters.Add(new GroundPointConverter());
        options.Converters.Add(new FlatSizeConverter());
        options.Converters.Add(new HeadingWindowConverter());
        // Each enum needs its own closed converter; without one the serializer would expect the
        // enum's number, not its name.
        options.Converters.Add(new NamedEnumConverter<LevelMode>());
        options.Converters.Add(new NamedEnumConverter<GroundMaterial>());
        options.Converters.Add(new NamedEnumConverter<ObstacleKind>());
        options.Converters.Add(new NamedEnumConverter<TrailerMode>());
        options.Converters.Add(new NamedEnumConverter<ZoneKind>());
        options.Converters.Add(new NamedEnumConverter<Gear>());
        options.Converters.Add(new NamedEnumConverter<SkyPreset>());
        // Must come last, since locked options accept no more converters; the flag fills in the
        // default reflection resolver, without which locking would throw.
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
