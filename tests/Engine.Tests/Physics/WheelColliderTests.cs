/*
 * Runs a four-wheeled TestCar on flat ground, or holds it in the air, and checks suspension,
 * drive, braking, steering and wheel poses against worked-out numbers. The ground tests begin with
 * Settled, so they measure a car at rest and not its landing. Torque and steering are set once
 * through TestCar and stay in force while the scene runs.
 */
using System.Numerics;

namespace Hitchyard.Engine.Tests.Physics;

public class WheelColliderTests
{
    /// <summary>
    /// Drops the car from 0.1 above its rest height of 0.5 and gives the suspension 3 s to settle.
    /// The caller owns the returned scene and must dispose it; the tests do so through a second
    /// local, because a using declaration cannot deconstruct a tuple.
    /// </summary>
    private static (PhysicsScene scene, TestCar car) Settled()
    {
        TestCar? car = null;
        var scene = PhysicsScene.Load(s =>
        {
            PhysicsScene.Ground(s);
            car = TestCar.Build(s, new Vector3(0f, TestCar.RestHeight + 0.1f, 0f));
        });
        scene.Run(3f);
        return (scene, car!);
    }

    /// <summary>
    /// Signed speed along the car's own nose: sideways sliding does not count, and rolling
    /// backwards is negative.
    /// </summary>
    private static float ForwardSpeed(TestCar car) => Vector3.Dot(car.Body.Velocity, car.Root.Transform.Forward);

    [Fact]
    public void A_car_on_four_wheels_rests_at_the_suspension_s_rest_length_without_creeping()
    {
        var (scene, car) = Settled();
        using var running = scene;

        Assert.All(car.Wheels, w => Assert.True(w.IsGrounded));
        Assert.True(car.Body.IsSleeping, "a car standing still falls asleep");
        Assert.All(car.Extensions(), e => Assert.Equal(TestCar.RestExtension, e, 0.01f));
        Assert.Equal(TestCar.RestHeight, car.Root.Transform.Position.Y, 0.01f);
        // The centre of mass lies midway between the four mounts, so each wheel carries 1200 / 4 =
        // 300 kg.
        Assert.All(car.Wheels, w => Assert.Equal(300f, w.SprungMass, 0.01f));
        Assert.True(car.Wheels[0].GetGroundHit(out var hit));
        Assert.Equal(1200f * 9.81f / 4f, hit.Force, 30f);
        Assert.Equal("Ground", hit.Collider.Name);

        var before = car.Root.Transform.Position;
        scene.Run(5f);
        Assert.True(Vector3.Distance(before, car.Root.Transform.Position) < 1e-3f, $"moved from {before} to {car.Root.Transform.Position}");
        Assert.True(car.Body.Velocity.Length() < 1e-3f);
    }

    [Fact]
    public void Motor_torque_drives_the_car_forward_and_brake_torque_stops_it()
    {
        var (scene, car) = Settled();
        using var running = scene;

        // Each of the two rear wheels pushes with 600 / 0.35, about 1714 N. Together that is
        // roughly 2.86 m/s² for 1200 kg, before any losses.
        car.Drive(motorTorque: 600f);
        scene.Run(2f);
        var position = car.Root.Transform.Position;
        float speed = ForwardSpeed(car);
        Assert.InRange(speed, 4f, 7f); // about 2.7 m/s² for two seconds
        Assert.True(position.Z > 3f && MathF.Abs(position.X) < 0.05f, $"drove straight ahead to {position}");
        // Speed over radius gives radians per second, and 60 / 2π turns that into rpm: 5 m/s is
        // about 14.3 rad/s or 136 rpm. The undriven front wheels must match too, as they roll on
        // the ground.
        float expectedRpm = speed / TestCar.Radius * 60f / (2f * MathF.PI);
        Assert.All(car.Wheels, w => Assert.Equal(expectedRpm, w.Rpm, expectedRpm * 0.05f));

        car.Drive(motorTorque: 0f, brakeTorque: 3000f);
        scene.Run(1.5f);
        Assert.True(MathF.Abs(ForwardSpeed(car)) < 0.05f, $"still moving at {ForwardSpeed(car)}");
        Assert.True(car.Root.Transform.Position.Z - position.Z < 4f, "braking is limited by the tyres' grip, not instant");
        var stopped = car.Root.Transform.Position;
        scene.Run(2f);
        Assert.True(Vector3.Distance(stopped, car.Root.Transform.Position) < 0.01f, "a braked car stays put");
        Assert.All(car.Wheels, w => Assert.Equal(0f, w.Rpm, 1f));
    }

    [Fact]
    public void The_steer_angle_turns_the_car_right_for_positive_angles()
    {
        var (scene, car) = Settled();
        using var running = scene;

        car.Steer(20f);
        car.Drive(motorTorque: 400f);
        scene.Run(3f);

        float heading = car.Root.Transform.EulerAngles.Y;
        // A left turn would read as negative or as more than 180 degrees, and so falls outside the
        // range either way.
        Assert.InRange(heading, 15f, 170f);
        Assert.True(car.Root.Transform.Position.X > 0.5f, $"turned to the right, at {car.Root.Transform.Position}");
        Assert.True(Vector3.Dot(car.Root.Transform.Up, Vector3.UnitY) > 0.98f, "and stayed upright");

        car.Wheels[0].GetWorldPose(out _, out var wheelRotation);
        // Compares only the axle direction, because rolling turns the wheel about this axis and
        // leaves the axis itself unchanged.
        var axle = Vector3.Transform(Vector3.UnitX, wheelRotation);
        var steeredAxle = Vector3.Transform(Vector3.UnitX, car.Root.Transform.Rotation * MathX.Euler(new Vector3(0f, 20f, 0f)));
        Assert.True(Vector3.Dot(axle, steeredAxle) > 0.999f, "the wheel's pose carries the steer angle");
    }

    [Fact]
    public void A_wheel_in_the_air_hangs_at_full_travel_and_spins_up_under_torque()
    {
        TestCar? car = null;
        using var scene = PhysicsScene.Load(s =>
        {
            car = TestCar.Build(s, new Vector3(0f, 10f, 0f));
            // Holds the car still at y = 10, so the wheels can be watched without the body
            // falling.
            car.Body.IsKinematic = true;
        });
        car!.Drive(motorTorque: 50f);
        scene.Run(0.5f);

        Assert.All(car.Wheels, w => Assert.False(w.IsGrounded));
        Assert.All(car.Extensions(), e => Assert.Equal(TestCar.Travel, e, 1e-4f));
        Assert.All(car.Rear, w => Assert.True(w.Rpm > 100f, $"rear wheel at {w.Rpm} rpm"));
        // Drive gives motor torque to the rear wheels only, so the front ones must not turn at
        // all.
        Assert.All(car.Front, w => Assert.Equal(0f, w.Rpm));
    }
}
