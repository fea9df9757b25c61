using System.Numerics;
using Hitchyard.Content.Cars;
using Hitchyard.Engine;
using Hitchyard.Testing;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Tests.Cars;

/// <summary>
/// One headless world shared by the car template tests: the fifteen templates, one clone of each side
/// by side on flat ground, 3 s standing still, then 3 s at full gas. It records what the tests check.
/// </summary>
public sealed class GarageRig : IDisposable
{
    public const float Step = 0.02f;
    public const float RestSeconds = 3f;
    public const float DriveSeconds = 3f;
    private const float Spacing = 10f;

    public GarageRig()
    {
        Host = new TestHost(new SceneBuildList().Add(0, "Garage rig", BuildGround)) { FrameTime = Step };
        // the cars' trailer activation switches the trailer on only in the levels that start hitched
        Host.Preferences.SetInt(Hitchyard.Game.PrefKeys.LevelLoadDB, 6);
        Templates = CarTemplates.BuildAll(Host.World);
        Host.LoadScene(0);
        Host.Step();

        Clones = Templates.Select((t, i) => Host.World.Instantiate(t.Root, new Vector3((i - 7) * Spacing, 0f, 0f), Quaternion.Identity)).ToArray();
        Parts = Clones.Select(CarTemplateParts.Of).ToArray();
        int n = Clones.Length;
        var spawn = Clones.Select(c => c.Transform.Position).ToArray();
        RestHitchGap = new float[n];
        DriveHitchGap = new float[n];

        Host.Step((int)(1f / Step));
        var settled = Clones.Select(c => c.Transform.Position).ToArray();
        Record(RestSeconds - 1f, RestHitchGap, drive: false);
        RestCreep = Clones.Select((c, i) => Flat(c.Transform.Position - spawn[i]).Length()).ToArray();
        LateCreep = Clones.Select((c, i) => Flat(c.Transform.Position - settled[i]).Length()).ToArray();

        var start = Clones.Select(c => c.Transform.Position).ToArray();
        Record(DriveSeconds, DriveHitchGap, drive: true);
        DriveDistance = Clones.Select((c, i) => c.Transform.Position.Z - start[i].Z).ToArray();
        DriveHitchAngle = Parts.Select(p => MathF.Abs(p.TrailerComponent.HitchAngle)).ToArray();
    }

    public TestHost Host { get; }
    public IReadOnlyList<CarTemplate> Templates { get; }
    public GameObject[] Clones { get; }
    public CarTemplateParts[] Parts { get; }

    /// <summary>Horizontal movement from the spawn over the rest, and over its last 2 s, metres.</summary>
    public float[] RestCreep { get; }
    public float[] LateCreep { get; }

    /// <summary>The widest hitch gap while standing and while driving, metres.</summary>
    public float[] RestHitchGap { get; }
    public float[] DriveHitchGap { get; }

    public float[] DriveDistance { get; }
    public float[] DriveHitchAngle { get; }

    public static TheoryData<int> Cars() => new(Enumerable.Range(0, 15));

    public void Dispose() => Host.Dispose();

    private void Record(float seconds, float[] widestGap, bool drive)
    {
        for (int frame = 0; frame < (int)MathF.Round(seconds / Step); frame++)
        {
            if (drive) foreach (var p in Parts) p.Controller.Input = new VehicleInput { Throttle = 1f };
            Host.Step();
            for (int i = 0; i < Parts.Length; i++) widestGap[i] = MathF.Max(widestGap[i], Parts[i].TrailerComponent.HitchGap);
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>Flat ground made of 100 m slabs (one huge box loses ray-cast precision far from its centre).</summary>
    private static void BuildGround(Scene scene)
    {
        const float tile = 100f;
        for (float x = -100f; x < 100f; x += tile)
            for (float z = -100f; z < 100f; z += tile)
            {
                var slab = scene.CreateObject("Ground");
                slab.Transform.Position = new Vector3(x + tile * 0.5f, -0.5f, z + tile * 0.5f);
                slab.AddComponent<BoxCollider>().Size = new Vector3(tile, 1f, tile);
            }
    }
}
