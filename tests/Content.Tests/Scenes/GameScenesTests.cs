/*
 * Runs the built scenes from the splash to a parked car. One test checks the build list, one walks
 * the menus by their buttons until a level is loaded, and two theories take each scene in
 * FirstLevels, first to check how the level is set up and then to let the autopilot drive its
 * stored solution. ObstacleHits gathers collisions during that drive. The scenes share one
 * ContentKit, while each test has a host of its own.
 */
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Levels;
using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Tests.Scenes;

public class GameScenesTests
{
    private static readonly ContentKit Kit = LevelHost.Kit;

    /// <summary>
    /// These scenes reach the different cases below: 3 to 5 park the car, 6 and 7 start with the
    /// trailer on, 39 starts with it off but is still judged by the trailer, and 54 is judged by
    /// the car again.
    /// </summary>
    public static TheoryData<int> FirstLevels => new() { 3, 4, 5, 6, 7, 39, 54 };

    private static TestHost HostAtLevel(int sceneIndex) => LevelHost.HostAtLevel(sceneIndex);

    [Fact]
    public void Every_index_from_0_to_93_is_in_the_build_list_and_unbuilt_ones_say_so()
    {
        var list = GameScenes.Build(Kit);
        for (int i = 0; i <= SceneIndex.Last; i++) Assert.True(list.Contains(i), $"scene {i} is missing");

        var catalog = new LevelCatalog();
        // FirstOrDefault gives 0 when the catalog holds every level, which the next line takes as
        // nothing left to check. That works only while the range starts above 0.
        int unbuilt = Enumerable.Range(SceneIndex.FirstBeginnerLevel, SceneIndex.Last - SceneIndex.FirstBeginnerLevel + 1).FirstOrDefault(i => !catalog.Contains(i));
        if (unbuilt == 0) return;
        using var host = new TestHost(list);
        host.LoadScene(unbuilt);
        host.Step();
        Assert.Equal($"Scene {unbuilt} is not built yet", host.World.Find("NotBuiltCanvas/Message")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_splash_leads_to_the_menu_whose_buttons_start_levels_through_the_shell()
    {
        GameClassState.ResetAll();
        using var host = new TestHost(GameScenes.Build(Kit));
        // Set before the menu loads, for the press on Level4 further down. The button's number is
        // not the scene index: Level4 leads to scene 6.
        host.Preferences.SetInt("Level3Cleared", 1);
        host.LoadScene(SceneIndex.Splash);
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveScene?.BuildIndex == SceneIndex.Menu, 200));
        host.Step();
        // The dialogues of a first run are dismissed before the main panel's button is pressed.
        host.ClickPath("MenuCanvas/PrivacyPolicyDialogue/ButtonAgree");
        host.ClickPath("MenuCanvas/PanelDailyReward/ButtonCancel"); // the first run's daily reward
        host.ClickPath("MenuCanvas/PanelMain/ButtonPlay");
        host.Step();
        host.ClickPath("MenuCanvas/PanelGarage/ButtonSelect");
        host.Step();
        host.ClickPath("MenuCanvas/PanelModes/ButtonBeginner");
        host.Advance(0.2f);
        host.ClickPath("MenuCanvas/PanelLevels/Page0/Level4");
        // The level is loaded beside the shell, not in its place: scene 6 can be found by its
        // index while the shell stays the active scene.
        Assert.True(host.RunUntil(() => host.World.Scenes.GetSceneByBuildIndex(6) != null, 200));
        Assert.Equal(6, host.Preferences.GetInt(PrefKeys.LevelLoadDB));
        Assert.Equal(SceneIndex.Shell, host.World.Scenes.ActiveScene!.BuildIndex);

        // The splash's lasting object came all the way; the shell's own copy removed itself.
        var session = Assert.Single(host.World.FindObjectsOfType<GmeObjNotDesScriptt>(includeInactive: true));
        Assert.Same(GmeObjNotDesScriptt.Instance, session);
        Assert.Equal(SplashSceneBuilder.GameSessionName, session.Name);
    }

    [Theory]
    [MemberData(nameof(FirstLevels))]
    public void A_first_level_spawns_the_car_at_its_spawn_point_with_the_hud_and_the_slot(int sceneIndex)
    {
        using var host = HostAtLevel(sceneIndex);
        var manager = host.World.FindObjectOfType<MyGameManager>()!;
        var car = manager.PlayerCar!;
        Assert.Equal("1Car25(Clone)", car.Name);
        // Half a unit of tolerance leaves room for the car to settle after it spawns.
        Assert.True(System.Numerics.Vector3.Distance(manager.SpawnPoint[0].Transform.Position, car.Transform.Position) < 0.5f);
        Assert.NotNull(host.World.Find("VehicleCanvas"));
        Assert.NotNull(host.World.FindWithTag("Parking1"));
        Assert.NotNull(host.World.FindWithTag("Parking2"));
        Assert.Same(car.GetComponent<VehicleController>(), host.World.FindObjectOfType<VehicleCamera>()!.Car);
        Assert.NotEmpty(host.World.FindObjectOfType<LevelSolution>()!.solutionPath);

        // the level controller has set the level up on the spawned car; the trailer is on only in scenes 6 to 38
        var controller = host.World.FindObjectOfType<GameControllerParking>()!;
        Assert.True(controller.initBool);
        Assert.Same(car, controller.gobjCar);
        Assert.Equal(sceneIndex is >= 6 and <= 38, car.Transform.Find("Trailer")!.GameObject.ActiveSelf);
        // A pause panel that is not found counts as closed.
        Assert.False(host.World.Find("VehicleCanvas/PanelLevelPause")?.ActiveInHierarchy ?? false);
    }

    [Theory]
    [MemberData(nameof(FirstLevels))]
    public void The_autopilot_drives_each_first_level_solution_without_touching_an_obstacle(int sceneIndex)
    {
        using var host = HostAtLevel(sceneIndex);
        var car = host.World.FindObjectOfType<MyGameManager>()!.PlayerCar!;
        var hits = car.AddComponent<ObstacleHits>();
        var trailer = car.Transform.Find("Trailer");
        // The trailer's recorder writes into the car's list, so the one check after the drive
        // covers both bodies.
        if (trailer != null && trailer.GameObject.ActiveInHierarchy) trailer.GameObject.AddComponent<ObstacleHits>().Into = hits.Hits;

        var autopilot = car.AddComponent<VehicleAutopilot>();
        autopilot.Car = car.GetComponent<VehicleController>();
        host.Step(30); // settle on the suspension first
        autopilot.Drive(host.World.FindObjectOfType<LevelSolution>()!.solutionPath);
        // A park makes the parked body kinematic, so the level completing ends the drive as well.
        var level = host.World.FindObjectOfType<GameControllerParking>()!;
        // The limit is 7,200 frames, two minutes of game time at 60 frames a second.
        Assert.True(host.RunUntil(() => autopilot.IsFinished || level.BoolLevelCompleted, 60 * 120), $"level {sceneIndex}: the autopilot did not finish");
        Assert.Empty(hits.Hits);

        // the car parks in scenes 3 to 5 and from 54 on, the trailer everywhere else
        var parked = sceneIndex is <= 5 or >= SceneIndex.FirstExpertLevel ? car.Transform : trailer!;
        // The slot's centre is taken as the midpoint between its two markers.
        var slot = (host.World.FindWithTag("Parking1")!.Transform.Position + host.World.FindWithTag("Parking2")!.Transform.Position) / 2f;
        var offset = parked.Position - slot;
        // Height is left out of the distance: an offset of (0.6, 0.4, 0.8) counts as 1.0 and
        // passes.
        Assert.True(MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z) < 1.5f, $"level {sceneIndex}: {parked.Name} ended {offset} from the slot");
    }

    /// <summary>Notes the obstacles its body runs into.</summary>
    private sealed class ObstacleHits : Behaviour
    {
        public List<string> Hits = new();
        /// <summary>
        /// When set, hits go to this list, owned by another recorder, and the component's own Hits
        /// stays empty.
        /// </summary>
        public List<string>? Into;

        protected override void OnCollisionEnter(Collision collision)
        {
            if (collision.GameObject.CompareTag("Obstacle")) (Into ?? Hits).Add(collision.GameObject.Name);
        }
    }
}
