namespace Hitchyard.Content.Levels;

/// <summary>
/// One level as its data file holds it. Units are metres, degrees and km/h; positions are [x, z] on
/// the ground; a heading turns clockwise from +Z seen from above, so forward is (sin h, 0, cos h).
/// Fields the validator requires are nullable here so a missing one can be named, not guessed.
/// </summary>
public sealed class LevelData
{
    /// <summary>The level's display name.</summary>
    public string? Name { get; init; }

    /// <summary>The build index of the level's scene (3 to 52 beginner, 54 to 93 expert).</summary>
    public int? SceneIndex { get; init; }

    /// <summary>Beginner or expert.</summary>
    public LevelMode? Mode { get; init; }

    /// <summary>How many rewinds the level allows (the controller's rewind table).</summary>
    public int? Rewinds { get; init; }

    /// <summary>The level's time limit in seconds (the controller's time table).</summary>
    public float? TimeLimit { get; init; }

    /// <summary>Sky preset and sun direction.</summary>
    public SkyData? Sky { get; init; }

    /// <summary>The ground the level stands on.</summary>
    public GroundData? Ground { get; init; }

    /// <summary>Asphalt strips painted on the ground.</summary>
    public List<RoadData> Roads { get; init; } = new();

    /// <summary>Painted lines (decoration; they do nothing).</summary>
    public List<PaintLineData> Lines { get; init; } = new();

    /// <summary>Painted bay outlines (decoration).</summary>
    public List<BayData> Bays { get; init; } = new();

    /// <summary>Solid things to avoid: kerbs, walls, cones, barriers, buildings, trees, lamp posts.</summary>
    public List<ObstacleData> Obstacles { get; init; } = new();

    /// <summary>Parked cars: solid obstacles showing a car.</summary>
    public List<ParkedCarData> ParkedCars { get; init; } = new();

    /// <summary>Double lines the player must not drive over.</summary>
    public List<DoubleLineData> DoubleLines { get; init; } = new();

    /// <summary>The target parking slot.</summary>
    public SlotData? Slot { get; init; }

    /// <summary>Where the player's car starts; the game uses the first.</summary>
    public List<SpawnData> Spawns { get; init; } = new();

    /// <summary>Whether the car tows a trailer, and the hitch-up zone when it picks one up.</summary>
    public TrailerData? Trailer { get; init; }

    /// <summary>Waypoint paths driven by traffic cars.</summary>
    public List<TrafficPathData> Traffic { get; init; } = new();

    /// <summary>Traffic lights at junctions.</summary>
    public List<TrafficLightData> TrafficLights { get; init; } = new();

    /// <summary>Barrier arms with the zone that opens them.</summary>
    public List<BarrierData> Barriers { get; init; } = new();

    /// <summary>Zones that start or stop traffic.</summary>
    public List<ZoneData> Zones { get; init; } = new();

    /// <summary>Gates to drive through in order before the slot opens.</summary>
    public List<CheckpointData> Checkpoints { get; init; } = new();

    /// <summary>Guide markers shown one after another on the way to the slot.</summary>
    public List<GuideData> Guides { get; init; } = new();

    /// <summary>Slots entered one after another before the target slot, which ends the row.</summary>
    public List<RowSlotData> SlotRow { get; init; } = new();

    /// <summary>A fixed view the level opens with, until the car leaves the start zone.</summary>
    public StartCameraData? StartCamera { get; init; }

    /// <summary>Moving decorations: spinners, turntables, beacons, arrows and tyre signs.</summary>
    public List<PropData> Props { get; init; } = new();

    /// <summary>Whether the sky is picked at random from the four presets at every load (the sun stays where <see cref="Sky"/> puts it).</summary>
    public bool RandomSky { get; init; }

    /// <summary>Whether a tap on the screen shakes the view with a thud (a bumpy yard).</summary>
    public bool TapShake { get; init; }

    /// <summary>Reward boxes to pick up.</summary>
    public List<RewardBoxData> RewardBoxes { get; init; } = new();

    /// <summary>Extra scene pieces: the camera hint, physics-driven cars and the inset camera.</summary>
    public ExtrasData? Extras { get; init; }

    /// <summary>A path that parks the car: the autopilot drives it and the validator sweeps it.</summary>
    public List<SolutionPointData> Solution { get; init; } = new();

    /// <summary>
    /// A forward-only path for the one-touch wheel, where the scene is also an expert level and
    /// <see cref="Solution"/> reverses; empty where the solution itself serves (or the scene is beginner only).
    /// </summary>
    public List<SolutionPointData> ExpertSolution { get; init; } = new();
}
