using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Vehicles;

/// <summary>
/// Assembles cars and trailers from their numbers: rigid body, body box, wheel colliders with their
/// <see cref="VehicleWheel"/>s and empty "Visual" children for the wheel meshes, camera points, and the
/// controller or trailer component. It builds onto a root the caller made (a scene object or a template),
/// so content can add the meshes under "Body" and the wheels' "Visual" objects afterwards.
/// </summary>
public static class VehicleFactory
{
    /// <summary>The children of a built car's wheel group, in the order front left, front right, rear left, rear right.</summary>
    public static IReadOnlyList<string> CarWheelNames { get; } = Array.AsReadOnly(new[] { "FrontLeft", "FrontRight", "RearLeft", "RearRight" });

    /// <summary>Builds a car onto <paramref name="root"/>; a blueprint with bad numbers is logged and the default car built instead.</summary>
    public static VehicleController BuildCar(GameObject root, CarBlueprint blueprint)
    {
        ArgumentNullException.ThrowIfNull(root);
        blueprint = Checked(root, blueprint ?? new CarBlueprint(), blueprint?.Problem(), s => new CarBlueprint { Layer = s.Layer });
        root.Layer = blueprint.Layer;

        var box = root.AddComponent<BoxCollider>();
        float bodyHeight = blueprint.Height - blueprint.GroundClearance;
        box.Size = new Vector3(blueprint.Width, bodyHeight, blueprint.Length);
        box.Center = new Vector3(0f, blueprint.GroundClearance + bodyHeight * 0.5f, 0f);

        var body = root.AddComponent<RigidBody>();
        body.Mass = blueprint.Mass;
        body.CenterOfMass = new Vector3(0f, blueprint.CenterOfMassHeight, blueprint.AxleShift);
        body.AngularDrag = 0.1f;

        Child(root, "Body", Vector3.Zero, blueprint.Layer);
        var wheelGroup = Child(root, "Wheels", Vector3.Zero, blueprint.Layer);
        var suspension = blueprint.SuspensionFor(4);
        float mountHeight = blueprint.WheelRadius + blueprint.SuspensionTravel * (1f - suspension.TargetPosition);
        float half = blueprint.Wheelbase * 0.5f;
        for (int i = 0; i < 4; i++)
        {
            bool front = i < 2;
            float x = (i % 2 == 0 ? -1f : 1f) * blueprint.Track * 0.5f;
            float z = blueprint.AxleShift + (front ? half : -half);
            AddWheel(wheelGroup, CarWheelNames[i], new Vector3(x, mountHeight, z), blueprint.WheelRadius, blueprint.SuspensionTravel, suspension,
                front ? WheelAxle.Front : WheelAxle.Rear, blueprint.Layer);
        }

        var target = Child(root, "CameraTarget", new Vector3(0f, blueprint.Height * 0.6f, 0f), blueprint.Layer);
        var hood = Child(root, "HoodCamera", new Vector3(0f, blueprint.Height, blueprint.Length * 0.1f), blueprint.Layer);
        var wheelView = Child(root, "WheelCamera", new Vector3(blueprint.Width * 0.5f, 2f * blueprint.WheelRadius + WheelViewRise, blueprint.AxleShift + half - WheelViewBehindAxle), blueprint.Layer);

        var controller = root.AddComponent<VehicleController>();
        controller.EngineTorque = blueprint.EngineTorque;
        controller.BrakeTorque = blueprint.BrakeTorque;
        controller.MaxSpeed = blueprint.MaxSpeed;
        controller.DriveLayout = blueprint.Drive;
        controller.TowPoint = new Vector3(0f, blueprint.TowBallHeight, -blueprint.Length * 0.5f - blueprint.TowBallOverhang);
        controller.CameraTarget = target.Transform;
        controller.HoodCameraPoint = hood.Transform;
        controller.WheelCameraPoint = wheelView.Transform;
        controller.LocalBounds = new Bounds(box.Center, box.Size * 0.5f);

        // The wheels stand out of the body box: the tyres' outer faces, up to the top of the tyres.
        float tyreOuter = MathF.Max(blueprint.Width * 0.5f, blueprint.Track * 0.5f + blueprint.WheelRadius * 0.5f);
        var outside = Bounds.FromMinMax(
            new Vector3(-tyreOuter, 0f, MathF.Min(box.Center.Z - box.Size.Z * 0.5f, blueprint.AxleShift - half - blueprint.WheelRadius)),
            new Vector3(tyreOuter, MathF.Max(blueprint.Height, mountHeight + blueprint.WheelRadius), MathF.Max(box.Center.Z + box.Size.Z * 0.5f, blueprint.AxleShift + half + blueprint.WheelRadius)));
        FitViewPoints(controller, outside);
        return controller;
    }

    /// <summary>How far the wheel view stands out from the side of the car's outer box, metres.</summary>
    public const float WheelViewOutset = 0.4f;

    /// <summary>How far above the top of the tyres the wheel view sits, metres.</summary>
    public const float WheelViewRise = 0.1f;

    /// <summary>How far behind the front axle the wheel view sits, metres.</summary>
    public const float WheelViewBehindAxle = 0.7f;

    /// <summary>How far above the car's outer box the hood view sits, metres.</summary>
    public const float HoodViewRise = 0.15f;

    /// <summary>
    /// Gives the car its outer box (everything of it that shows, wheels and mirrors included, in its local
    /// space) and moves its wheel and hood view points outside it: the wheel view beside the front wheel,
    /// out from the widest part, the hood view above the highest. Content whose meshes stand out of the
    /// blueprint's box calls it again with the meshes' box.
    /// </summary>
    public static void FitViewPoints(VehicleController car, Bounds outside)
    {
        ArgumentNullException.ThrowIfNull(car);
        car.OuterBounds = outside;
        if (car.WheelCameraPoint is { IsDestroyed: false } wheel)
        {
            var local = wheel.LocalPosition;
            wheel.LocalPosition = new Vector3(outside.Max.X + WheelViewOutset, local.Y, local.Z);
        }
        if (car.HoodCameraPoint is { IsDestroyed: false } hood)
        {
            var local = hood.LocalPosition;
            hood.LocalPosition = new Vector3(local.X, outside.Max.Y + HoodViewRise, local.Z);
        }
    }

    /// <summary>Builds a trailer onto <paramref name="root"/>; a blueprint with bad numbers is logged and the default trailer built instead.</summary>
    public static VehicleTrailer BuildTrailer(GameObject root, TrailerBlueprint blueprint)
    {
        ArgumentNullException.ThrowIfNull(root);
        blueprint = Checked(root, blueprint ?? new TrailerBlueprint(), blueprint?.Problem(), s => new TrailerBlueprint { Layer = s.Layer });
        root.Layer = blueprint.Layer;
        root.Tag = "Trailer";

        var box = root.AddComponent<BoxCollider>();
        float boxHeight = blueprint.Height - blueprint.GroundClearance;
        box.Size = new Vector3(blueprint.Width, boxHeight, blueprint.Length);
        box.Center = new Vector3(0f, blueprint.GroundClearance + boxHeight * 0.5f, 0f);

        var body = root.AddComponent<RigidBody>();
        body.Mass = blueprint.Mass;
        // A little ahead of the axle, so the drawbar presses down on the hitch and the trailer tows straight.
        body.CenterOfMass = new Vector3(0f, blueprint.CenterOfMassHeight, blueprint.AxlePosition + 0.15f);
        body.AngularDrag = 0.1f;

        Child(root, "Body", Vector3.Zero, blueprint.Layer);
        var wheelGroup = Child(root, "Wheels", Vector3.Zero, blueprint.Layer);
        int count = blueprint.Axles * 2;
        var suspension = Suspension(blueprint.Mass / count, 0f, 0f);
        float mountHeight = blueprint.WheelRadius + blueprint.SuspensionTravel * (1f - suspension.TargetPosition);
        for (int axle = 0; axle < blueprint.Axles; axle++)
        {
            float z = blueprint.AxlePosition + (blueprint.Axles == 1 ? 0f : (axle == 0 ? 0.5f : -0.5f) * blueprint.AxleSpacing);
            for (int side = 0; side < 2; side++)
            {
                float x = (side == 0 ? -1f : 1f) * blueprint.Track * 0.5f;
                string name = (side == 0 ? "Left" : "Right") + (blueprint.Axles == 1 ? "" : axle == 0 ? "Front" : "Back");
                AddWheel(wheelGroup, name, new Vector3(x, mountHeight, z), blueprint.WheelRadius, blueprint.SuspensionTravel, suspension, WheelAxle.Rear, blueprint.Layer);
            }
        }

        var coupling = new Vector3(0f, blueprint.CouplingHeight, blueprint.Length * 0.5f + blueprint.DrawbarLength);
        var trailer = root.AddComponent<VehicleTrailer>();
        trailer.Coupling = coupling;
        trailer.ConeLimit = blueprint.ConeLimit;
        trailer.CameraTarget = Child(root, "CameraTarget", new Vector3(0f, blueprint.Height * 0.6f, 0f), blueprint.Layer).Transform;
        if (blueprint.JockeyWheel)
        {
            // Carries the drawbar only while unhitched; the trailer turns it off when hitched.
            var jockey = Child(root, "JockeyWheel", new Vector3(0f, 0.35f, coupling.Z - 0.3f), blueprint.Layer);
            var wheel = jockey.AddComponent<WheelCollider>();
            wheel.Radius = 0.1f;
            wheel.SuspensionDistance = 0.15f;
            wheel.SuspensionSpring = Suspension(blueprint.Mass / (count + 1), 0f, 0f);
            wheel.Enabled = false;
            trailer.JockeyWheel = wheel;
        }
        return trailer;
    }

    /// <summary>
    /// Hangs a trailer under a car with its coupling on the car's tow ball, lined up behind it, and adds the
    /// hitch joint. Works while a scene or a template is being built; the trailer counts as hitched from its first frame.
    /// </summary>
    public static ConfigurableJoint AttachTrailer(VehicleController car, VehicleTrailer trailer)
    {
        ArgumentNullException.ThrowIfNull(car);
        ArgumentNullException.ThrowIfNull(trailer);
        var body = car.GetComponent<RigidBody>() ?? throw new ArgumentException("The car has no rigid body.", nameof(car));
        trailer.Transform.SetParent(car.Transform, worldPositionStays: false);
        trailer.Transform.LocalRotation = Quaternion.Identity;
        trailer.Transform.LocalPosition = car.TowPoint - trailer.Coupling;
        var joint = trailer.GetComponent<ConfigurableJoint>() ?? trailer.GameObject.AddComponent<ConfigurableJoint>();
        joint.Anchor = trailer.Coupling;
        joint.Axis = Vector3.UnitZ;
        joint.ConeLimitAngle = trailer.ConeLimit;
        joint.ConnectedBody = body;
        return joint;
    }

    /// <summary>A suspension for a wheel carrying <paramref name="sprungMass"/>; zero spring or damper picks a well-damped one.</summary>
    public static SuspensionSpring Suspension(float sprungMass, float spring, float damper)
    {
        float mass = float.IsFinite(sprungMass) && sprungMass > 0f ? sprungMass : 300f;
        const float frequency = 1.6f; // hertz: a comfortable road car
        float k = spring > 0f ? spring : mass * MathF.Pow(2f * MathF.PI * frequency, 2f);
        float c = damper > 0f ? damper : 2f * 0.7f * MathF.Sqrt(k * mass);
        return new SuspensionSpring(k, c, 0.5f);
    }

    private static void AddWheel(GameObject group, string name, Vector3 mount, float radius, float travel, SuspensionSpring suspension, WheelAxle axle, int layer)
    {
        var go = Child(group, name, mount, layer);
        var collider = go.AddComponent<WheelCollider>();
        collider.Radius = radius;
        collider.SuspensionDistance = travel;
        collider.SuspensionSpring = suspension;
        var wheel = go.AddComponent<VehicleWheel>();
        wheel.Collider = collider;
        wheel.Axle = axle;
        var visual = Child(go, "Visual", new Vector3(0f, -travel * (1f - suspension.TargetPosition), 0f), layer);
        wheel.Visual = visual.Transform;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition, int layer)
    {
        var go = parent.World.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = localPosition;
        go.Layer = layer;
        return go;
    }

    private static T Checked<T>(GameObject root, T blueprint, string? problem, Func<T, T> fallback)
    {
        if (problem == null) return blueprint;
        root.World.Log.Error($"{typeof(T).Name} for '{root.Name}': {problem}; the default is built instead.");
        return fallback(blueprint);
    }
}
