using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Levels;

/// <summary>Builds what moves or changes: traffic paths and cars, traffic lights with red signals, barriers and traffic zones.</summary>
internal sealed class TrafficBuilder
{
    /// <summary>How tall zone triggers and stop lines stand.</summary>
    private const float ZoneHeight = 2f;

    /// <summary>How fast a barrier arm swings, degrees per second, and how far it opens.</summary>
    private const float ArmSpeed = 90f, ArmOpenAngle = 80f;

    /// <summary>How fast a red signal's collider moves into and out of the lane, metres per second.</summary>
    private const float SignalSpeed = 10f;

    /// <summary>Where a released red signal's collider waits: under the ground, out of every sensor's way.</summary>
    public static readonly Vector3 SignalReleased = new(0f, -(ZoneHeight + 0.5f), 0f);

    private readonly ObjectFactory _make;
    private readonly LevelArt _art;
    private readonly SceneryBuilder _scenery;

    public TrafficBuilder(ObjectFactory make, LevelArt art, SceneryBuilder scenery)
    {
        _make = make;
        _art = art;
        _scenery = scenery;
    }

    public void Build(LevelData level, Transform root, LevelLayout layout)
    {
        var paths = BuildPaths(level, _make.Group("Traffic", root).Transform);
        layout.TrafficPaths = paths;
        layout.TrafficLights = BuildLights(level, _make.Group("TrafficLights", root).Transform);
        layout.Barriers = BuildBarriers(level, _make.Group("Barriers", root).Transform);
        layout.Zones = BuildZones(level, paths, _make.Group("TrafficZones", root).Transform);
    }

    private List<TrafficPathRefs> BuildPaths(LevelData level, Transform parent)
    {
        var result = new List<TrafficPathRefs>();
        int carNumber = 0;
        for (int i = 0; i < level.Traffic.Count; i++)
        {
            var path = level.Traffic[i];
            var group = _make.Group($"TrafficPath{i}", parent);
            var waypoints = new List<GameObject>();
            for (int w = 0; w < path.Waypoints.Count; w++)
            {
                var point = _make.At($"Waypoint{w}", group.Transform, path.Waypoints[w].ToVector2(), 0f);
                point.Tag = LevelTags.Waypoint;
                waypoints.Add(point);
            }
            var cars = new List<GameObject>();
            var poses = TrafficPlacement.CarPoses(path);
            for (int c = 0; c < poses.Count; c++)
            {
                var car = _scenery.PlaceCar($"TrafficCar{i}_{c}", parent, poses[c].Position, poses[c].Heading, LevelArt.CarNameFor(carNumber++ + 5), null, isStatic: false);
                car.Tag = LevelTags.Traffic;
                // Moved by code along its path; the body lets trigger zones see it.
                var body = car.AddComponent<RigidBody>();
                body.IsKinematic = true;
                cars.Add(car);
            }
            result.Add(new TrafficPathRefs(group, waypoints, cars, path.Loop, path.Slow, path.WaitForZone));
        }
        return result;
    }

    private List<TrafficLightRefs> BuildLights(LevelData level, Transform parent)
    {
        var result = new List<TrafficLightRefs>();
        for (int i = 0; i < level.TrafficLights.Count; i++)
        {
            var data = level.TrafficLights[i];
            var (housing, lamps) = _art.TrafficLight();
            var pole = _make.At($"TrafficLight{i}", parent, data.Position!.Value.ToVector2(), data.Heading);
            _make.Show(pole, housing, isStatic: true);
            float height = housing.Mesh.Bounds.Max.Y;
            _make.Solid(pole, new Vector3(0f, height * 0.5f, 0f), new Vector3(LevelSolids.LightPoleSize, height, LevelSolids.LightPoleSize));
            _scenery.AddObstacle(pole);

            var lit = new GameObject[3];
            for (int l = 0; l < lamps.Count; l++)
            {
                var lamp = _make.Group(lamps[l].Part.Name, pole.Transform);
                lamp.Transform.LocalPosition = lamps[l].Part.Position;
                _make.Show(lamp, lamps[l].Art, isStatic: false);
                lit[l] = lamp;
            }
            lit[1].Tag = LevelTags.Yellow;
            // Every approach shows red until the junction's cycle starts.
            lit[1].SetActive(false);
            lit[2].SetActive(false);

            Animator? signal = data.StopLine != null ? BuildRedSignal($"RedSignal{i}", parent, LevelSolids.Rect(data.StopLine)) : null;
            result.Add(new TrafficLightRefs(data.Junction, data.Approach, pole, lit[0], lit[1], lit[2], signal));
        }
        return result;
    }

    /// <summary>
    /// A stop line the traffic sensors see while it is active: its animator moves the collider into the
    /// lane while "BoolRedSignalActive" is set and out of it, under the ground, while "BoolRedSignalFalse" is.
    /// </summary>
    private Animator BuildRedSignal(string name, Transform parent, FlatRect area)
    {
        var go = _make.At(name, parent, area.Center, area.Heading);
        go.Tag = LevelTags.RedSignal;
        var line = _make.Group("Signal", go.Transform);
        line.Tag = LevelTags.RedSignal;
        _make.VisibleTrigger(line, new Vector3(0f, ZoneHeight * 0.5f, 0f), new Vector3(area.HalfWidth * 2f, ZoneHeight, area.HalfLength * 2f));
        var animator = go.AddComponent<Animator>();
        animator.DefineBool(LevelAnimatorParameters.RedSignalActive, true).DefineBool(LevelAnimatorParameters.RedSignalFalse);
        // On red the collider rises into the lane; released, it leaves the lane at once and sinks back under the ground.
        animator.AddBinding(LevelAnimatorParameters.RedSignalActive, true, new SetActiveClip(true) { TargetPath = "Signal" });
        animator.AddBinding(LevelAnimatorParameters.RedSignalActive, true, new MoveToClip(Vector3.Zero, SignalSpeed) { TargetPath = "Signal" });
        animator.AddBinding(LevelAnimatorParameters.RedSignalFalse, true, new SetActiveClip(false) { TargetPath = "Signal" });
        animator.AddBinding(LevelAnimatorParameters.RedSignalFalse, true, new MoveToClip(SignalReleased, SignalSpeed) { TargetPath = "Signal" });
        return animator;
    }

    private List<BarrierRefs> BuildBarriers(LevelData level, Transform parent)
    {
        var result = new List<BarrierRefs>();
        for (int b = 0; b < level.Barriers.Count; b++)
        {
            var data = level.Barriers[b];
            var zone = _make.TriggerOver($"Barrier{b}Zone", parent, LevelSolids.Rect(data.Zone!), ZoneHeight);
            var arms = new List<Animator>();
            for (int a = 0; a < data.Arms.Count; a++) arms.Add(BuildArm($"Barrier{b}Arm{a}", parent, data.Arms[a]));
            result.Add(new BarrierRefs(zone, arms));
        }
        return result;
    }

    private Animator BuildArm(string name, Transform parent, BarrierArmData data)
    {
        var (post, armPart, armArt) = _art.BarrierArm(data.Length);
        // The model's arm runs along its X axis: turn the post so X points along the closed arm.
        var go = _make.At(name, parent, data.Position!.Value.ToVector2(), data.Heading - 90f);
        _make.Show(go, post, isStatic: true);
        float postHeight = post.Mesh.Bounds.Max.Y;
        _make.Solid(go, new Vector3(0f, postHeight * 0.5f, 0f), new Vector3(BarrierGeometry.PostSize, postHeight, BarrierGeometry.PostSize));
        _scenery.AddObstacle(go);

        var arm = _make.Group("Arm", go.Transform);
        arm.Transform.LocalPosition = armPart.Position;
        _make.Show(arm, armArt, isStatic: false);
        _make.Solid(arm, new Vector3(data.Length * 0.5f, 0f, 0f), new Vector3(data.Length, BarrierGeometry.ArmThickness, BarrierGeometry.ArmThickness));
        _scenery.AddObstacle(arm);

        var animator = go.AddComponent<Animator>();
        animator.DefineBool(LevelAnimatorParameters.BarrierOpen).DefineBool(LevelAnimatorParameters.BarrierClose, true);
        animator.AddBinding(LevelAnimatorParameters.BarrierOpen, true, new RotateToClip(new Vector3(0f, 0f, ArmOpenAngle), ArmSpeed) { TargetPath = "Arm" });
        animator.AddBinding(LevelAnimatorParameters.BarrierClose, true, new RotateToClip(Vector3.Zero, ArmSpeed) { TargetPath = "Arm" });
        return animator;
    }

    private List<ZoneRefs> BuildZones(LevelData level, List<TrafficPathRefs> paths, Transform parent)
    {
        var result = new List<ZoneRefs>();
        for (int i = 0; i < level.Zones.Count; i++)
        {
            var data = level.Zones[i];
            var zone = _make.TriggerOver($"TrafficZone{i}", parent, LevelSolids.Rect(data.Area!), ZoneHeight);
            var cars = data.Paths.SelectMany(p => paths[p].Cars).ToList();
            result.Add(new ZoneRefs(data.Kind!.Value, zone, cars));
        }
        return result;
    }
}
