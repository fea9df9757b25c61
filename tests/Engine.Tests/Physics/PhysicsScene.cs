using System.Numerics;
using Hitchyard.Testing;

namespace Hitchyard.Engine.Tests.Physics;

/// <summary>A test host running one scene built in code, one physics step per frame.</summary>
internal sealed class PhysicsScene : IDisposable
{
    private PhysicsScene(TestHost host) => Host = host;

    public TestHost Host { get; }

    public World World => Host.World;

    public PhysicsWorld Physics => World.GetPhysics();

    /// <summary>Builds, loads and runs the first frame of a scene.</summary>
    public static PhysicsScene Load(Action<Scene> build)
    {
        var host = new TestHost(new SceneBuildList().Add(0, "Physics", build)) { FrameTime = 0.02f };
        host.LoadScene(0);
        host.Step();
        return new PhysicsScene(host);
    }

    /// <summary>Runs whole physics steps for the given seconds.</summary>
    public void Run(float seconds) => Host.Step((int)MathF.Round(seconds / 0.02f));

    public void Dispose() => Host.Dispose();

    /// <summary>A static slab whose top face is at y = 0.</summary>
    public static GameObject Ground(Scene s, float size = 400f)
    {
        var ground = s.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
        return ground;
    }

    /// <summary>A box with a collider of the given size, and a rigid body when a mass is given.</summary>
    public static GameObject Box(Scene s, string name, Vector3 position, Vector3 size, float? mass = null)
    {
        var box = s.CreateObject(name);
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = size;
        if (mass is float m) box.AddComponent<RigidBody>().Mass = m;
        return box;
    }
}
