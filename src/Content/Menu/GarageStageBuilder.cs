/*
 * Sets up the 3D scene behind the garage menu and returns the parts other code has to drive. Build
 * first sets ambient light and fog, then makes the camera and lights, the showroom, one display
 * car per model, and last the pivot with the scripts that follow and turn it. The cars stand on
 * the same spot with only the first active, so changing cars means switching objects rather than
 * moving them. The pivot ties the camera together: CameraRot is given it to turn, and
 * SmoothFollowMenu keeps the camera trailing it.
 */
using System.Numerics;
using Hitchyard.Content.Cars;
using Hitchyard.Content.Models;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Menu;

/// <summary>
/// The menu's 3D stage: a dark showroom floor with a lit turntable, the fifteen garage cars on it (one
/// shown at a time), and the garage camera that circles the car: <see cref="SmoothFollowMenu"/> on the
/// main camera, trailing the pivot that <see cref="CameraRot"/> turns.
/// </summary>
internal static class GarageStageBuilder
{
    private const float TurntableRadius = 3.6f;
    /// <summary>
    /// The deck's height above the floor. The table mesh, the cars' standing height and the camera
    /// pivot are derived from it, so changing it moves them together.
    /// </summary>
    private const float TurntableHeight = 0.14f;
    /// <summary>
    /// Measured from the deck, not the floor: the pivot ends up at 0.14 + 0.85 = 0.99.
    /// </summary>
    private const float PivotHeight = 0.85f;
    private const float CameraDistance = 7.4f;
    private const float CameraHeight = 1.3f;
    private const float CameraFieldOfView = 38f;

    private static readonly Color Backdrop = new(0.05f, 0.07f, 0.11f);
    private static readonly Color FloorColor = new(0.16f, 0.18f, 0.22f);
    private static readonly Color TableColor = new(0.30f, 0.33f, 0.38f);
    private static readonly Color RimGlow = new(1f, 0.77f, 0.18f);

    /// <summary>What the menu class and the UI need from the stage.</summary>
    public sealed record Stage(GameObject[] Cars, Transform Pivot, SmoothFollowMenu Follow, CameraRot Rot, Camera Camera);

    /// <summary>
    /// The returned cars are in the model library's index order, so an index into Cars is also the
    /// car's model index.
    /// </summary>
    public static Stage Build(Scene scene, ModelLibrary models)
    {
        var settings = scene.World.Graphics.SettingsFor(scene);
        settings.AmbientColor = new Color(0.30f, 0.32f, 0.38f);
        settings.FogEnabled = true;
        // Fog and camera background share one colour, so the distant floor fades into the backdrop
        // instead of ending at a visible edge.
        settings.FogColor = Backdrop;
        settings.FogStart = 14f;
        settings.FogEnd = 40f;

        var camObject = scene.CreateObject("Main Camera");
        // The tag marks this object as the scene's main camera for code that looks it up that way.
        camObject.Tag = Camera.MainCameraTag;
        var camera = camObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Backdrop;
        camera.FieldOfView = CameraFieldOfView;
        camObject.AddComponent<AudioListener>();

        var sun = scene.CreateObject("Key Light");
        // The light travels down and towards +Z, the way the camera first looks, so the side of
        // the car facing the camera is lit.
        sun.Transform.Forward = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.4f));
        var key = sun.AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Color = new Color(1f, 0.97f, 0.92f);
        key.Intensity = 1.05f;
        key.Shadows = LightShadows.Hard;
        key.ShadowStrength = 0.7f;
        // The fill light stands on the camera's starting side and the rim light behind the car.
        // Both are a little over 7 units from the centre, well within their range of 14.
        PointLight(scene, "Fill Light", new Vector3(-5f, 3.5f, -4f), new Color(0.55f, 0.7f, 1f), 0.9f, 14f);
        PointLight(scene, "Rim Light", new Vector3(4.5f, 2.5f, 5f), new Color(1f, 0.85f, 0.6f), 0.8f, 14f);

        Showroom(scene);

        var cars = new GameObject[CarModels.Count];
        for (int i = 0; i < cars.Length; i++) cars[i] = DisplayCar(scene, models, i);

        var pivot = scene.CreateObject("CarCamObj");
        pivot.Transform.Position = new Vector3(0f, TurntableHeight + PivotHeight, 0f);
        // Starts the camera at the distance and height the follow script is given below: with the
        // pivot at 0.99 it stands at y 2.29, z -7.4, looking down about 10 degrees.
        camObject.Transform.Position = pivot.Transform.Position + new Vector3(0f, CameraHeight, -CameraDistance);
        camObject.Transform.LookAt(pivot.Transform.Position);

        var follow = camObject.AddComponent<SmoothFollowMenu>();
        // The script follows the pivot and not a car, so switching cars leaves the camera's path
        // unchanged.
        follow.target = pivot.Transform;
        follow.distance = CameraDistance;
        follow.height = CameraHeight;
        follow.rotationDamping = 3f;
        follow.heightDamping = 2f;

        var rot = scene.CreateObject("CameraRot").AddComponent<CameraRot>();
        // CameraRot gets both the follow script and the pivot, so it is created after them.
        rot.SmoothFollowCamera = follow;
        rot.CarCamObj = pivot.Transform;
        return new Stage(cars, pivot.Transform, follow, rot, camera);
    }

    private static void PointLight(Scene scene, string name, Vector3 position, Color color, float intensity, float range)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = position;
        var light = go.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
    }

    private static void Showroom(Scene scene)
    {
        var floor = scene.CreateObject("Floor");
        RigArt.AddMesh(floor, new MeshBuilder().AddPlane(Vector3.Zero, 80f, 80f).ToMesh("Showroom Floor"), [new Material("Showroom Floor", FloorColor)]);

        var table = scene.CreateObject("Turntable");
        // The cylinder is placed by its centre, so half the height puts its base on the floor and
        // its top at TurntableHeight.
        var tableMesh = new MeshBuilder().AddCylinder(new Vector3(0f, TurntableHeight / 2f, 0f), TurntableRadius, TurntableHeight, 64).ToMesh("Turntable");
        RigArt.AddMesh(table, tableMesh, [new Material("Turntable", TableColor)]);

        var rim = scene.CreateObject("TurntableGlow", table.Transform);
        // The glow ring reaches 0.12 beyond the table and only half as high (0.07 against 0.14),
        // so it shows as a band around the foot.
        var rimMesh = new MeshBuilder().AddCylinder(new Vector3(0f, 0.035f, 0f), TurntableRadius + 0.12f, 0.07f, 64).ToMesh("Turntable Glow");
        // Unlit keeps the ring's colour the same whatever the lights do, and a glowing part should
        // not throw a shadow.
        var glow = RigArt.AddMesh(rim, rimMesh, [new Material("Turntable Glow", RimGlow, RenderMode.Unlit)]);
        glow.CastShadows = false;
    }

    // A car to look at: its body and wheels only, no physics, standing on the turntable.
    private static GameObject DisplayCar(Scene scene, ModelLibrary models, int index)
    {
        var model = models.Car(index);
        var car = scene.CreateObject(model.Name);
        car.Transform.Position = new Vector3(0f, TurntableHeight, 0f);
        // Each time the garage shows or hides the car it is set back on the turntable's deck.
        car.AddComponent<CarSelectionYTrans>().YVal = TurntableHeight;
        var body = scene.CreateObject("Body", car.Transform);
        RigArt.AddMesh(body, model.Body, ContentMaterials.ForVehicle(model.DefaultColor, model.Name));
        // Names go with the model's wheel centres by position, so the model must list them front
        // left, front right, rear left, rear right, and no more than four.
        string[] names = ["WheelFL", "WheelFR", "WheelRL", "WheelRR"];
        var centres = model.Wheels.ToArray();
        for (int w = 0; w < centres.Length; w++)
        {
            var wheel = scene.CreateObject(names[w], car.Transform);
            wheel.Transform.LocalPosition = centres[w];
            // One wheel mesh serves both sides; wheels at negative X are turned half round so that
            // their outer face points away from the car.
            if (centres[w].X < 0f) wheel.Transform.LocalRotation = MathX.Euler(0f, 180f, 0f);
            RigArt.AddMesh(wheel, model.Wheel, models.WheelMaterials);
        }
        // Only car 0 starts visible, since the others stand in the same place.
        car.SetActive(index == 0);
        return car;
    }
}
