/*
 * Builds the prop kinds that WorldActorsProps.Wire passes on, each on an object already placed on
 * the ground and turned to its heading. Build picks a builder by kind; the builder gives the
 * object its mesh, hangs separately moving parts on it as children and adds the components that
 * drive them. The drone differs: its own object moves, so its waypoints live on a route object
 * under the same parent. Parts are stacked by matching numbers, so a changed height or radius has
 * to be carried over to the parts that rest on it.
 */
using System.Numerics;
using Hitchyard.Content.Levels;
using Hitchyard.Content.Models;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Scenes;

/// <summary>
/// The show pieces among a level's props: the twin-tyre stand, the show car, the chest, the badge, the
/// drone and the start banner. Like every prop they carry no colliders.
/// </summary>
internal static class WorldActorsShowProps
{
    /// <summary>How high a drone flies, and how fast (m/s).</summary>
    public const float DroneHeight = 7f, DroneSpeed = 5f;

    /// <summary>How fast the chest turns, degrees per second.</summary>
    public const float ChestSpeed = 30f;

    /// <summary>The height of the badge's centre and of the start banner's cloth.</summary>
    private const float BadgeHeight = 3.2f, BannerHeight = 4.2f, BannerSpan = 9f;

    /// <summary>
    /// There is no default case: a kind without a branch, such as an Arrow in a level with no slot
    /// marker, leaves its object without a mesh or children.
    /// </summary>
    public static void Build(GameObject go, PropData data, LevelWiring level)
    {
        var models = level.Kit.Models;
        switch (data.Kind)
        {
            case PropKind.TwinTyres: TwinTyres(go, models); break;
            case PropKind.ShowCar: ShowCar(go, models); break;
            case PropKind.Chest: Chest(go, models); break;
            case PropKind.Badge: Badge(go, data, models); break;
            case PropKind.Drone: Drone(go, data, models); break;
            case PropKind.StartBanner: StartBanner(go, models); break;
        }
    }

    private static void TwinTyres(GameObject go, ModelLibrary models)
    {
        Show(go, models, "prop twin tyre stand", () => new MeshBuilder()
            .In(PropSlots.Surface, Palette.TrimGrey)
            .AddBeam(new Vector3(-1.1f, 0f, 0f), new Vector3(-1.1f, 2.2f, 0f), 0.14f)
            .AddBeam(new Vector3(1.1f, 0f, 0f), new Vector3(1.1f, 2.2f, 0f), 0.14f)
            .AddBox(new Vector3(0f, 2.2f, -0.25f), new Vector3(3.2f, 0.3f, 0.12f))
            .ToMesh("Twin Tyre Stand"));
        // Tyres of radius 0.8 at x -0.85 and 0.85 leave 0.1 between them, and their lowest point,
        // 3.2 - 0.8 = 2.4, clears the top of the crossbar at 2.35.
        var left = Child(go, "TyreLeft", new Vector3(-0.85f, 3.2f, 0f));
        var right = Child(go, "TyreRight", new Vector3(0.85f, 3.2f, 0f));
        foreach (var tyre in (GameObject[])[left, right])
        {
            Show(tyre, models, "prop stand tyre", () => new MeshBuilder()
                .In(PropSlots.Surface, Palette.Tyre).AddWheel(Vector3.Zero, Vector3.UnitZ, 0.8f, 0.34f, 20)
                .In(PropSlots.Glow, Palette.PaintYellow).AddBox(Vector3.Zero, new Vector3(1.1f, 0.12f, 0.38f))
                .ToMesh("Stand Tyre"));
        }
        // One component on the stand is given both tyres, so neither tyre carries a rotater of its
        // own.
        var turn = go.AddComponent<WheelRoatation>();
        turn.Wheel1Rot = left;
        turn.Wheel2Rot = right;
    }

    private static void ShowCar(GameObject go, ModelLibrary models)
    {
        Show(go, models, "prop show plinth", () => new MeshBuilder()
            .In(PropSlots.Surface, Palette.ConcreteDark).AddBox(new Vector3(0f, 0.2f, 0f), new Vector3(3f, 0.4f, 5.6f))
            .In(PropSlots.Glow, Palette.PaintSky).AddBox(new Vector3(0f, 0.41f, 0f), new Vector3(3.04f, 0.02f, 5.64f))
            .ToMesh("Show Plinth"));
        var car = models.Car(7);
        // The glowing slab is 0.02 thick around 0.41, so its top is at 0.42, where the car is set
        // down.
        var body = Child(go, "Car", new Vector3(0f, 0.42f, 0f));
        RigArtMesh(body, car.Body, ContentMaterials.ForVehicle(Palette.PaintOrange, "Show Car Orange"));
        // The wheels are taken by name and not in a loop, because the rear pair gets RotatingTyres
        // and the front pair does not.
        var wheels = car.Wheels;
        RigArtMesh(Child(body, "WheelFL", wheels.FrontLeft), car.Wheel, models.WheelMaterials);
        RigArtMesh(Child(body, "WheelFR", wheels.FrontRight), car.Wheel, models.WheelMaterials);
        // The back tyres spin with the player's while the player spins in place with the gas held.
        var rearLeft = Child(body, "WheelRL", wheels.RearLeft);
        RigArtMesh(rearLeft, car.Wheel, models.WheelMaterials);
        rearLeft.AddComponent<RotatingTyres>();
        var rearRight = Child(body, "WheelRR", wheels.RearRight);
        RigArtMesh(rearRight, car.Wheel, models.WheelMaterials);
        rearRight.AddComponent<RotatingTyres>();
    }

    private static void Chest(GameObject go, ModelLibrary models)
    {
        Show(go, models, "prop chest pedestal", () => new MeshBuilder()
            .In(PropSlots.Surface, Palette.Concrete).AddFrustum(Vector3.Zero, 0.7f, 0.55f, 1.1f, 16)
            .ToMesh("Chest Pedestal"));
        var chest = Child(go, "Chest", new Vector3(0f, 1.1f, 0f));
        // The lid is a cylinder of radius 0.35 lying along X at the top of the box. Its lower half
        // is hidden inside, and its 0.7 diameter equals the box's depth, so the upper half shows
        // as a rounded lid reaching 0.95.
        Show(chest, models, "prop chest", () => new MeshBuilder()
            .In(PropSlots.Surface, Palette.Wood).AddBox(new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.6f, 0.7f))
            .In(PropSlots.Surface, Palette.WoodDark).AddCylinder(new Vector3(0f, 0.6f, 0f), Vector3.UnitX, 0.35f, 1.02f)
            .In(PropSlots.Glow, Palette.PaintYellow).AddBox(new Vector3(0f, 0.45f, 0.36f), new Vector3(0.18f, 0.22f, 0.04f))
            .AddBox(new Vector3(0f, 0.5f, 0f), new Vector3(1.04f, 0.08f, 0.74f))
            .ToMesh("Chest"));
        // The component sits on the chest, so the pedestal stands still. The speed is the
        // constant; the entry's own Speed plays no part.
        chest.AddComponent<RotateChest>().speed = ChestSpeed;
    }

    private static void Badge(GameObject go, PropData data, ModelLibrary models)
    {
        Show(go, models, "prop badge pole", () => new MeshBuilder().In(PropSlots.Surface, Palette.PoleGrey)
            .AddFrustum(Vector3.Zero, 0.1f, 0.08f, BadgeHeight - 0.6f, 10).ToMesh("Badge Pole"));
        // The pole ends at 3.2 - 0.6 = 2.6 while the disc's lower edge is at 3.2 - 0.75 = 2.45, so
        // the two overlap by 0.15 and show no gap.
        var badge = Child(go, "Badge", new Vector3(0f, BadgeHeight, 0f));
        Show(badge, models, "prop badge", () => new MeshBuilder()
            .In(PropSlots.Surface, Palette.PaintRed).AddCylinder(Vector3.Zero, Vector3.UnitZ, 0.75f, 0.12f, 24)
            .In(PropSlots.Glow, Palette.PaintWhite)
            .AddBox(new Vector3(0f, 0f, 0.07f), new Vector3(1.2f, 0.18f, 0.02f))
            .AddBox(new Vector3(0f, 0f, -0.07f), new Vector3(0.18f, 1.2f, 0.02f))
            .ToMesh("Badge"));
        // Reverse flips the sign here, where the spinner gets a second component instead: a Speed
        // of 40 becomes -40.
        badge.AddComponent<RotateImage>().speed = data.Reverse ? -data.Speed : data.Speed;
    }

    private static void Drone(GameObject go, PropData data, ModelLibrary models)
    {
        // The route hangs beside the drone, not under it: the drone moves and its waypoints must not.
        var route = go.World.CreateObject(go.Name + "Route", go.Transform.Parent);
        var path = route.AddComponent<PathO>();
        path.RayColor = Palette.PaintSky;
        var mover = go.AddComponent<Animatora>();
        mover.speed = DroneSpeed;
        for (int p = 0; p < data.Path.Count; p++)
        {
            var point = go.World.CreateObject($"Point{p + 1}", route.Transform);
            // Path points are level coordinates, not offsets from the drone, so they are set as
            // world positions, at flying height.
            point.Transform.Position = new Vector3(data.Path[p].X, DroneHeight, data.Path[p].Z);
            path.path.Add(point.Transform);
            // Target1 is filled from slot 1, in step with the point names: a path of three points
            // goes into slots 1 to 3, and slot 0 is not touched here.
            mover.Target1[p + 1] = point.Transform;
        }
        // Wire left the drone at y 0, so adding 7 brings it level with its waypoints.
        go.Transform.Position += new Vector3(0f, DroneHeight, 0f);
        Show(go, models, "prop drone", () =>
        {
            var b = new MeshBuilder()
                .In(PropSlots.Surface, Palette.PaintGraphite).AddBox(Vector3.Zero, new Vector3(0.5f, 0.2f, 0.7f))
                .AddBox(new Vector3(0f, -0.25f, 0f), new Vector3(0.35f, 0.3f, 0.35f))
                .In(PropSlots.Glow, Palette.SignalRed).AddBox(new Vector3(0f, 0.02f, 0.36f), new Vector3(0.2f, 0.08f, 0.04f));
            // Each corner gets an arm from the centre and a rotor disc. Neighbouring rotors are
            // 1.1 apart with radius 0.32, so they don't touch.
            foreach (var (x, z) in new[] { (-0.55f, -0.55f), (0.55f, -0.55f), (-0.55f, 0.55f), (0.55f, 0.55f) })
            {
                b.In(PropSlots.Surface, Palette.TrimGrey).AddBeam(Vector3.Zero, new Vector3(x, 0.05f, z), 0.06f);
                b.In(PropSlots.Glow, Palette.PaintSilver).AddCylinder(new Vector3(x, 0.1f, z), Vector3.UnitY, 0.32f, 0.02f, 16);
            }
            return b.ToMesh("Drone");
        });
    }

    private static void StartBanner(GameObject go, ModelLibrary models)
    {
        Show(go, models, "prop start banner", () =>
        {
            var b = new MeshBuilder().In(PropSlots.Surface, Palette.PoleGrey)
                .AddFrustum(new Vector3(-BannerSpan / 2f, 0f, 0f), 0.12f, 0.1f, BannerHeight + 0.6f, 10)
                .AddFrustum(new Vector3(BannerSpan / 2f, 0f, 0f), 0.12f, 0.1f, BannerHeight + 0.6f, 10);
            // A chequered cloth: eight squares in two rows.
            float square = (BannerSpan - 0.4f) / 8f;
            for (int c = 0; c < 8; c++)
            {
                for (int r = 0; r < 2; r++)
                {
                    // A square is (9 - 0.4) / 8 = 1.075 wide, and the first is centred at -4.5 +
                    // 0.2 + 0.5375 = -3.7625, so the cloth stops 0.2 short of each pole's centre.
                    // The rows are centred at 4.5 and 4.0 and are 0.5 tall, so they meet at 4.25.
                    // The parity of c + r gives neighbours in a row or column different colours.
                    b.In(PropSlots.Surface, (c + r) % 2 == 0 ? Palette.PaintWhite : Palette.TrimBlack)
                        .AddBox(new Vector3(-BannerSpan / 2f + 0.2f + square * (c + 0.5f), BannerHeight + 0.3f - r * 0.5f, 0f), new Vector3(square, 0.5f, 0.06f));
                }
            }
            return b.ToMesh("Start Banner");
        });
        // Poles and cloth are one mesh on this object, with no children, so the component sits on
        // the whole banner.
        go.AddComponent<DestroyObject>();
    }

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var go = parent.World.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    private static void Show(GameObject go, ModelLibrary models, string key, Func<Mesh> build)
    {
        var mesh = models.Prop(key, build);
        RigArtMesh(go, mesh, models.PropMaterialsFor(mesh));
    }

    private static void RigArtMesh(GameObject go, Mesh mesh, Material[] materials)
    {
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterials = materials;
    }
}
