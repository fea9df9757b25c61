using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Levels;

/// <summary>Builds the extra pieces of a level: the cars that drive round their loop on wheel physics.</summary>
internal sealed class ExtrasBuilder
{
    /// <summary>The tag of the point an inset camera follows.</summary>
    public const string FollowTag = Game.SmoothFollowDorvel.FollowTag;

    /// <summary>A physics car's mass, kg, and how high its body box starts above the ground, m.</summary>
    private const float CarMass = 1200f, BodyClearance = 0.3f;

    private readonly ObjectFactory _make;
    private readonly LevelArt _art;

    public ExtrasBuilder(ObjectFactory make, LevelArt art)
    {
        _make = make;
        _art = art;
    }

    public void Build(LevelData level, Transform root, LevelLayout layout)
    {
        if (level.Extras is not ExtrasData extras || extras.PhysicsCars.Count == 0) return;
        var parent = _make.Group("PhysicsCars", root).Transform;
        var cars = new List<PhysicsCarRefs>();
        for (int i = 0; i < extras.PhysicsCars.Count; i++) cars.Add(BuildCar(extras.PhysicsCars[i], i, parent));
        layout.PhysicsCars = cars;
    }

    private PhysicsCarRefs BuildCar(PhysicsCarData data, int index, Transform parent)
    {
        var path = _make.Group($"PhysicsPath{index}", parent);
        for (int w = 0; w < data.Waypoints.Count; w++)
            _make.At($"Waypoint{w}", path.Transform, data.Waypoints[w].ToVector2(), 0f).Tag = LevelTags.Waypoint;

        var start = data.Waypoints[0].ToVector2();
        var toNext = data.Waypoints[1].ToVector2() - start;
        float heading = MathF.Atan2(toNext.X, toNext.Y) * 180f / MathF.PI;
        var art = _art.Car(LevelArt.CarNameFor(index + 11), null);
        var car = _make.At($"PhysicsCar{index}", parent, start, heading);
        car.Tag = LevelTags.Traffic;
        _make.Show(car, art.Body, isStatic: false);
        var bounds = art.Bounds;
        // The body box rides above the wheels' reach, so only the wheel colliders touch the ground.
        float bottom = bounds.Min.Y + BodyClearance;
        var size = new Vector3(bounds.Size.X, bounds.Max.Y - bottom, bounds.Size.Z);
        _make.Solid(car, new Vector3(bounds.Center.X, bottom + size.Y * 0.5f, bounds.Center.Z), size);
        car.AddComponent<RigidBody>().Mass = CarMass;

        // The art's wheels are front-left, front-right, rear-left, rear-right when there are four.
        var wheels = new List<WheelCollider>();
        var meshes = new List<GameObject>();
        var centres = OrderedWheels(art.WheelCentres);
        for (int w = 0; w < centres.Count; w++)
        {
            var mount = _make.Group($"WheelCollider{w}", car.Transform);
            mount.Transform.LocalPosition = centres[w];
            var wheel = mount.AddComponent<WheelCollider>();
            wheel.Radius = MathF.Max(0.2f, centres[w].Y);
            wheels.Add(wheel);
            var mesh = _make.Group($"Wheel{w}", car.Transform);
            mesh.Transform.LocalPosition = centres[w];
            _make.Show(mesh, art.Wheel, isStatic: false);
            meshes.Add(mesh);
        }

        var follow = _make.Group("FollowPoint", car.Transform);
        follow.Transform.LocalPosition = new Vector3(0f, bounds.Max.Y, 0f);
        follow.Tag = FollowTag;
        return new PhysicsCarRefs(car, wheels, meshes, path, follow, data.TopSpeed);
    }

    /// <summary>The four wheel centres ordered front-left, front-right, rear-left, rear-right (by their local x and z).</summary>
    private static List<Vector3> OrderedWheels(IReadOnlyList<Vector3> centres)
    {
        var front = centres.OrderByDescending(c => c.Z).Take(2).OrderBy(c => c.X);
        var rear = centres.OrderBy(c => c.Z).Take(2).OrderBy(c => c.X);
        return [.. front, .. rear];
    }
}
