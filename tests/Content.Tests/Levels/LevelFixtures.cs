using System.Text.Json.Nodes;

namespace Hitchyard.Content.Tests.Levels;

/// <summary>A small valid level (scene 3: drive 20 m straight into a slot) that tests change one field at a time.</summary>
internal static class LevelFixtures
{
    public const string Straight = """
    {
      "name": "Fixture", "sceneIndex": 3, "mode": "beginner", "rewinds": 3, "timeLimit": 90,
      "ground": { "size": [30, 40], "material": "asphalt" },
      "slot": { "position": [0, 10], "heading": 0, "width": 3, "length": 5.8 },
      "spawns": [ { "position": [0, -10], "heading": 0 } ],
      "solution": [
        { "position": [0, -10] },
        { "position": [0, 10], "gear": "forward", "speed": 8 }
      ]
    }
    """;

    /// <summary>The fixture with a change applied, as JSON text.</summary>
    public static string With(Action<JsonObject> change)
    {
        var level = JsonNode.Parse(Straight)!.AsObject();
        change(level);
        return level.ToJsonString();
    }

    /// <summary>A JSON value from literal JSON text ("[1, 2]", "{ … }").</summary>
    public static JsonNode Json(string text) => JsonNode.Parse(text)!;
}
