using Xunit.Abstractions;
using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests.Reliability;

/// <summary>
/// 10,000 seeded random inputs in all, spread over the real menu (from where the monkey wanders into the
/// garage, the settings, the level list and the levels) and levels of each kind: beginner levels in the
/// shell, one with traffic and lights, and an expert level with a scene of its own. After every frame the
/// store must hold no negative cash, nothing owned may be lost, the keys stay in their ranges and nothing
/// throws or logs an error; at the end the menu must still be reachable.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(SceneIndex.Menu, 3000)]
    [InlineData(3, 1000)]
    [InlineData(4, 1000)]
    [InlineData(5, 1000)]
    [InlineData(6, 1000)]
    [InlineData(7, 1000)]
    [InlineData(39, 1000)]
    [InlineData(54, 1000)]
    public void Random_input_breaks_no_rule_and_leaves_a_way_back_to_the_menu(int scene, int inputs)
    {
        string saves = Directory.CreateTempSubdirectory("hitchyard-monkey-").FullName;
        var first = Start(saves, scene);
        // Cash for the shops, so purchases happen and what they buy is watched.
        if (scene == SceneIndex.Menu) first.Preferences.SetInt(PrefKeys.PocketCash, 60_000);
        var monkey = new Monkey(first, () => Start(saves, SceneIndex.Menu), seed: 1000 + scene);
        try
        {
            monkey.Run(inputs);
            monkey.LetGo();
            var host = monkey.Host;
            string? way = WayHome.Find(host, out string seen);
            Assert.True(way != null, $"no way back to the menu from scene {host.World.Scenes.ActiveScene?.BuildIndex}; buttons: {seen}");
            output.WriteLine($"{monkey.Fed} inputs; owned {string.Join(",", monkey.Owned)}; scenes {string.Join(",", monkey.Visited)}; {monkey.Restarts} restarts; back: {way}; cash {host.Preferences.GetInt(PrefKeys.PocketCash)}");
        }
        finally
        {
            monkey.Host.Dispose();
            Directory.Delete(saves, recursive: true);
        }
    }

    // The real scenes on the store in the saves folder, at the menu or with a level started in the shell.
    private static TestHost Start(string saves, int scene)
    {
        GameClassState.ResetAll();
        var host = new TestHost(GameScenes.Build(LevelHost.Kit), preferences: PreferencesStore.Open(saves, new DebugLog()));
        if (scene == SceneIndex.Menu)
        {
            host.LoadScene(SceneIndex.Menu);
            host.Step(10);
            return host;
        }
        host.Preferences.SetInt(PrefKeys.LevelLoadDB, scene);
        host.Preferences.SetInt(PrefKeys.ModeSelection, scene >= SceneIndex.FirstExpertLevel ? GameMode.Expert : GameMode.Beginner);
        host.LoadScene(SceneIndex.Shell);
        Assert.True(host.RunUntil(() => LevelHost.PlayerCar(host) != null, 300), $"level {scene} did not start");
        return host;
    }
}
