using Hitchyard.Engine;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Levels;

/// <summary>
/// What the level builder made, for the code that wires the game logic to it: the spawn point, the
/// slot and its triggers, the obstacles, the traffic, lights and barriers, the zones and objectives,
/// the hitch zone, the level's rewind allowance and time limit, and the solution path.
/// </summary>
public sealed class LevelLayout
{
    internal LevelLayout(LevelData data, Scene scene, GameObject root)
    {
        Data = data;
        Scene = scene;
        Root = root;
    }

    /// <summary>The level's data as read from its file.</summary>
    public LevelData Data { get; }

    /// <summary>The scene the level was built in.</summary>
    public Scene Scene { get; }

    /// <summary>The object every level object hangs under.</summary>
    public GameObject Root { get; }

    /// <summary>The level's name.</summary>
    public string Name => Data.Name ?? "";

    /// <summary>The level's scene index.</summary>
    public int SceneIndex => Data.SceneIndex ?? 0;

    /// <summary>Beginner or expert.</summary>
    public LevelMode Mode => Data.Mode ?? LevelMode.Beginner;

    /// <summary>None, hitched or hitch-up.</summary>
    public TrailerMode TrailerMode => Data.Trailer?.Mode ?? TrailerMode.None;

    /// <summary>How many rewinds the level allows.</summary>
    public int RewindAllowance => Data.Rewinds ?? 0;

    /// <summary>The level's time limit in seconds.</summary>
    public float TimeLimit => Data.TimeLimit ?? 0f;

    /// <summary>The ground (tagged "road", with the driving surface's collider).</summary>
    public GameObject Ground { get; internal set; } = null!;

    /// <summary>The spawn points, in file order; the game spawns the car at the first.</summary>
    public IReadOnlyList<Transform> SpawnPoints { get; internal set; } = [];

    /// <summary>The first spawn point.</summary>
    public Transform SpawnPoint => SpawnPoints[0];

    /// <summary>The pivot tagged "RotatingCar" for spinning in place, standing at the first spawn point.</summary>
    public GameObject RotatingPivot { get; internal set; } = null!;

    /// <summary>The slot marker: its heading is the slot's, it carries the mesh renderer, and it is the parking area checkpoints open.</summary>
    public GameObject SlotMarker { get; internal set; } = null!;

    /// <summary>The marker's frame material (the colour the game changes while the car stands in the slot).</summary>
    public Material SlotMaterial { get; internal set; } = null!;

    /// <summary>The front trigger strip, tagged "Parking1", a child of the marker.</summary>
    public GameObject Parking1 { get; internal set; } = null!;

    /// <summary>The rear trigger strip, tagged "Parking2", a child of the marker.</summary>
    public GameObject Parking2 { get; internal set; } = null!;

    /// <summary>True when the slot must also be entered at its heading, nearly at rest.</summary>
    public bool SlotIsAngled => Data.Slot?.Angled ?? false;

    /// <summary>Every object tagged "Obstacle" (each carries a mesh).</summary>
    public IReadOnlyList<GameObject> Obstacles { get; internal set; } = [];

    /// <summary>The parked cars (also in <see cref="Obstacles"/>).</summary>
    public IReadOnlyList<GameObject> ParkedCars { get; internal set; } = [];

    /// <summary>The double-line triggers.</summary>
    public IReadOnlyList<GameObject> DoubleLines { get; internal set; } = [];

    /// <summary>The traffic paths with their waypoints and cars.</summary>
    public IReadOnlyList<TrafficPathRefs> TrafficPaths { get; internal set; } = [];

    /// <summary>The cars driven by wheel physics round their loops.</summary>
    public IReadOnlyList<PhysicsCarRefs> PhysicsCars { get; internal set; } = [];

    /// <summary>The traffic lights with their lamps and red signals.</summary>
    public IReadOnlyList<TrafficLightRefs> TrafficLights { get; internal set; } = [];

    /// <summary>The barriers with their zones and arm animators.</summary>
    public IReadOnlyList<BarrierRefs> Barriers { get; internal set; } = [];

    /// <summary>The zones that start or stop traffic.</summary>
    public IReadOnlyList<ZoneRefs> Zones { get; internal set; } = [];

    /// <summary>The checkpoints in driving order; the first is active, the others wait.</summary>
    public IReadOnlyList<GameObject> Checkpoints { get; internal set; } = [];

    /// <summary>The guide markers in order; the first is shown, the others wait.</summary>
    public IReadOnlyList<GameObject> Guides { get; internal set; } = [];

    /// <summary>The reward boxes.</summary>
    public IReadOnlyList<GameObject> RewardBoxes { get; internal set; } = [];

    /// <summary>The slots of the row before the target slot, in order (marker frames); the first is shown, the others wait.</summary>
    public IReadOnlyList<GameObject> RowSlots { get; internal set; } = [];

    /// <summary>Each row slot's trigger across its middle ("Zone", a child of the row slot), same order.</summary>
    public IReadOnlyList<GameObject> RowSlotZones { get; internal set; } = [];

    /// <summary>With a slot row: the trigger across the target slot's far end that ends the row ("SlotZone", a child of the marker).</summary>
    public GameObject? SlotZone { get; internal set; }

    /// <summary>With a start camera: the start zone's trigger.</summary>
    public GameObject? StartCameraZone { get; internal set; }

    /// <summary>With a start camera: where the view stands and looks while the car is in the start zone.</summary>
    public Transform? StartCameraPoint { get; internal set; }

    /// <summary>The hitch zone tagged "attachTrailer" in a hitch-up level.</summary>
    public GameObject? HitchZone { get; internal set; }

    /// <summary>The heading window for the hitch in a hitch-up level.</summary>
    public HeadingWindow? HitchWindow => Data.Trailer?.Window;

    /// <summary>The sun.</summary>
    public Light Sun { get; internal set; } = null!;

    /// <summary>The sky preset.</summary>
    public SkyPreset Sky => Data.Sky?.Preset ?? SkyPreset.ClearDay;

    /// <summary>The solution path in world space.</summary>
    public IReadOnlyList<SolutionWaypoint> SolutionPath { get; internal set; } = [];

    /// <summary>The forward-only path for the one-touch wheel, where the level has one.</summary>
    public IReadOnlyList<SolutionWaypoint> ExpertSolutionPath { get; internal set; } = [];

    /// <summary>The solution path as the vehicle autopilot's waypoints.</summary>
    public IReadOnlyList<AutopilotWaypoint> AutopilotWaypoints() => ToAutopilot(SolutionPath);

    /// <summary>The one-touch path as the vehicle autopilot's waypoints (empty where the level has none).</summary>
    public IReadOnlyList<AutopilotWaypoint> ExpertAutopilotWaypoints() => ToAutopilot(ExpertSolutionPath);

    private static List<AutopilotWaypoint> ToAutopilot(IReadOnlyList<SolutionWaypoint> path) =>
        path.Select(w => new AutopilotWaypoint(w.Position, w.Gear == Gear.Reverse ? DrivingDirection.Reverse : DrivingDirection.Forward, w.SpeedKmh)).ToList();
}
