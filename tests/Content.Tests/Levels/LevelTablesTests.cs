/*
 * Checks that LevelTables.From copies each catalogued level's rewinds and time limit to the entry
 * at its scene index, and fills the other entries as expected.
 */
using Hitchyard.Content.Levels;

namespace Hitchyard.Content.Tests.Levels;

public class LevelTablesTests
{
    [Fact]
    public void The_tables_hold_each_level_files_rewinds_and_time_limit_by_scene_index()
    {
        var catalog = new LevelCatalog();
        var tables = LevelTables.From(catalog);

        // 94 entries make 93 the highest scene index the tables can take.
        Assert.Equal(94, tables.TotalHits.Length);
        Assert.Equal(94, tables.TimerForTrailer.Length);
        foreach (var level in catalog.ReadAll().Select(r => r.Level!))
        {
            Assert.Equal(level.Rewinds, tables.TotalHits[level.SceneIndex!.Value]);
            Assert.Equal(level.TimeLimit, tables.TimerForTrailer[level.SceneIndex.Value]);
        }
        // A level scene without a file yet gets the defaults; the splash, menu and shell get nothing.
        Assert.Equal(LevelTables.DefaultRewinds, tables.TotalHits[60]);
        // Scene 60 stands for a level without a file; once it gets one with other values, these
        // two checks need another index.
        Assert.Equal(LevelTables.DefaultTimeLimit, tables.TimerForTrailer[60]);
        Assert.Equal(0, tables.TotalHits[2]);
    }
}
