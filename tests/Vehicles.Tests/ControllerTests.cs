/*
 * Puts one car on flat ground through scripted pedals, steering and settings, and checks the
 * speeds, distances, angles and events that follow. Each run loads its own DrivingScene, in which
 * the car has already settled, so settings are changed after loading and nothing carries over
 * between runs. Drive writes the input again before every 0.02 s step, and the asserts read the
 * car once those steps are done. Speeds are in km/h, positions in metres and angles in degrees.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Vehicles.Tests;

public class ControllerTests
{
    [Theory]
    // The game's speed levels: level 0 (25), level 1 (+1000 N·m, 45), level 2 (+2000 N·m, 250).
    [InlineData(25f, 1600f, 6f)]
    [InlineData(45f, 2600f, 6f)]
    [InlineData(250f, 3600f, 14f)] // about 9 s to 240 km/h on a 1200 kg car
    public void Full_throttle_from_rest_reaches_the_top_speed_and_holds_it(float maxSpeed, float torque, float seconds)
    {
        using var scene = DrivingScene.Load();
        scene.Car.MaxSpeed = maxSpeed;
        scene.Car.EngineTorque = torque;

        scene.Drive(DrivingScene.Gas(), seconds);
        float low = float.MaxValue, high = 0f;
        // Two more seconds are sampled step by step, so a dip or an overshoot along the way is
        // caught; for a limit of 25 both extremes must lie between 24.25 and 25.25.
        for (int i = 0; i < 100; i++)
        {
            scene.Drive(DrivingScene.Gas(), 0.02f);
            low = MathF.Min(low, scene.Car.CurrentSpeed);
            high = MathF.Max(high, scene.Car.CurrentSpeed);
        }
        Assert.InRange(low, maxSpeed * 0.97f, maxSpeed * 1.01f);
        Assert.InRange(high, maxSpeed * 0.97f, maxSpeed * 1.01f);
        Assert.True(MathF.Abs(scene.CarTransform.Position.X) < 0.05f, $"drove straight, at {scene.CarTransform.Position}");
        Assert.True(scene.CarTransform.Up.Y > 0.99f, "stayed flat");
    }

    [Fact]
    public void The_brake_stops_the_car_and_held_at_the_stop_engages_reverse()
    {
        using var scene = DrivingScene.Load();
        scene.Car.MaxSpeed = 45f;
        scene.Car.EngineTorque = 2600f;
        scene.Drive(DrivingScene.Gas(), 5f);
        Assert.True(scene.Car.CurrentSpeed > 40f);

        var start = scene.CarTransform.Position;
        // RunUntil takes no input, so the condition itself presses the brake each time it is
        // asked, for at most 250 steps.
        Assert.True(scene.RunUntil(() =>
        {
            scene.Car.Input = DrivingScene.Back();
            return scene.Car.IsAtRest;
        }, 5f));
        // 45 km/h is 12.5 m/s, so braking at 1 g takes about 12.5² / (2 × 9.81) = 8 m, near the
        // middle of the allowed range.
        float stoppingDistance = Vector3.Distance(start, scene.CarTransform.Position);
        Assert.InRange(stoppingDistance, 4f, 15f); // about 1 g of braking from 45 km/h
        Assert.Equal(DrivingDirection.Forward, scene.Car.Direction);
        Assert.True(MathF.Abs(scene.CarTransform.Position.X) < 0.05f, "braked in a straight line");

        // Five steps on the brake must leave the gear alone and 75 more must have changed it, so
        // the shift has to come between 0.1 s and 1.6 s of further braking.
        scene.Drive(DrivingScene.Back(), 0.1f);
        Assert.Equal(DrivingDirection.Forward, scene.Car.Direction); // a short pause at the stop first
        scene.Drive(DrivingScene.Back(), 1.5f);
        Assert.Equal(DrivingDirection.Reverse, scene.Car.Direction);
        Assert.True(scene.Car.SignedSpeed < -3f, $"reversing at {scene.Car.SignedSpeed}");
    }

    [Fact]
    public void Reverse_from_rest_is_as_easy_as_forward()
    {
        // Drives a fresh car until its speed in either direction reaches kmh and returns the time,
        // counted in steps. A car that never gets there stops at the 500-step cap and yields 10 s,
        // which falls outside the ranges asserted below.
        float TimeTo(VehicleInput input, float kmh, out DrivingDirection gear, out float heading)
        {
            using var scene = DrivingScene.Load();
            int steps = 0;
            while (MathF.Abs(scene.Car.SignedSpeed) < kmh && steps < 500)
            {
                scene.Drive(input, 0.02f);
                steps++;
            }
            gear = scene.Car.Direction;
            // Taken as a signed difference from the starting heading of 0, so a slight turn to
            // either side stays close to zero.
            heading = MathX.DeltaAngle(0f, scene.CarTransform.EulerAngles.Y);
            return steps * 0.02f;
        }

        float forward = TimeTo(DrivingScene.Gas(), 15f, out var forwardGear, out float forwardHeading);
        float reverse = TimeTo(DrivingScene.Back(), 15f, out var reverseGear, out float reverseHeading);
        Assert.Equal(DrivingDirection.Forward, forwardGear);
        Assert.Equal(DrivingDirection.Reverse, reverseGear);
        Assert.InRange(forward, 0.5f, 3f);
        Assert.InRange(reverse, forward * 0.9f, forward * 1.1f);
        Assert.InRange(reverseHeading, -0.5f, 0.5f);
        Assert.InRange(forwardHeading, -0.5f, 0.5f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_turning_circle_at_full_lock_is_under_twelve_metres(float steer)
    {
        using var scene = DrivingScene.Load();
        // The outer front wheel traces the widest circle. In the car's own space it lies on the
        // side opposite the steer: for steer 1 it is the front wheel with negative X.
        var outerFront = scene.Car.Wheels.First(w => w.Axle == WheelAxle.Front && MathF.Sign(scene.CarTransform.InverseTransformPoint(w.Transform.Position).X) == -MathF.Sign(steer));
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < 700; i++)
        {
            scene.Drive(new VehicleInput { Throttle = 0.25f, Steer = steer }, 0.02f);
            if (i < 100) continue; // once the wheels are at full lock
            var p = outerFront.Transform.Position;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        // Once a whole lap is driven, the box around the path is as wide as the circle, so its
        // longer side is the diameter. The 600 sampled steps (12 s) have to cover that lap; a
        // shorter arc would measure too small.
        float across = MathF.Max(max.X - min.X, max.Z - min.Z);
        Assert.InRange(across, 6f, 12f);
        Assert.Equal(steer * 40f, scene.Car.SteerAngle, 0.5f);
        Assert.True(scene.CarTransform.Up.Y > 0.98f, "stayed upright");
    }

    [Fact]
    public void Steering_turns_at_a_limited_rate_and_the_lock_narrows_at_speed()
    {
        using var scene = DrivingScene.Load();
        // Five steps must bring the angle only part of the way to 40, which puts the steering rate
        // between 100 and 250 degrees per second.
        scene.Drive(new VehicleInput { Steer = 1f }, 0.1f);
        Assert.InRange(scene.Car.SteerAngle, 10f, 25f);
        scene.Drive(new VehicleInput { Steer = 1f }, 0.5f);
        Assert.Equal(40f, scene.Car.SteerAngle, 0.01f);
        // In a right turn the right wheel is the inner one and follows the tighter circle, so the
        // car's 40 degrees lies between the angles of the two wheels.
        var left = scene.Car.Wheels.Single(w => w.Transform.Name == "FrontLeft").Collider!;
        var right = scene.Car.Wheels.Single(w => w.Transform.Name == "FrontRight").Collider!;
        Assert.True(right.SteerAngle > 40f && left.SteerAngle < 40f, $"inner wheel turns further ({left.SteerAngle}, {right.SteerAngle})");

        scene.Car.MaxSpeed = 250f;
        scene.Car.EngineTorque = 3600f;
        scene.Drive(DrivingScene.Gas(), 6f);
        // Steering is held for 0.6 s, the same total that reached the full 40 degrees at rest
        // above, so an angle under 20 comes from the narrower lock and not from the turning rate.
        scene.Drive(new VehicleInput { Throttle = 1f, Steer = 1f }, 0.6f);
        Assert.True(scene.Car.SteerAngle < 20f, $"at {scene.Car.CurrentSpeed:F0} km/h the lock is {scene.Car.SteerAngle}");
    }

    [Fact]
    public void A_car_at_rest_does_not_creep_or_jitter_over_a_minute()
    {
        using var scene = DrivingScene.Load();
        scene.Drive(DrivingScene.Gas(), 1f);
        scene.Drive(default, 4f); // let go at walking pace: the car rolls to a stop and holds
        // Each later sample is compared with this one position, not with the sample before it, so
        // a creep too slow to see in one second still adds up over the minute.
        var stopped = scene.CarTransform.Position;
        var heading = scene.CarTransform.Rotation;
        float worst = 0f;
        for (int i = 0; i < 60; i++)
        {
            scene.Drive(default, 1f);
            worst = MathF.Max(worst, Vector3.Distance(stopped, scene.CarTransform.Position));
        }
        Assert.True(worst < 0.002f, $"moved {worst} m");
        Assert.True(MathX.Angle(heading, scene.CarTransform.Rotation) < 0.05f);
        Assert.True(scene.Car.Body!.IsSleeping, "a resting car sleeps");
        Assert.Equal(0f, scene.Car.CurrentSpeed, 0.01f);
    }

    [Theory]
    [InlineData(HandlingModel.SemiArcade)]
    [InlineData(HandlingModel.Racing)]
    [InlineData(HandlingModel.Drift)]
    [InlineData(HandlingModel.Fun)]
    public void Every_handling_model_drives_turns_and_stays_on_its_wheels(HandlingModel model)
    {
        using var scene = DrivingScene.Load();
        scene.Car.Handling = model;
        scene.Car.MaxSpeed = 45f;
        scene.Car.EngineTorque = 2600f;
        scene.Drive(DrivingScene.Gas(), 4f);
        Assert.True(scene.Car.CurrentSpeed > 40f, $"{model} reached {scene.Car.CurrentSpeed}");
        float lowest = 1f;
        for (int i = 0; i < 200; i++)
        {
            // Two seconds of right lock are followed by two of left, the swing most likely to tip
            // the car. The handbrake is on for steps 51 to 59, about 0.18 s in the middle of the
            // first turn.
            scene.Drive(new VehicleInput { Throttle = 1f, Steer = i < 100 ? 1f : -1f, Handbrake = i is > 50 and < 60 }, 0.02f);
            lowest = MathF.Min(lowest, scene.CarTransform.Up.Y);
        }
        // An upward component of 0.9 is a lean of about 26 degrees. One wheel may be off the
        // ground at the end.
        Assert.True(lowest > 0.9f, $"{model} tipped to {lowest}");
        Assert.True(scene.Car.Wheels.Count(w => w.Collider!.IsGrounded) >= 3);
    }

    [Fact]
    public void Boost_works_only_when_the_car_may_use_it_and_drains_its_tank()
    {
        // Both runs hold the boost input for 3 s and differ only in canBoost, so any gap in speed
        // or tank comes from that permission.
        float TopSpeed(bool canBoost, out float tank)
        {
            using var scene = DrivingScene.Load();
            scene.Car.MaxSpeed = 45f;
            scene.Car.EngineTorque = 2600f;
            scene.Car.CanUseBoost = canBoost;
            scene.Drive(new VehicleInput { Throttle = 1f, Boost = true }, 3f);
            tank = scene.Car.BoostAmount;
            return scene.Car.CurrentSpeed;
        }

        float without = TopSpeed(false, out float fullTank);
        float with = TopSpeed(true, out float usedTank);
        Assert.InRange(without, 43f, 45.5f);
        Assert.True(with > 50f, $"boosted to {with}");
        // Exactly 1: asking for boost without permission must not use up any of the tank.
        Assert.Equal(1f, fullTank);
        Assert.InRange(usedTank, 0.3f, 0.6f);
    }

    [Fact]
    public void Bad_settings_and_input_are_ignored_without_breaking_the_car()
    {
        using var scene = DrivingScene.Load();
        scene.Car.EngineTorque = float.NaN;
        scene.Car.BrakeTorque = -5f;
        scene.Car.MaxSpeed = float.PositiveInfinity;
        // A refused value leaves the setting as the blueprint made it, whether it was NaN,
        // negative or infinite.
        Assert.Equal(TestVehicles.Car.EngineTorque, scene.Car.EngineTorque);
        Assert.Equal(TestVehicles.Car.BrakeTorque, scene.Car.BrakeTorque);
        Assert.Equal(TestVehicles.Car.MaxSpeed, scene.Car.MaxSpeed);
        Assert.True(scene.Host.LogContains("ignored EngineTorque"));

        // Steer 7 is cut to the limit of 1, while a NaN throttle becomes 0. A NaN let through
        // would spread into the position, which the last assert would show.
        scene.Drive(new VehicleInput { Throttle = float.NaN, Brake = float.PositiveInfinity, Steer = 7f }, 1f);
        Assert.Equal(1f, scene.Car.Input.Steer);
        Assert.Equal(0f, scene.Car.Input.Throttle);
        Assert.True(float.IsFinite(scene.CarTransform.Position.X));
    }

    [Fact]
    public void The_gear_can_be_set_by_code_and_reports_its_changes()
    {
        using var scene = DrivingScene.Load();
        var changes = new List<DrivingDirection>();
        // Subscribed before the gear is set, so the list has to hold the change made by code and
        // then the one the car makes itself, once each and in that order.
        scene.Car.DirectionChanged += c => changes.Add(c.Direction);
        scene.Car.Direction = DrivingDirection.Reverse;
        scene.Drive(DrivingScene.Back(), 1f); // the brake pedal drives backward in reverse
        Assert.True(scene.Car.SignedSpeed < -3f);
        scene.Drive(DrivingScene.Gas(), 3f); // gas brakes, then drives forward once stopped
        Assert.True(scene.Car.SignedSpeed > 3f);
        Assert.Equal([DrivingDirection.Reverse, DrivingDirection.Forward], changes);

        // The car is in forward by now, so finding reverse after the off and on again shows that
        // the handler ran and that enabling did not overwrite the gear it chose.
        scene.Car.Enabling += c => c.Direction = DrivingDirection.Reverse;
        scene.Car.Enabled = false;
        scene.Car.Enabled = true;
        Assert.Equal(DrivingDirection.Reverse, scene.Car.Direction);
    }
}
