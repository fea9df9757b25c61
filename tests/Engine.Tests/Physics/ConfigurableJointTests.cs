/*
 * Exercises ConfigurableJoint in two ways: as a hitch pulling a wheeled trailer behind a car, and
 * as a fixed pivot whose cone limit must stop a swinging body. Both tests configure the joint
 * while the scene loads, then step the simulation and measure from transforms whether the anchor
 * points stayed together and the angles stayed in range.
 */
using System.Numerics;

namespace Hitchyard.Engine.Tests.Physics;

public class ConfigurableJointTests
{
    [Fact]
    public void A_hitched_trailer_follows_the_car_through_a_turn_without_coming_apart()
    {
        TestCar? car = null;
        GameObject? trailer = null;
        ConfigurableJoint? hitch = null;
        using var scene = PhysicsScene.Load(s =>
        {
            PhysicsScene.Ground(s);
            car = TestCar.Build(s, new Vector3(0f, TestCar.RestHeight, 0f));
            // The trailer hangs under the car in the hierarchy but moves on its own.
            trailer = s.CreateObject("Trailer", car.Root.Transform);
            trailer.Tag = "Trailer";
            trailer.Transform.LocalPosition = new Vector3(0f, 0.2f, -4.5f);
            var box = trailer.AddComponent<BoxCollider>();
            box.Size = new Vector3(1.8f, 1f, 3f);
            box.Center = new Vector3(0f, 0.3f, 0f);
            var body = trailer.AddComponent<RigidBody>();
            body.Mass = 400f;
            // Puts the centre of mass at the trailer's origin, 0.3 m below the centre of its box,
            // which helps it stay upright in the turn.
            body.CenterOfMass = Vector3.Zero;
            foreach (var x in new[] { -0.8f, 0.8f })
            {
                var wheel = s.CreateObject("TrailerWheel", trailer.Transform);
                wheel.Transform.LocalPosition = new Vector3(x, -0.2f, -0.5f);
                wheel.AddComponent<WheelCollider>();
            }
            hitch = trailer.AddComponent<ConfigurableJoint>();
            hitch.ConnectedBody = car.Body;
            hitch.Anchor = new Vector3(0f, 0f, 2.6f); // at the car's rear bumper, inside both boxes' reach
            hitch.ConeLimitAngle = 80f;
        });

        // Gives the car and trailer a second to settle, so the first gap is measured at rest.
        scene.Run(1f);
        Assert.True(hitch!.IsConnected);
        // In car space the anchor starts at z = -4.5 + 2.6 = -1.9 and y = 0.2, the very point it
        // is compared with. Any length here is therefore separation at the hitch.
        Vector3 Gap() => trailer!.Transform.TransformPoint(hitch.Anchor) - car!.Root.Transform.TransformPoint(new Vector3(0f, 0.2f, -1.9f));
        Assert.True(Gap().Length() < 0.05f, $"hitch gap {Gap()} at rest");

        car!.Drive(800f);
        scene.Run(2f);
        car.Steer(20f);
        car.Drive(300f);
        scene.Run(3f);

        Assert.True(car.Root.Transform.Position.Length() > 8f, "the car drove off");
        Assert.True(Gap().Length() < 0.05f, $"hitch gap {Gap()} after the turn");
        Assert.True(Vector3.Dot(trailer!.Transform.Up, Vector3.UnitY) > 0.97f, "the trailer stayed upright");
        float trailerHeading = trailer.Transform.EulerAngles.Y;
        Assert.True(trailerHeading > 10f && trailerHeading < 180f, $"the trailer turned after the car ({trailerHeading})");
    }

    [Fact]
    public void The_cone_limit_holds_a_swinging_body_at_its_angle()
    {
        GameObject? bob = null;
        using var scene = PhysicsScene.Load(s =>
        {
            bob = PhysicsScene.Box(s, "Bob", new Vector3(0f, 5f, 0f), new Vector3(0.5f, 0.5f, 0.5f), mass: 1f);
            bob.GetComponent<RigidBody>()!.UseGravity = false;
            var joint = bob.AddComponent<ConfigurableJoint>();
            // The bob starts at y = 5, so the pivot is at (0, 7, 0), the point Angle measures
            // from.
            joint.Anchor = new Vector3(0f, 2f, 0f); // 2 m above the bob, held to the world
            joint.Axis = Vector3.UnitY;
            joint.ConeLimitAngle = 30f;
        });
        // 3 m/s on a 2 m arm is 1.5 rad/s, about 86 degrees a second, so the bob meets the 30
        // degree limit early in the 2 s of stepping.
        bob!.GetComponent<RigidBody>()!.Velocity = new Vector3(3f, 0f, 0f);

        float Angle()
        {
            var arm = new Vector3(0f, 7f, 0f) - bob.Transform.Position;
            Assert.True(MathF.Abs(arm.Length() - 2f) < 0.05f, $"the arm stretched to {arm.Length()}");
            // The Y part of the unit arm is the cosine of the swing, for example 0.866 at 30
            // degrees. Clamping matters because rounding just past 1 would make Acos return NaN.
            return MathF.Acos(Math.Clamp(Vector3.Normalize(arm).Y, -1f, 1f)) * MathX.Rad2Deg;
        }
        float widest = 0f;
        for (int i = 0; i < 100; i++)
        {
            scene.Run(0.02f);
            // Sampled after every 0.02 s step, since a brief overshoot would not show in the final
            // angle.
            widest = MathF.Max(widest, Angle());
        }
        Assert.True(widest < 36f, $"overshot to {widest}");
        // The bob must also end at the limit, not rebound from it; no gravity draws it back.
        Assert.InRange(Angle(), 28f, 31f);
    }
}
