using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests.Levels;

/// <summary>The real game scenes with one level loaded into the shell, the player's car spawned.</summary>
internal static class WorldActorsHost
{
    public static TestHost AtLevel(int sceneIndex, Action<PreferencesStore>? prefs = null, FakeDeviceInfo? device = null) =>
        LevelHost.HostAtLevel(sceneIndex, new() { FrameTime = 0.02f, Device = device, Before = h => prefs?.Invoke(h.Preferences) });

    public static GameObject? PlayerCar(TestHost host) => LevelHost.PlayerCar(host);

    /// <summary>The traffic car of a path (and its place on it) by name, "TrafficCar0_0" for the first car of the first path.</summary>
    public static AIMove Traffic(TestHost host, string name) =>
        host.World.FindObjectsOfType<AIMove>(includeInactive: true).Single(m => m.Name == name);

    /// <summary>Stands the player's car (without its trailer) somewhere, at rest.</summary>
    public static void Park(TestHost host, System.Numerics.Vector3 at, float heading)
    {
        var car = PlayerCar(host)!;
        car.Transform.Find("Trailer")?.GameObject.SetActive(false);
        car.Transform.SetPositionAndRotation(at with { Y = car.Transform.Position.Y }, MathX.Euler(0f, heading, 0f));
        var body = car.GetComponent<RigidBody>()!;
        body.Velocity = System.Numerics.Vector3.Zero;
        body.AngularVelocity = System.Numerics.Vector3.Zero;
    }

    /// <summary>Notes what of a tagged kind the object it sits on runs into.</summary>
    public sealed class Contacts : Behaviour
    {
        public string Of = WorldTags.Traffic;
        public List<string> Hits = new();

        protected override void OnCollisionEnter(Collision collision)
        {
            if (WorldTags.Has(collision.Collider, Of)) Hits.Add($"{Name} touched {WorldTags.Owner(collision.Collider).Name}");
        }
    }
}
