/*
 * Checks the decorative props and the tap shake by loading levels that carry them, letting
 * simulated time pass and comparing transforms or flags before and after. Each level runs in its
 * own host, disposed before the next one loads when a test visits several. The last theory needs
 * no scene: it feeds altered level text to the reader and compares the start of its error
 * messages. Angle ranges are wide enough to absorb a few frames of timing difference.
 */
using System.Numerics;
using Hitchyard.Content.Levels;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;
using static Hitchyard.Content.Tests.Levels.LevelFixtures;

namespace Hitchyard.Content.Tests.Levels;

/// <summary>The show props of the levels (twin tyres, show car, chest, badge, drone, start banner), the tap shake and the layout aids.</summary>
public class ShowPropsTests
{
    [Fact]
    public void The_drone_flies_its_route_once_and_is_gone_and_the_start_banner_comes_down_after_3_s()
    {
        using var host = WorldActorsHost.AtLevel(8);
        var drone = host.World.FindObjectOfType<Animatora>()!;
        var route = host.World.FindObjectOfType<PathO>()!;
        var banner = host.World.FindObjectOfType<DestroyObject>()!.GameObject;
        Assert.Equal(9, route.path.Count);
        // The drone's first target is not a route point; the nine after it must be the route's
        // points in the same order.
        Assert.Equal(route.path, drone.Target1.Skip(1).Take(9));
        Assert.All(route.path, p => Assert.Equal(WorldActorsShowPropsHeight, p.Position.Y));
        var start = drone.Transform.Position;
        Assert.True(banner.ActiveSelf);

        // Goes 0.2 s, or ten frames, past the banner's three seconds, so the check does not hang
        // on the exact frame.
        host.Advance(3.2f);
        Assert.False(banner.ActiveSelf, "the banner is taken down");
        Assert.True(Vector3.Distance(start, drone.Transform.Position) > 10f, "the drone flies");
        // Waits up to 120 s for the drone to disappear; reaching the last point without being
        // removed would not pass.
        Assert.True(host.RunUntil(() => !WorldTags.Alive(drone), 50 * 120), "the drone leaves at the end of its route");
    }

    [Fact]
    public void The_twin_tyres_turn_opposite_ways_the_chest_and_badge_spin_and_the_show_cars_back_tyres_spin_with_the_players()
    {
        using (var host = WorldActorsHost.AtLevel(10))
        {
            var stand = host.World.FindObjectOfType<WheelRoatation>()!;
            var (left, right) = (stand.Wheel1Rot!.Transform, stand.Wheel2Rot!.Transform);
            host.Advance(1f);
            // Local angles read from 0 to 360, so a turn of about 20 degrees one way shows near 20
            // and the same turn the other way near 340.
            Assert.InRange(left.LocalEulerAngles.Z, 15f, 25f);
            Assert.InRange(right.LocalEulerAngles.Z, 335f, 345f);
        }
        using (var host = WorldActorsHost.AtLevel(11))
        {
            var chest = host.World.FindObjectOfType<RotateChest>()!.Transform;
            host.Advance(1f);
            Assert.InRange(chest.LocalEulerAngles.Y, 25f, 35f);
        }
        using (var host = WorldActorsHost.AtLevel(12))
        {
            var badge = host.World.FindObjectOfType<RotateImage>()!;
            Assert.Equal(-60f, badge.speed);
            var tyres = host.World.FindObjectsOfType<RotatingTyres>();
            // Names are sorted because the order in which objects are found is not part of the
            // check.
            Assert.Equal(["WheelRL", "WheelRR"], tyres.Select(t => t.Name).Order());
            var controller = host.World.FindObjectOfType<GameControllerParking>()!;
            // The rotation is kept from before any input: three idle frames must leave it exactly
            // equal, and the later spin is measured against it.
            var before = tyres[0].Transform.LocalRotation;
            host.Step(3);
            Assert.Equal(before, tyres[0].Transform.LocalRotation);
            // Hand brake and gas are set straight on the controller, without buttons. Two frames,
            // 0.04 s, must then turn the tyre by more than 15 degrees.
            controller.HandBreakBool = true;
            controller.GasBtnPressed = true;
            host.Step(2);
            Assert.NotNull(tyres[0].GCP);
            Assert.True(MathX.Angle(before, tyres[0].Transform.LocalRotation) > 15f, "the back tyres spin while the car spins in place with the gas held");
        }
    }

    [Fact]
    public void A_tap_shakes_the_view_where_the_level_asks_for_it_and_every_level_carries_the_layout_aids()
    {
        using (var host = WorldActorsHost.AtLevel(20))
        {
            var shaker = host.World.FindObjectOfType<CameraShaker>()!;
            Assert.Same(shaker, host.World.FindObjectOfType<tst0>()!.randomShaker);
            // The shaker has to sit on the very object the controller uses as its camera, or a
            // shake would not move the player's view.
            Assert.Same(host.World.FindObjectOfType<GameControllerParking>()!.smoothCamera, shaker.GameObject);
            Assert.NotNull(shaker.soundVehicleHitSound);
            Assert.False(shaker.IsShaking);
            // The press is followed by a step so that a frame can handle it; the shaker was
            // checked to be still beforehand.
            host.PointerDown(new Vector2(5f, 5f));
            host.Step();
            Assert.True(shaker.IsShaking);
            Assert.NotNull(host.World.FindObjectOfType<UiAnchor>(includeInactive: true));
            Assert.NotNull(host.World.FindObjectOfType<VehicleBtnsHide>(includeInactive: true));
        }
        using var plain = WorldActorsHost.AtLevel(8);
        // Level 8 is the counterpart: no shaker there, yet the layout aid is still present.
        Assert.Null(plain.World.FindObjectOfType<CameraShaker>());
        Assert.NotNull(plain.World.FindObjectOfType<UiAnchor>(includeInactive: true));
    }

    /// <summary>
    /// Each row pairs a whole altered level text with the start of the error it must cause. Paths
    /// of 0 and 10 points sit just outside both ends of the allowed 1 to 9.
    /// </summary>
    public static TheoryData<string, string> BrokenProps() => new()
    {
        { With(l => l["props"] = Json("""[{ "kind": "drone", "position": [10, 0] }]""")), "level-003.json: props[0].path must have 1 to 9 points for a drone (has 0)" },
        {
            With(l => l["props"] = Json("""[{ "kind": "drone", "position": [10, 0], "path": [[0,0],[1,0],[2,0],[3,0],[4,0],[5,0],[6,0],[7,0],[8,0],[9,0]] }]""")),
            "level-003.json: props[0].path must have 1 to 9 points for a drone (has 10)"
        },
        { With(l => l["props"] = Json("""[{ "kind": "chest", "position": [10, 0], "path": [[0, 0]] }]""")), "level-003.json: props[0].path is only for drones" },
        { With(l => l["props"] = Json("""[{ "kind": "drone", "position": [10, 0], "path": [[0, "x"]] }]""")), "level-003.json: props[0].path" },
        { With(l => l["tapShake"] = 1), "level-003.json: tapShake" },
    };

    [Theory]
    [MemberData(nameof(BrokenProps))]
    public void Show_prop_fields_are_checked(string file, string message)
    {
        var result = new LevelFile().Read("level-003.json", file);
        Assert.False(result.IsValid);
        // Only the beginning has to match, so rows may stop at the field name and leave the rest
        // of the wording open. Further errors do not fail the test.
        Assert.Contains(result.Errors, e => e.StartsWith(message, StringComparison.Ordinal));
    }

    private const float WorldActorsShowPropsHeight = 7f;
}
