using Hitchyard.Engine;

namespace Hitchyard.Engine.Bench;

/// <summary>A world of 1,000 objects, 2,000 behaviours and 200 pending invocations, warmed up.</summary>
public static class FrameWorld
{
    public static World Create()
    {
        var scenes = new SceneBuildList().Add(0, "Bench", scene =>
        {
            for (int i = 0; i < 1000; i++)
            {
                var parent = i % 10 == 0 ? null : scene.World.Find("Root" + (i / 10 * 10));
                var go = scene.CreateObject(i % 10 == 0 ? "Root" + i : "Child" + i, parent?.Transform);
                go.AddComponent<BusyBehaviour>();
                go.AddComponent<BusyBehaviour>();
            }
        });
        var world = new World(new WorldOptions { Scenes = scenes, Device = new FakeDeviceInfo(), RandomSeed = 1 });
        world.Scenes.LoadScene(0);
        world.Step(1f / 60f);

        var behaviours = world.FindObjectsOfType<BusyBehaviour>();
        for (int i = 0; i < 200; i++)
        {
            // half wait far in the future, half repeat ten times a second and keep firing
            if (i % 2 == 0) behaviours[i].Invoke(nameof(BusyBehaviour.Tick), 1_000_000f);
            else behaviours[i].InvokeRepeating(nameof(BusyBehaviour.Tick), 0.05f, 0.1f);
        }
        for (int i = 0; i < 600; i++) world.Step(1f / 60f); // reach the steady state
        return world;
    }
}
