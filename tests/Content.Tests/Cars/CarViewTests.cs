using System.Numerics;
using Hitchyard.Content.Cars;
using Hitchyard.Engine;
using Hitchyard.Testing;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Tests.Cars;

/// <summary>
/// Every view of the chase camera, on every garage car, looks at the car from outside its bodywork: the
/// camera stands outside the box of the car's meshes (body, wheels, mirrors) and its near clip plane, on
/// the widest screen at the widest field of view, does not cut into that box.
/// </summary>
public class CarViewTests
{
    private const float Step = 0.02f;

    private sealed record View(string Name, Action<VehicleCamera, GameObject> Set, Vector3? Wall = null, Vector3 WallSize = default);

    [Fact]
    public void No_view_of_any_car_stands_in_or_clips_into_the_car_s_own_bodywork()
    {
        VehicleCamera? chase = null;
        using var host = new TestHost(new SceneBuildList().Add(0, "Views", s =>
        {
            var ground = s.CreateObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
            s.CreateObject("CinematicCamera").AddComponent<VehicleCinematicCamera>();
            var view = s.CreateObject("Main Camera");
            view.AddComponent<Camera>();
            chase = view.AddComponent<VehicleCamera>();
        })) { FrameTime = Step };
        host.Preferences.SetInt(Hitchyard.Game.PrefKeys.LevelLoadDB, 39);
        var templates = CarTemplates.BuildAll(host.World);
        host.LoadScene(0);
        host.Step();
        var lens = chase!.GetComponent<Camera>()!;

        var views = new List<View>
        {
            new("wheel", (c, _) => c.SetMode(VehicleCameraMode.Wheel)),
            new("hood", (c, _) => c.SetMode(VehicleCameraMode.Hood)),
            new("top", (c, _) => c.SetMode(VehicleCameraMode.Top)),
            new("cinematic", (c, _) => c.SetMode(VehicleCameraMode.Cinematic)),
            new("far", (c, _) => c.FarPreset()),
        };
        foreach (var (h, v) in new[] { (0f, -20f), (0f, 10f), (90f, -20f), (180f, -20f) })
            views.Add(new($"near {h}/{v}", (c, _) => Near(c, h, v)));
        // Backed up to a wall, or with one just beside it, the pulled-in view still stays out of the car.
        views.Add(new("near against a wall behind", (c, _) => Near(c, 0f, -20f), new Vector3(0f, 2f, -0.3f), new Vector3(8f, 4f, 0.4f)));
        views.Add(new("near against a wall beside", (c, _) => Near(c, 90f, -20f), new Vector3(0.3f, 2f, 0f), new Vector3(0.4f, 4f, 10f)));

        var problems = new List<string>();
        foreach (var template in templates)
        {
            var car = host.World.Instantiate(template.Root, Vector3.Zero, Quaternion.Identity);
            var parts = CarTemplateParts.Of(car);
            chase.Car = parts.Controller;
            host.Step(25);
            var box = MeshBox(car);
            foreach (var view in views)
            {
                GameObject? wall = null;
                if (view.Wall is { } at)
                {
                    // Placed just off the box's back (z) or left side (x), where the orbit swings the view.
                    var centre = new Vector3(
                        at.X == 0f ? 0f : box.Min.X - at.X - view.WallSize.X * 0.5f,
                        at.Y,
                        at.Z == 0f ? 0f : box.Min.Z + at.Z - view.WallSize.Z * 0.5f);
                    wall = host.World.CreateObject("Wall");
                    wall.Transform.Position = car.Transform.TransformPoint(centre);
                    wall.Transform.Rotation = car.Transform.Rotation;
                    wall.AddComponent<BoxCollider>().Size = view.WallSize;
                }
                chase.ResetCamera();
                chase.cameraTarget = chase.cameraTargetCar;
                view.Set(chase, car);
                host.Step(3);
                var problem = Check(chase, lens, car.Transform, box);
                if (problem != null) problems.Add($"{template.Name} {view.Name}: {problem}");
                if (wall != null) host.World.Destroy(wall);
            }
            chase.SetMode(VehicleCameraMode.ThirdPerson);
            host.World.Destroy(car);
            host.Step();
        }
        Assert.Empty(problems);
    }

    private static void Near(VehicleCamera camera, float horizontal, float vertical)
    {
        camera.NearPreset();
        camera.HorizontalOrbitAngle = horizontal;
        camera.VerticalOrbitAngle = vertical;
        camera.OrbitReturnDelay = 0f;
    }

    /// <summary>What is wrong with the camera's pose against the car's box, or null.</summary>
    private static string? Check(VehicleCamera chase, Camera lens, Transform car, Bounds box)
    {
        var position = chase.Transform.Position;
        var local = car.InverseTransformPoint(position);
        if (box.Contains(local)) return $"the camera stands inside the car at {local}";
        float near = lens.NearClipPlane;
        float halfHeight = near * MathF.Tan((chase.BaseFieldOfView + chase.SpeedFieldOfView) * MathX.Deg2Rad * 0.5f);
        foreach (float aspect in new[] { 16f / 9f, VehicleCamera.WidestAspect })
        {
            float halfWidth = halfHeight * aspect;
            var quad = new Vector3[4];
            int k = 0;
            foreach (var (x, y) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                quad[k++] = car.InverseTransformPoint(position + Vector3.Transform(new Vector3(x * halfWidth, y * halfHeight, near), chase.Transform.Rotation));
            if (Overlaps(quad, box)) return $"the near plane cuts the car (camera at {local}, aspect {aspect:0.##})";
        }
        return null;
    }

    /// <summary>The box of the car's own meshes (body, wheels, mirrors; not its trailer) in its local space.</summary>
    private static Bounds MeshBox(GameObject car)
    {
        bool any = false;
        Vector3 min = default, max = default;
        foreach (var filter in car.GetComponentsInChildren<MeshFilter>())
        {
            if (filter.SharedMesh is not { } mesh || filter.GetComponentInParent<VehicleTrailer>() != null) continue;
            var b = mesh.Bounds;
            for (int corner = 0; corner < 8; corner++)
            {
                var p = new Vector3((corner & 1) == 0 ? b.Min.X : b.Max.X, (corner & 2) == 0 ? b.Min.Y : b.Max.Y, (corner & 4) == 0 ? b.Min.Z : b.Max.Z);
                var point = car.Transform.InverseTransformPoint(filter.Transform.TransformPoint(p));
                min = any ? Vector3.Min(min, point) : point;
                max = any ? Vector3.Max(max, point) : point;
                any = true;
            }
        }
        Assert.True(any, $"{car.Name} has no meshes");
        return Bounds.FromMinMax(min, max);
    }

    /// <summary>Whether a flat convex quad and a box share any point (no separating axis among the box's faces, the quad's face and their edge crossings).</summary>
    private static bool Overlaps(Vector3[] quad, Bounds box)
    {
        var e1 = quad[1] - quad[0];
        var e2 = quad[3] - quad[0];
        var axes = new List<Vector3> { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Cross(e1, e2) };
        foreach (var a in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        {
            axes.Add(Vector3.Cross(a, e1));
            axes.Add(Vector3.Cross(a, e2));
        }
        foreach (var axis in axes)
        {
            if (axis.LengthSquared() < 1e-10f) continue;
            float lo = float.PositiveInfinity, hi = float.NegativeInfinity;
            foreach (var q in quad)
            {
                float d = Vector3.Dot(q, axis);
                lo = MathF.Min(lo, d);
                hi = MathF.Max(hi, d);
            }
            float centre = Vector3.Dot(box.Center, axis);
            float reach = MathF.Abs(box.Extents.X * axis.X) + MathF.Abs(box.Extents.Y * axis.Y) + MathF.Abs(box.Extents.Z * axis.Z);
            if (hi < centre - reach || lo > centre + reach) return false;
        }
        return true;
    }
}
