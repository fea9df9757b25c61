namespace Hitchyard.Content.Levels;

/// <summary>
/// The per-level tables the level controller reads by scene index: the rewind allowances
/// ("TotalHits") and the time limits ("timerForTrailer"), filled from the level files, with
/// defaults for the scenes that have no file yet.
/// </summary>
public sealed class LevelTables
{
    /// <summary>The rewinds of a scene without a level file.</summary>
    public const int DefaultRewinds = 3;

    /// <summary>The time limit (s) of a scene without a level file.</summary>
    public const float DefaultTimeLimit = 120f;

    private LevelTables(int[] totalHits, float[] timerForTrailer)
    {
        TotalHits = totalHits;
        TimerForTrailer = timerForTrailer;
    }

    /// <summary>Rewind allowances indexed by scene index (94 entries).</summary>
    public int[] TotalHits { get; }

    /// <summary>Time limits in seconds indexed by scene index (94 entries).</summary>
    public float[] TimerForTrailer { get; }

    /// <summary>Tables from the given levels; scenes 3 to 93 without a level get the defaults, scenes 0 to 2 get 0.</summary>
    public static LevelTables From(IEnumerable<LevelData> levels)
    {
        var hits = new int[LevelSceneRules.SceneCount];
        var times = new float[LevelSceneRules.SceneCount];
        for (int i = 3; i < LevelSceneRules.SceneCount; i++)
        {
            hits[i] = DefaultRewinds;
            times[i] = DefaultTimeLimit;
        }
        foreach (var level in levels)
        {
            if (level.SceneIndex is not int scene || scene < 0 || scene >= LevelSceneRules.SceneCount) continue;
            if (level.Rewinds is int rewinds) hits[scene] = rewinds;
            if (level.TimeLimit is float limit) times[scene] = limit;
        }
        return new LevelTables(hits, times);
    }

    /// <summary>Tables from every valid level file of a catalog.</summary>
    public static LevelTables From(LevelCatalog catalog) =>
        From(catalog.ReadAll().Where(r => r.IsValid).Select(r => r.Level!));
}
