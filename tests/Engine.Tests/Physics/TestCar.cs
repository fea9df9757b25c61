using System.Numerics;

namespace Hitchyard.Engine.Tests.Physics;

/// <summary>A 1200 kg car on four wheel colliders: its origin (and centre of mass) sits at the wheel mounts, the body box above them.</summary>
internal sealed class TestCar
{
    public const float Radius = 0.35f;
    public const float Travel = 0.3f;
    public const float RestExtension = Travel * 0.5f; // target position 0.5
    public const float RestHeight = Radius + RestExtension; // origin above flat ground at rest

    private TestCar(GameObject root, RigidBody body, WheelCollider[] wheels)
    {
        Root = root;
        Body = body;
        Wheels = wheels;
    }

    public GameObject Root { get; }
    public RigidBody Body { get; }

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public WheelCollider[] Wheels { get; }

    public IEnumerable<WheelCollider> Front => Wheels.Take(2);
    public IEnumerable<WheelCollider> Rear => Wheels.Skip(2);

    public static TestCar Build(Scene s, Vector3 position, string name = "Car", Transform? parent = null)
    {
        var root = s.CreateObject(name, parent);
        root.Transform.Position = position;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.8f, 0.5f, 4f);
        box.Center = new Vector3(0f, 0.3f, 0f);
        var body = root.AddComponent<RigidBody>();
        body.Mass = 1200f;
        body.CenterOfMass = Vector3.Zero; // low, at the wheel mounts, as car set-ups do

        var wheels = new[]
        {
            Wheel(s, root, "FrontLeft", new Vector3(-0.8f, 0f, 1.3f)),
            Wheel(s, root, "FrontRight", new Vector3(0.8f, 0f, 1.3f)),
            Wheel(s, root, "RearLeft", new Vector3(-0.8f, 0f, -1.3f)),
            Wheel(s, root, "RearRight", new Vector3(0.8f, 0f, -1.3f)),
        };
        return new TestCar(root, body, wheels);
    }

    public void Drive(float motorTorque, float brakeTorque = 0f)
    {
        foreach (var w in Rear) w.MotorTorque = motorTorque;
        foreach (var w in Wheels) w.BrakeTorque = brakeTorque;
    }

    public void Steer(float degrees)
    {
        foreach (var w in Front) w.SteerAngle = degrees;
    }

    /// <summary>How far each wheel hangs below its mount.</summary>
    public float[] Extensions() => Wheels.Select(w =>
    {
        w.GetWorldPose(out var center, out _);
        return Vector3.Dot(w.Transform.Position - center, w.Transform.Up);
    }).ToArray();

    private static WheelCollider Wheel(Scene s, GameObject root, string name, Vector3 local)
    {
        var go = s.CreateObject(name, root.Transform);
        go.Transform.LocalPosition = local;
        var wheel = go.AddComponent<WheelCollider>();
        wheel.Radius = Radius;
        wheel.SuspensionDistance = Travel;
        return wheel;
    }
}
