using System.Globalization;
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.StoreKillProbe;

/// <summary>
/// Plays the real game on the store in a folder up to a moment worth a kill, says so on standard output and
/// then waits to be killed:
/// "level &lt;dir&gt; &lt;scene&gt;": the autopilot plays the level until its result is committed, then prints
/// "cleared &lt;cash before the level&gt;" (the reward count-down has not run yet);
/// "purchase &lt;dir&gt;": buys garage car 3 in the menu, commits, then prints "bought &lt;cash before&gt; &lt;price&gt;".
/// </summary>
public static class GameKillProbe
{
    private const float FrameTime = 1f / 60f;
    private const int MaxFrames = 20_000;

    /// <summary>Runs one of the two moments; returns 2 on a bad command line and 4 when the moment never comes.</summary>
    public static int Run(string[] args)
    {
        var log = new DebugLog();
        log.AddSink(line => { if (line.StartsWith("Error:", StringComparison.Ordinal)) Console.Error.WriteLine(line); });
        var store = PreferencesStore.Open(args[1], log);
        using var world = new World(new WorldOptions { Scenes = GameScenes.Build(), Preferences = store, Log = log });
        GameClassState.ResetAll();
        return args[0] switch
        {
            "level" when args.Length == 3 && int.TryParse(args[2], CultureInfo.InvariantCulture, out int scene) => Level(world, scene),
            "purchase" => Purchase(world),
            _ => 2,
        };
    }

    private static int Level(World world, int scene)
    {
        var prefs = world.Preferences;
        int cashBefore = prefs.GetInt(PrefKeys.PocketCash);
        var driver = world.CreateObject("Autoplay");
        world.KeepAcrossLoads(driver);
        driver.AddComponent<LevelAutoplay>();
        prefs.SetInt(PrefKeys.LevelLoadDB, scene);
        world.Scenes.LoadScene(SceneIndex.Shell);
        string cleared = "Level" + (scene - 2).ToString(CultureInfo.InvariantCulture) + "Cleared";
        for (int frame = 0; frame < MaxFrames; frame++)
        {
            world.Step(FrameTime);
            if (prefs.GetInt(cleared) == 1 && !prefs.IsDirty) return WaitForKill($"cleared {cashBefore}");
        }
        return 4;
    }

    private static int Purchase(World world)
    {
        const int Car = 3;
        world.Scenes.LoadScene(SceneIndex.Menu);
        for (int frame = 0; frame < 10; frame++) world.Step(FrameTime);
        var menu = world.FindObjectOfType<MainMenu>();
        if (menu == null) return 4;
        var prefs = world.Preferences;
        int cashBefore = prefs.GetInt(PrefKeys.PocketCash);
        menu.carValue = Car;
        menu.BuyThisCar();
        world.Step(FrameTime);
        if (prefs.IsDirty) return 4;
        return WaitForKill($"bought {cashBefore} {CarPrices.Texts[Car]}");
    }

    private static int WaitForKill(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }
}
