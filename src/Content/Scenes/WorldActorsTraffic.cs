using System.Numerics;
using Hitchyard.Content.Levels;
using Hitchyard.Content.Models;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Scenes;

/// <summary>Gives a level's traffic cars, junction lights, barriers and traffic zones their game components.</summary>
internal static class WorldActorsTraffic
{
    /// <summary>How near a traffic car must come to a waypoint before it heads for the next, metres.</summary>
    public const float ArrivalRadius = 1f;

    /// <summary>Sensor height above the road: through the body of every car and trailer, under none.</summary>
    public const float SensorHeight = 0.7f;

    /// <summary>
    /// Side rays just inside the car's own width and angled rays turned only 12 degrees: wide enough to see
    /// anything in the lane ahead, narrow enough to miss what waits beside it (a stop line of the crossing
    /// road, a car in the next lane).
    /// </summary>
    public const float SensorSideOffset = 0.9f, SensorAngle = 12f;

    /// <summary>Sensors start this far behind the front bumper, inside the car's own collider (which rays pass over), so nothing hides right in front of it.</summary>
    public const float SensorInset = 0.5f;

    /// <summary>The size of the trigger that ends a path that does not loop, at its last waypoint.</summary>
    private const float EndZoneSize = 1f, ZoneHeight = 2f;

    public static void Wire(LevelWiring level)
    {
        var layout = level.Layout;
        for (int i = 0; i < layout.TrafficPaths.Count; i++)
        {
            var path = layout.TrafficPaths[i];
            foreach (var car in path.Cars) Drive(car, path);
            if (!path.Loop && path.Waypoints.Count > 0) EndOfRun(level.Scene, path, i);
        }
        Junctions(level);
        foreach (var barrier in layout.Barriers)
        {
            if (barrier.Arms.Count == 0) continue;
            var opener = barrier.Zone.AddComponent<BarrierOpener>();
            opener.gbBarrier1 = barrier.Arms[0];
            // A one-arm barrier names its arm twice: the opener works only with both set.
            opener.gbBarrier2 = barrier.Arms[^1];
        }
        foreach (var zone in layout.Zones)
        {
            if (zone.Kind == ZoneKind.StopTraffic)
            {
                zone.Zone.AddComponent<StopParkingTraffic>();
                continue;
            }
            var start = zone.Zone.AddComponent<EnableParkingTraffic>();
            var cars = zone.Cars;
            start.gobjTrafficVehicleComponent = cars.Count > 0 ? cars[0] : null;
            start.gobjTrafficVehicleComponent2 = cars.Count > 1 ? cars[1] : null;
            start.gobjTrafficVehicleComponent3 = cars.Count > 2 ? cars[2] : null;
            start.gobjTrafficVehicleComponent4 = cars.Count > 3 ? cars[3] : null;
            start.gobjTrafficVehicleComponent5 = cars.Count > 4 ? cars[4] : null;
        }
    }

    private static void Drive(GameObject car, TrafficPathRefs path)
    {
        var move = car.AddComponent<AIMove>();
        move.PathGroup = path.Group;
        move.speed = path.Slow ? AIMove.SlowSpeed : AIMove.NormalSpeed;
        move.gobjThiVehicle = path.Slow ? car : null;
        move.distFrompath = ArrivalRadius;
        move.intAICounter = NextWaypoint(path, car.Transform.Position);
        move.sensorPlace = SensorHeight;
        move.frontSensorSideDist = SensorSideOffset;
        move.frontSensorAngle = SensorAngle;
        if (car.GetComponent<BoxCollider>() is { } body) move.frontSensorstartpoint = body.Center.Z + body.Size.Z * 0.5f - SensorInset;

        var tyres = new List<GameObject>();
        for (int w = 0; car.Transform.Find($"Wheel{w}") is { } wheel; w++) tyres.Add(wheel.GameObject);
        move.gobjTyre1 = tyres.Count > 0 ? tyres[0] : null;
        move.gobjTyre2 = tyres.Count > 1 ? tyres[1] : null;
        move.gobjTyre3 = tyres.Count > 2 ? tyres[2] : null;
        move.gobjTyre4 = tyres.Count > 3 ? tyres[3] : null;
        move.gobjTyre5 = tyres.Count > 4 ? tyres[4] : null;
        move.gobjTyre6 = tyres.Count > 5 ? tyres[5] : null;
        move.sixTyres = tyres.Count >= 6;
        // Cars that wait for a start zone stand still until the player drives in.
        move.Enabled = !path.WaitForZone;

        car.AddComponent<XAIColorChanger>().MatNumber = VehicleSlots.Body;
    }

    /// <summary>The waypoint a car standing on the path heads for: the end of the nearest leg, legs taken in driving order.</summary>
    public static int NextWaypoint(TrafficPathRefs path, Vector3 position)
    {
        var points = path.Waypoints;
        if (points.Count < 2) return 0;
        var here = new Vector2(position.X, position.Z);
        int legs = path.Loop ? points.Count : points.Count - 1;
        int best = 1;
        float bestDistance = float.PositiveInfinity;
        for (int leg = 0; leg < legs; leg++)
        {
            int end = (leg + 1) % points.Count;
            float d = DistanceToLeg(here, Flat(points[leg]), Flat(points[end]));
            if (d < bestDistance - 1e-4f)
            {
                bestDistance = d;
                best = end;
            }
        }
        return best;
    }

    private static Vector2 Flat(GameObject point) => new(point.Transform.Position.X, point.Transform.Position.Z);

    private static float DistanceToLeg(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>A path that does not loop ends at its last waypoint: a stop trigger there holds its cars.</summary>
    private static void EndOfRun(Scene scene, TrafficPathRefs path, int index)
    {
        var end = scene.CreateObject($"TrafficPath{index}End", path.Group.Transform.Parent);
        end.Transform.Position = path.Waypoints[^1].Transform.Position;
        end.Layer = Layers.IgnoreRaycast;
        var box = end.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, ZoneHeight * 0.5f, 0f);
        box.Size = new Vector3(EndZoneSize, ZoneHeight, EndZoneSize);
        end.AddComponent<StopParkingTraffic>();
    }

    /// <summary>One four-approach controller for each junction, with the lamps and red signal of each approach's light.</summary>
    private static void Junctions(LevelWiring level)
    {
        var controllers = new Dictionary<int, ControllderTrafficLightsAll>();
        foreach (var light in level.Layout.TrafficLights)
        {
            if (!controllers.TryGetValue(light.Junction, out var junction))
            {
                var go = level.Scene.CreateObject($"Junction{light.Junction}", light.Pole.Transform.Parent);
                controllers[light.Junction] = junction = go.AddComponent<ControllderTrafficLightsAll>();
            }
            light.Pole.AddComponent<ControllderTrafficLights>();
            switch (light.Approach)
            {
                case 0:
                    (junction.LightRed, junction.LightYellow, junction.LightGreen, junction.animRedSignalCollider) = (light.Red, light.Yellow, light.Green, light.Signal);
                    break;
                case 1:
                    (junction.LightRedB, junction.LightYellowB, junction.LightGreenB, junction.animRedSignalColliderB) = (light.Red, light.Yellow, light.Green, light.Signal);
                    break;
                case 2:
                    (junction.LightRedC, junction.LightYellowC, junction.LightGreenC, junction.animRedSignalColliderC) = (light.Red, light.Yellow, light.Green, light.Signal);
                    break;
                default:
                    (junction.LightRedD, junction.LightYellowD, junction.LightGreenD, junction.animRedSignalColliderD) = (light.Red, light.Yellow, light.Green, light.Signal);
                    break;
            }
        }
    }
}
