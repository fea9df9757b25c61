using Hitchyard.Content.Scenes;
using Hitchyard.Desktop.Platform;
using Hitchyard.Desktop.Tests.Support;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;

namespace Hitchyard.Desktop.Tests.Scenes;

/// <summary>Where --level starts, and the back key on the screens that have no back action of their own.</summary>
[Collection(GameCollection.Name)]
public sealed class SceneFlowTests
{
    private static readonly ContentKit Kit = new();
    private const int Level = 6;     // a built level
    // a scene index without content: the first the level files leave out
    private static readonly int NotBuilt = Enumerable.Range(SceneIndex.FirstBeginnerLevel, SceneIndex.Last - SceneIndex.FirstBeginnerLevel + 1).First(i => !new Hitchyard.Content.Levels.LevelCatalog().Contains(i));

    private static TestHost NewHost()
    {
        GameClassState.ResetAll();
        return new TestHost(GameScenes.Build(Kit));
    }

    private static TestHost AtTheShell(int levelScene)
    {
        var host = NewHost();
        host.Preferences.SetInt(PrefKeys.LevelLoadDB, levelScene);
        host.LoadScene(SceneIndex.Shell);
        host.Step();
        return host;
    }

    private static int[] LoadedIndices(TestHost host) =>
        host.World.Scenes.LoadedScenes.Where(s => s.BuildIndex >= 0).Select(s => s.BuildIndex).ToArray();

    [Theory]
    [InlineData(SceneIndex.Splash, SceneIndex.Splash, 0)]
    [InlineData(SceneIndex.Menu, SceneIndex.Menu, 0)]
    [InlineData(Level, SceneIndex.Shell, Level)]
    public void The_level_option_opens_the_splash_and_the_menu_as_they_are_and_a_level_in_the_shell(int level, int active, int key)
    {
        using var host = NewHost();
        var scenes = new Desktop.Scenes.SceneSet(host.World.Scenes.BuildList, GameScenes.StartIndex, SceneIndex.Shell, IsCheckScene: false);
        DesktopApp.StartScene(host.World, scenes, level, host.World.Log);
        host.Step();
        Assert.Equal(active, host.World.Scenes.ActiveScene!.BuildIndex);
        Assert.Equal(key, host.Preferences.GetInt(PrefKeys.LevelLoadDB)); // the splash and the menu leave the saves alone
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_leaves_the_not_built_screen_for_the_menu(bool inTheShell)
    {
        using var host = inTheShell ? AtTheShell(NotBuilt) : NewHost();
        if (!inTheShell) host.LoadScene(NotBuilt);
        Assert.True(host.RunUntil(() => host.World.Find("NotBuiltCanvas/Message") != null, 200));

        host.TapKey(Key.Escape);
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveScene?.BuildIndex == SceneIndex.Menu, 30), "the menu did not come");
        host.Advance(1.5f);
        Assert.Equal([SceneIndex.Menu], LoadedIndices(host));
    }

    [Fact]
    public void The_back_key_on_the_loading_screen_goes_to_the_menu_and_no_level_follows()
    {
        // Pressed at every frame around the moment the shell asks for its level (1 s after its first frame,
        // logging the scene it loads; the level comes in at the start of the next frame): before it the
        // loading screen goes to the menu and the level never comes; after it the key is the level's and
        // the level stays.
        int wentBack = 0, stayed = 0;
        foreach (int frame in new[] { 1, 30, 57, 58, 59, 60, 61, 62, 63 })
        {
            using var host = AtTheShell(Level);
            host.Step(frame);
            bool levelAskedFor = host.LogLines.Contains(Level.ToString(System.Globalization.CultureInfo.InvariantCulture));

            host.TapKey(Key.Escape);
            host.Advance(3f);

            if (levelAskedFor)
            {
                stayed++;
                Assert.True(LoadedIndices(host).SequenceEqual([SceneIndex.Shell, Level]), $"frame {frame}: {string.Join(",", LoadedIndices(host))}");
                continue;
            }
            wentBack++;
            Assert.True(LoadedIndices(host).SequenceEqual([SceneIndex.Menu]), $"frame {frame}: {string.Join(",", LoadedIndices(host))}");
            Assert.Null(host.World.FindObjectOfType<GameControllerParking>());
            Assert.Null(host.World.FindObjectOfType<MyGameManager>());
            Assert.Null(host.World.FindWithTag("Player"));
            Assert.False(host.World.ActivityIndicator.IsVisible, $"frame {frame}: the spinner is still on");
            Assert.False(host.LogContains("Error"), $"frame {frame}: {string.Join("\n", host.LogLines)}");
        }
        Assert.True(wentBack >= 3 && stayed >= 1, $"{wentBack} went back, {stayed} stayed");
    }
}
