/*
 * Runs AICarScript and AIWheelScript in a small simulated scene and checks braking, steering,
 * engine torque, the engine toggle and the placing of a wheel mesh. The tests all build their
 * world through Car, then look the script up in the host, change a wheel, waypoint or trigger,
 * step some frames and read the wheel colliders. Each test owns its host and disposes it at the
 * end, so no car or wheel is shared between them.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.WorldActors;

public class AICarScriptTests
{
    /// <summary>A wheeled car standing on the ground, facing +Z, with a player's car 6 m ahead; it drives itself unless told not to steer.</summary>
    private static TestHost Car(Action<AICarScript>? configure = null, bool obstacle = true)
    {
        return WorldScene.Open(scene =>
        {
            WorldScene.Box(scene, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));
            // This box spans z 6.75 to 11.25 and the AI car's front face is at z 2.1, which leaves
            // 4.65 m between them.
            if (obstacle) WorldScene.Box(scene, "PlayerCar", new Vector3(0f, 0.8f, 9f), new Vector3(2f, 1.4f, 4.5f), WorldTags.Player);
            var car = WorldScene.Box(scene, "AICar", new Vector3(0f, 0.8f, 0f), new Vector3(1.8f, 0.8f, 4.2f), WorldTags.Traffic);
            car.AddComponent<RigidBody>().Mass = 1200f;
            var ai = car.AddComponent<AICarScript>();
            // Each wheel is a child of the car, 0.3 below its centre, so it travels and turns with
            // the body.
            WheelCollider Wheel(string name, float x, float z)
            {
                var go = scene.CreateObject(name, car.Transform);
                go.Transform.LocalPosition = new Vector3(x, -0.3f, z);
                return go.AddComponent<WheelCollider>();
            }
            (ai.wheelFL, ai.wheelFR, ai.wheelRL, ai.wheelRR) = (Wheel("FL", -0.8f, 1.4f), Wheel("FR", 0.8f, 1.4f), Wheel("RL", -0.8f, -1.4f), Wheel("RR", 0.8f, -1.4f));
            ai.topSpeed = 20f;
            // The two braking values differ (900 and 300), so an assertion on the torque also
            // shows which of them was applied.
            ai.decellerationSpeed = 900f;
            ai.decellerationSpeed2 = 300f;
            ai.frontSensorstartpoint = 2.2f;
            ai.centerOfmass = new Vector3(0f, -0.2f, 0f);
            var path = scene.CreateObject("Path");
            scene.CreateObject("Ahead", path.Transform).Transform.Position = new Vector3(0f, 0f, 60f);
            ai.PathGroup = path.Transform;
            // Runs after the defaults above, so a test's own values win over them.
            configure?.Invoke(ai);
        });
    }

    /// <summary>
    /// The pairs 14.9 and 15 sit on either side of the limit: exactly 15 already counts as too much
    /// steering, and the sign makes no difference.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(14.9f, true)]
    [InlineData(-14.9f, true)]
    [InlineData(15f, false)]
    [InlineData(-15f, false)]
    public void It_brakes_for_a_car_ahead_only_while_its_front_wheels_steer_less_than_15_degrees(float steer, bool brakes)
    {
        using var host = Car(ai => ai.flag = 1);
        var ai = host.World.FindObjectOfType<AICarScript>()!;
        // Has to be set before the step, because the script compares this angle with the limit
        // while the frame runs.
        ai.wheelFL!.SteerAngle = steer;
        host.Step();
        // Rear right and front left are read as a diagonal pair, so both axles and both sides are
        // covered.
        Assert.Equal(brakes ? ai.decellerationSpeed : 0f, ai.wheelRR!.BrakeTorque);
        Assert.Equal(brakes ? ai.decellerationSpeed : 0f, ai.wheelFL.BrakeTorque);
    }

    [Fact]
    public void It_steers_at_its_waypoint_and_drives_its_rear_wheels_with_the_engine_torque()
    {
        using var host = Car(obstacle: false);
        var ai = host.World.FindObjectOfType<AICarScript>()!;
        // Checked before the test steps a frame: mass centre, torque and waypoint list must be
        // ready once the scene has opened.
        Assert.Equal(new Vector3(0f, -0.2f, 0f), ai.GetComponent<RigidBody>()!.CenterOfMass);
        Assert.Equal(AICarScript.NormalTorque, ai.requiredmaxtorque);
        Assert.Single(ai.path);
        host.Step();
        Assert.Equal(AICarScript.NormalTorque, ai.wheelRL!.MotorTorque);
        Assert.Equal(0f, ai.wheelFL!.SteerAngle, 3);

        ai.path[0].Position = new Vector3(10f, 0f, 10f);
        host.Step();
        // The waypoint now lies 45 degrees to the right. Its sideways share is 10 / 14.14 = 0.707,
        // and 20 times that is 14.14 degrees. Both sides are rounded to whole degrees, since the
        // car has already moved a little and is not exactly at the origin.
        Assert.Equal(20f * MathF.Sqrt(0.5f), ai.wheelFL.SteerAngle, 0);
        Assert.Equal(ai.wheelFL.SteerAngle, ai.wheelFR!.SteerAngle);
    }

    [Fact]
    public void Each_increase_trigger_toggles_the_stronger_engine()
    {
        using var host = Car(obstacle: false);
        var ai = host.World.FindObjectOfType<AICarScript>()!;
        // A kinematic body is not moved by forces, so the car stays put while the trigger is
        // brought to it.
        ai.GetComponent<RigidBody>()!.IsKinematic = true;
        var trigger = WorldScene.Box(host.World.Scenes.GetSceneByBuildIndex(WorldScene.Index)!, "Boost", new Vector3(30f, 0.8f, 0f), new Vector3(3f, 3f, 3f), WorldTags.Increase, trigger: true);
        // Moves the trigger onto the car and away again, with two frames for each. Without the
        // second move the box would still overlap the car at the next call, and no new entry would
        // happen.
        void DriveThrough()
        {
            trigger.Transform.Position = ai.Transform.Position;
            host.Step(2);
            trigger.Transform.Position = new Vector3(30f, 0.8f, 0f);
            host.Step(2);
        }
        DriveThrough();
        Assert.True(ai.Increase);
        Assert.Equal(AICarScript.IncreasedTorque, ai.requiredmaxtorque);
        DriveThrough();
        Assert.False(ai.Increase);
        Assert.Equal(AICarScript.NormalTorque, ai.requiredmaxtorque);
    }

    [Fact]
    public void The_wheel_mesh_spins_steers_and_sits_on_the_ground_under_its_collider()
    {
        using var host = Car(obstacle: false);
        var ai = host.World.FindObjectOfType<AICarScript>()!;
        var scene = host.World.Scenes.GetSceneByBuildIndex(WorldScene.Index)!;
        var mesh = scene.CreateObject("WheelMesh", ai.Transform).AddComponent<AIWheelScript>();
        mesh.CorrespondingCollider = ai.wheelFL;
        // Sixty frames let the car settle on its wheels and gather speed before anything is
        // measured.
        host.Step(60);
        var wheel = ai.wheelFL!;
        Assert.True(wheel.Rpm > 0f, "the car drives off");
        // The ground's top face is at y 0 (centre -0.5, half height 0.5), so the centre of a wheel
        // resting on it is one radius up.
        Assert.Equal(wheel.Radius, mesh.Transform.Position.Y, 1);
        // Spun about its axle only: with the wheels straight the axle stays along the car's own.
        Assert.Equal(0f, wheel.SteerAngle, 1);
        // The dot product of two unit vectors is the cosine of their angle, so 0.999 allows about
        // 2.5 degrees between the axles.
        Assert.True(Vector3.Dot(mesh.Transform.Right, ai.Transform.Right) > 0.999f);
    }
}
