/*
 * Drives a car, with or without a trailer, along waypoint lists with VehicleAutopilot and checks
 * where and how it ends up. Each test loads a DrivingScene, adds the autopilot to the car, calls
 * Drive with the course and runs until IsFinished or a time limit. The first test also records
 * wall hits and gear changes on the way; the second covers a first waypoint that is already behind
 * the car.
 */
using System.Numerics;
using Hitchyard.Engine;
using Xunit.Abstractions;

namespace Hitchyard.Vehicles.Tests;

public class AutopilotTests(ITestOutputHelper output)
{
    // Forward round to face the wall, straight back across the street, forward round again and away:
    // in a 10 m street, narrower than the car's turning circle, the car cannot turn round in one go.
    private static readonly AutopilotWaypoint[] ThreePointTurn =
    [
        AutopilotWaypoint.Forward(1.71f, 1.45f, 6f),
        AutopilotWaypoint.Forward(0.89f, 2.69f, 6f),
        AutopilotWaypoint.Forward(-0.35f, 3.51f, 6f),
        AutopilotWaypoint.Forward(-1.8f, 3.8f, 6f),
        AutopilotWaypoint.Reverse(0f, 3.8f, 5f),
        AutopilotWaypoint.Reverse(2f, 3.8f, 5f),
        AutopilotWaypoint.Forward(0.6f, 3.3f, 6f),
        AutopilotWaypoint.Forward(-0.6f, 2.0f, 6f),
        AutopilotWaypoint.Forward(-1.2f, 0f, 6f),
        AutopilotWaypoint.Forward(-1.3f, -5f, 10f),
        AutopilotWaypoint.Forward(-1.3f, -18f, 10f),
    ];

    /// <summary>
    /// The walls are 1 m thick and centred half a metre beyond halfWidth, so their inner faces
    /// stand exactly at plus and minus halfWidth: 5 gives the 10 m street, 9 an 18 m one.
    /// </summary>
    [Theory]
    [InlineData(false, 5f)]
    [InlineData(true, 9f)] // the rig is 9 m long: it needs room behind the car to back up
    public void The_autopilot_turns_round_in_a_narrow_street_with_a_three_point_turn(bool trailer, float halfWidth)
    {
        // Both walls write to this one list, so it must still be empty at the end whichever side
        // was touched.
        var hits = new List<string>();
        using var scene = DrivingScene.Load(trailer, (s, car) =>
        {
            car.Transform.Position = new Vector3(2f, 0f, 0f);
            TestVehicles.Wall(s, "LeftWall", new Vector3(-halfWidth - 0.5f, 1f, 0f), new Vector3(1f, 2f, 60f)).AddComponent<HitRecorder>().Hits = hits;
            TestVehicles.Wall(s, "RightWall", new Vector3(halfWidth + 0.5f, 1f, 0f), new Vector3(1f, 2f, 60f)).AddComponent<HitRecorder>().Hits = hits;
        });
        var autopilot = scene.Car.GameObject.AddComponent<VehicleAutopilot>();
        var gears = new List<DrivingDirection>();
        // Only changes are recorded, so the forward gear of the first leg leaves no entry and a
        // clean three-point turn gives Reverse, then Forward. An extra shunt would add entries and
        // fail.
        scene.Car.DirectionChanged += c => gears.Add(c.Direction);
        autopilot.Drive(ThreePointTurn);
        Assert.False(scene.Car.AcceptsPlayerInput);

        bool done = scene.RunUntil(() => autopilot.IsFinished, 60f);
        var end = scene.CarTransform.Position;
        // Written before the asserts, so that a failed run still shows its end, gears and hits.
        output.WriteLine($"finished {done} at {end} heading {scene.CarTransform.EulerAngles.Y} leg {autopilot.CurrentLegEnd} gears {string.Join(",", gears)} hits {string.Join(",", hits)}");
        Assert.True(done, $"stuck at {end}, leg ending at waypoint {autopilot.CurrentLegEnd}");
        Assert.True(Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(-1.3f, -18f)) < 0.6f, $"stopped at {end}");
        // The car has to face back along the street, within 8 degrees.
        Assert.InRange(MathX.DeltaAngle(180f, scene.CarTransform.EulerAngles.Y), -8f, 8f);
        Assert.Equal([DrivingDirection.Reverse, DrivingDirection.Forward], gears);
        Assert.Empty(hits);
        Assert.True(scene.Car.AcceptsPlayerInput, "the player gets the car back");
        // Finishing must leave the car standing, not rolling on once the player has control again.
        scene.Run(2f);
        Assert.True(scene.Car.IsAtRest);
    }

    [Fact]
    public void A_course_whose_first_waypoint_lies_just_behind_the_car_is_still_followed_round_its_turn()
    {
        using var scene = DrivingScene.Load(false, (s, car) => car.Transform.Position = Vector3.Zero);
        var autopilot = scene.Car.GameObject.AddComponent<VehicleAutopilot>();
        // Lets the car settle first; the waypoints are offsets from where it then stands, so the
        // first really lies 0.3 m behind it.
        scene.Run(0.5f);
        var start = scene.CarTransform.Position;
        autopilot.Drive(
        [
            new AutopilotWaypoint(start - new Vector3(0f, 0f, 0.3f), DrivingDirection.Forward, 8f),
            new AutopilotWaypoint(start + new Vector3(0f, 0f, 4f), DrivingDirection.Forward, 8f),
            new AutopilotWaypoint(start + new Vector3(6f, 0f, 10f), DrivingDirection.Forward, 8f),
        ]);

        Assert.True(scene.RunUntil(() => autopilot.IsFinished, 30f), $"stuck at {scene.CarTransform.Position}");
        // Measured from the start, so it compares directly with the last waypoint's offset of (6,
        // 10).
        var end = scene.CarTransform.Position - start;
        Assert.True(Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(6f, 10f)) < 0.8f, $"stopped {end} from the start");
    }
}
