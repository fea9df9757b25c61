using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.WorldActors;

/// <summary>A one-scene world for the world actors: the scene is built by the test and has run its first frame.</summary>
internal static class WorldScene
{
    public const int Index = 3;

    /// <summary>Opens a scene at a frame time of one physics step, so every frame runs exactly one step.</summary>
    public static TestHost Open(Action<Scene> build, FakeDeviceInfo? device = null, float frameTime = 0.02f, int seed = 12345)
    {
        GameClassState.ResetAll();
        var host = new TestHost(new SceneBuildList().Add(Index, "World", build), device, randomSeed: seed) { FrameTime = frameTime };
        host.LoadScene(Index);
        host.Step();
        return host;
    }

    /// <summary>A box collider on a new object at a position; kinematic when it should take part in trigger and ray checks as a moving body.</summary>
    public static GameObject Box(Scene scene, string name, Vector3 position, Vector3 size, string? tag = null, bool body = false, bool trigger = false)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = position;
        if (tag != null) go.Tag = tag;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        if (body) go.AddComponent<RigidBody>().IsKinematic = true;
        return go;
    }
}
