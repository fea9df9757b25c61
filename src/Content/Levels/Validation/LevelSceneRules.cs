namespace Hitchyard.Content.Levels;

/// <summary>
/// What the game does in each level scene, which a level's data must agree with: the mode the scene
/// index belongs to, whether the car starts with its trailer, must hitch one up, or drives alone,
/// and the heading window the car's trailer hitch uses in the hitch-up scenes.
/// </summary>
public static class LevelSceneRules
{
    /// <summary>The number of scene indices the per-level tables cover (0 to 93).</summary>
    public const int SceneCount = 94;

    /// <summary>The open-world scene, which has no parking level.</summary>
    public const int OpenWorldScene = 53;

    /// <summary>True for an index that holds a parking level (3 to 52, 54 to 93).</summary>
    public static bool IsLevelScene(int sceneIndex) => sceneIndex is >= 3 and <= 93 && sceneIndex != OpenWorldScene;

    /// <summary>True for the open world: a free drive with no slot and no completion.</summary>
    public static bool IsOpenWorld(int? sceneIndex) => sceneIndex == OpenWorldScene;

    /// <summary>The beginner scenes that expert levels 41 to 50 play again in expert mode.</summary>
    public const int FirstSharedExpertScene = 43, LastSharedExpertScene = 52;

    /// <summary>True for a beginner scene that is also an expert level (played with the one-touch wheel).</summary>
    public static bool IsAlsoExpertLevel(int sceneIndex) => sceneIndex is >= FirstSharedExpertScene and <= LastSharedExpertScene;

    /// <summary>The mode a scene index belongs to.</summary>
    public static LevelMode ModeOf(int sceneIndex) => sceneIndex >= 54 ? LevelMode.Expert : LevelMode.Beginner;

    /// <summary>How the car meets its trailer in a scene: alone in 3 to 5 and 54 to 93, hitched in 6 to 38, hitch-up in 39 to 52.</summary>
    public static TrailerMode TrailerModeOf(int sceneIndex) => sceneIndex switch
    {
        >= 6 and <= 38 => TrailerMode.Hitched,
        >= 39 and <= 52 => TrailerMode.HitchUp,
        _ => TrailerMode.None,
    };

    /// <summary>The heading window the car's hitch accepts in a hitch-up scene, or null where the car keeps its own.</summary>
    public static HeadingWindow? HitchWindowOf(int sceneIndex) => sceneIndex switch
    {
        39 => new(260f, 280f),
        40 => new(80f, 95f),
        41 => new(10f, 20f),
        42 => new(345f, 360f),
        43 => new(350f, 360f),
        44 => new(90f, 120f),
        45 or 46 or 47 => new(80f, 100f),
        48 => new(80f, 120f),
        49 => new(256f, 274f),
        50 or 51 => new(170f, 200f),
        52 => new(80f, 100f),
        _ => null,
    };

    /// <summary>The level file name of a scene index ("level-003.json").</summary>
    public static string FileNameOf(int sceneIndex) => $"level-{sceneIndex:000}.json";
}
