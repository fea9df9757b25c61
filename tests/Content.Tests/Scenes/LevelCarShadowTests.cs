/*
 * Follows the shadow of the chosen car from the spawn to the level's completion. The first test
 * checks that it alone is active and lies at its own place; the second lets the autopilot drive
 * and checks that the shadow keeps its offset from the car, then disappears. Distances are mostly
 * taken on the ground plane through Flat, so height is checked separately.
 */
using System.Numerics;
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Tests.Scenes;

/// <summary>A level's fifteen car shadows: the spawned car's shows at the spawn, goes along with the car and is hidden at completion.</summary>
public class LevelCarShadowTests
{
    /// <summary>
    /// The chosen car is stored through Before, so that the level finds it when it spawns the car.
    /// </summary>
    private static TestHost HostAtLevel(int sceneIndex, int whichCar) => LevelHost.HostAtLevel(sceneIndex, new LevelHostOptions
    {
        SettleFrames = 2,
        Before = host => host.Preferences.SetInt(PrefKeys.WhichCar, whichCar),
    });

    [Theory]
    [InlineData(6, 0)]
    [InlineData(6, 7)]
    [InlineData(54, 14)]
    public void Only_the_spawned_cars_shadow_shows_and_it_lies_at_its_place_under_the_car(int sceneIndex, int whichCar)
    {
        using var host = HostAtLevel(sceneIndex, whichCar);
        var manager = host.World.FindObjectOfType<MyGameManager>()!;
        Assert.Equal(15, manager.ThatCarShadow.Length);
        Assert.Equal(15, manager.LevelShadowLocationn.Length);

        var shadow = manager.PlayerShadow!;
        Assert.Same(manager.ThatCarShadow[whichCar], shadow);
        // Collects the index of each active shadow, so for car 7 the result must be exactly [7];
        // none, another or a second one fails.
        Assert.Equal([whichCar], Enumerable.Range(0, 15).Where(i => manager.ThatCarShadow[i].ActiveSelf));
        var place = manager.LevelShadowLocationn[whichCar].Transform;
        var spawn = manager.SpawnPoint[0].Transform;
        Assert.True(Vector3.Distance(spawn.Position, place.Position) < 1e-3f, "the shadow's place is not the spawn point");
        Assert.True(Flat(shadow.Transform.Position - place.Position) < 0.05f, $"the shadow lies at {shadow.Transform.Position}, not at {place.Position}");
        // The absolute value is needed because a quaternion and its negative are the same turn. A
        // dot of 0.999 allows about 5 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(shadow.Transform.Rotation, place.Rotation)) > 0.999f, "the shadow is turned away from the car");
        Assert.True(shadow.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void The_shadow_stays_under_the_car_as_it_drives_and_is_hidden_when_the_level_completes()
    {
        using var host = HostAtLevel(6, 3);
        var manager = host.World.FindObjectOfType<MyGameManager>()!;
        var car = manager.PlayerCar!;
        var shadow = manager.PlayerShadow!;
        // The offset at the spawn is the reference for the check after the drive, so it must be
        // taken before the car moves.
        var offset = Flat3(shadow.Transform.Position - car.Transform.Position);
        host.ClickPath("VehicleCanvas/PanelStart/ButtonStart");
        var autopilot = car.AddComponent<VehicleAutopilot>();
        autopilot.Car = car.GetComponent<VehicleController>();
        autopilot.Drive(host.World.FindObjectOfType<LevelSolution>()!.solutionPath);
        var spawn = car.Transform.Position;

        host.Advance(4f);
        Assert.True(Flat(car.Transform.Position - spawn) > 3f, "the car did not drive off");
        Assert.True(Flat(shadow.Transform.Position - car.Transform.Position - offset) < 0.05f, "the shadow was left behind");
        Assert.True(MathF.Abs(shadow.Transform.Position.Y) < 0.1f, $"the shadow floats at {shadow.Transform.Position.Y}");

        var controller = host.World.FindObjectOfType<GameControllerParking>()!;
        Assert.True(host.RunUntil(() => controller.BoolLevelCompleted, 60 * 90), "the level did not complete");
        // One more frame lets the level hide the shadow after it reports completion.
        host.Step();
        Assert.False(shadow.ActiveSelf);
    }

    /// <summary>
    /// Length on the ground plane: (3, 10, 4) gives 5.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
    private static Vector3 Flat3(Vector3 v) => v with { Y = 0f };
}
