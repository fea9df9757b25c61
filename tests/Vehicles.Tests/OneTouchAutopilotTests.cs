/*
 * Drives a car with VehicleAutopilot in one-touch mode and checks both where it ends up and which
 * inputs it used on the way. Each test loads a settled scene, adds the autopilot, sets OneTouch
 * before calling Drive, then steps the world until the autopilot reports an end. One course can be
 * driven forwards throughout; the other contains a reverse leg that this mode must refuse.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Vehicles.Tests;

/// <summary>The autopilot driving as the one-touch wheel lets a player: steering, full gas or none, forward only.</summary>
public class OneTouchAutopilotTests
{
    /// <summary>Keeps every input the car was given after the autopilot wrote it.</summary>
    private sealed class InputLog : Behaviour
    {
        public readonly List<VehicleInput> Inputs = new();
        public VehicleController? Car;
        /// <summary>
        /// Recording in the late update places each entry after that frame's ordinary updates, one
        /// entry per frame.
        /// </summary>
        protected override void OnLateUpdate()
        {
            // Car is assigned only after the component has been added, hence the null check.
            if (Car != null) Inputs.Add(Car.Input);
        }
    }

    [Fact]
    public void A_one_touch_drive_follows_a_bend_with_only_the_wheel_s_inputs_and_coasts_to_its_end()
    {
        using var scene = DrivingScene.Load(false, (s, car) => car.Transform.Position = Vector3.Zero);
        var autopilot = scene.Car.GameObject.AddComponent<VehicleAutopilot>();
        autopilot.OneTouch = true;
        var log = scene.Car.GameObject.AddComponent<InputLog>();
        log.Car = scene.Car;
        // Read after settling, so the course and the final offsets are measured from where the car
        // really rests.
        var start = scene.CarTransform.Position;
        // Straight on, then a quarter circle of 8 m to the right, then straight east.
        var course = new List<AutopilotWaypoint> { new(start, DrivingDirection.Forward, 10f), new(start + new Vector3(0f, 0f, 8f), DrivingDirection.Forward, 10f) };
        for (int i = 1; i <= 8; i++)
        {
            // The bend's centre is 8 m right of its entry. Step 4 is 45 degrees, about (2.3,
            // 13.7), and step 8 is 90 degrees, (8, 16). Step 0 would repeat the waypoint already
            // added.
            float a = i * MathF.PI / 16f;
            course.Add(new(start + new Vector3(8f - 8f * MathF.Cos(a), 0f, 8f + 8f * MathF.Sin(a)), DrivingDirection.Forward, 7f));
        }
        course.Add(new(start + new Vector3(20f, 0f, 16f), DrivingDirection.Forward, 7f));
        autopilot.Drive(course);

        Assert.True(scene.RunUntil(() => autopilot.IsFinished, 40f), $"stuck at {scene.CarTransform.Position}");
        var end = scene.CarTransform.Position - start;
        // The last waypoint is at X = 20. The range allows 1 m short but 4 m beyond, because the
        // car can only coast to a stop.
        Assert.True(MathF.Abs(end.Z - 16f) < 0.8f && end.X > 19f && end.X < 24f, $"stopped {end} from the start");
        Assert.InRange(MathX.DeltaAngle(90f, scene.CarTransform.EulerAngles.Y), -8f, 8f);
        // Also proves the log is not empty, as the check on all entries would pass on an empty
        // list.
        Assert.Contains(log.Inputs, i => i.Throttle == 1f);
        Assert.All(log.Inputs, i => Assert.True(i.Brake == 0f && !i.Handbrake && i.Throttle is 0f or 1f, $"the wheel cannot give {i}"));
        // Let go, the wheel springs back: coasting never steers harder than the step before, nor away from centre.
        for (int k = 1; k < log.Inputs.Count; k++)
        {
            if (log.Inputs[k].Throttle != 0f) continue;
            var (before, now) = (log.Inputs[k - 1].Steer, log.Inputs[k].Steer);
            // The product is negative only if the steering changed sides: 0.4 to 0.3 passes, 0.1
            // to -0.05 fails.
            Assert.True(MathF.Abs(now) <= MathF.Abs(before) + 1e-4f && now * before >= 0f, $"coasting steered {before} -> {now}");
        }
        Assert.Equal(DrivingDirection.Forward, scene.Car.Direction);
    }

    [Fact]
    public void A_one_touch_drive_refuses_a_reverse_leg_and_hands_the_car_back()
    {
        using var scene = DrivingScene.Load(false, (s, car) => car.Transform.Position = Vector3.Zero);
        var autopilot = scene.Car.GameObject.AddComponent<VehicleAutopilot>();
        autopilot.OneTouch = true;
        var start = scene.CarTransform.Position;
        autopilot.Drive([new(start, DrivingDirection.Forward, 8f), new(start + new Vector3(0f, 0f, 6f), DrivingDirection.Forward, 8f), new(start, DrivingDirection.Reverse, 5f)]);

        // Waits for driving to end, not for IsFinished, which must stay false after a refusal.
        Assert.True(scene.RunUntil(() => !autopilot.IsDriving, 20f));
        Assert.True(autopilot.RefusedReverse);
        Assert.False(autopilot.IsFinished);
        Assert.True(scene.Car.AcceptsPlayerInput);
        Assert.Equal(DrivingDirection.Forward, scene.Car.Direction);
    }
}
