/*
 * Reads the catalog's level files one by one and requires that they pass validation and carry the
 * scene index they are filed under.
 */
using Hitchyard.Content.Levels;

namespace Hitchyard.Content.Tests.Levels;

public class LevelFilesTests
{
    private static readonly LevelCatalog Catalog = new();

    public static TheoryData<int> SceneIndices()
    {
        var data = new TheoryData<int>();
        foreach (int index in Catalog.SceneIndices) data.Add(index);
        return data;
    }

    [Theory]
    [MemberData(nameof(SceneIndices))]
    public void Every_level_file_validates(int sceneIndex)
    {
        var result = Catalog.Read(sceneIndex);

        // The validator's message is passed on, so a failing case names the faulty field.
        Assert.True(result.IsValid, result.Message);
        Assert.Equal(sceneIndex, result.Level!.SceneIndex);
    }

    [Fact]
    public void The_first_levels_are_built_in()
    {
        // The first argument is the superset: the catalog may hold more scenes than these seven.
        Assert.Subset(Catalog.SceneIndices.ToHashSet(), new HashSet<int> { 3, 4, 5, 6, 7, 39, 54 });
    }
}
