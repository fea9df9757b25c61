/*
 * Turns validated level data into the fixed part of a scene, one pass over the level per kind of
 * object, each under its own group below the level root. The passes place objects through the
 * shared ObjectFactory, take meshes and materials from LevelArt, and hand the objects later code
 * needs to the LevelLayout. Solid props end up in one obstacle list, which the traffic and
 * objective builders extend through the same instance, so LevelBuilder copies it to the layout
 * only after those have run. Required values are unwrapped without checks, so validation must come
 * first.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Levels;

/// <summary>Builds what stands still: ground, roads, paint, obstacles, parked cars, double lines, and the sky and sun.</summary>
internal sealed class SceneryBuilder
{
    /// <summary>How far the grass round the play area reaches, as a multiple of the ground's longer side.</summary>
    private const float SurroundingsScale = 6f;

    /// <summary>How tall the double-line triggers stand.</summary>
    private const float DoubleLineHeight = 1f;

    private readonly ObjectFactory _make;
    private readonly LevelArt _art;
    /// <summary>
    /// Filled in build order, so the edge walls come first, and never cleared: use one builder per
    /// level.
    /// </summary>
    private readonly List<GameObject> _obstacles = new();

    public SceneryBuilder(ObjectFactory make, LevelArt art)
    {
        _make = make;
        _art = art;
    }

    /// <summary>Every object tagged "Obstacle" so far, including the ones other builders report.</summary>
    public List<GameObject> Obstacles => _obstacles;

    /// <summary>
    /// Obstacles are the one result not stored in the layout here, because other builders still add
    /// to them.
    /// </summary>
    public void Build(LevelData level, Transform root, LevelLayout layout)
    {
        layout.Ground = BuildGround(level.Ground!, root);
        BuildRoads(level, _make.Group("Roads", root).Transform);
        BuildMarkings(level, _make.Group("Markings", root).Transform);
        BuildObstacles(level, _make.Group("Obstacles", root).Transform);
        layout.ParkedCars = BuildParkedCars(level, _make.Group("ParkedCars", root).Transform);
        layout.DoubleLines = BuildDoubleLines(level, _make.Group("DoubleLines", root).Transform);
        layout.Sun = BuildSky(level, root, layout.Scene);
    }

    /// <summary>Marks an object as an obstacle: tagged, and listed for the layout.</summary>
    public void AddObstacle(GameObject go)
    {
        // Replaces any tag the object had. Nothing checks for duplicates, so call it once per
        // object.
        go.Tag = LevelTags.Obstacle;
        _obstacles.Add(go);
    }

    private GameObject BuildGround(GroundData ground, Transform root)
    {
        var size = ground.Size!.Value;
        var centre = ground.Center.ToVector2();
        var go = _make.At("Ground", root, centre, 0f);
        go.Tag = LevelTags.Road;
        // The driving surface: one flat quad the size of the ground, facing up.
        go.AddComponent<MeshCollider>().SetMesh(MeshBuilder.Plane(size.Width, size.Length));

        // The surface art is made for the longer side and then scaled down along the shorter one.
        // A 40 by 60 ground gives side 60 and scale (0.67, 1, 1).
        float side = MathF.Max(size.Width, size.Length);
        var surface = _make.At("Surface", go.Transform, centre, 0f);
        surface.Transform.LocalScale = new Vector3(size.Width / side, 1f, size.Length / side);
        _make.Show(surface, _art.Ground(ground.Material, side), isStatic: true);

        // Reaches 360 for a longer side of 60. It lies 0.02 below the surface so the two don't
        // share a plane where they overlap.
        float far = side * SurroundingsScale;
        var surroundings = _make.At("Surroundings", go.Transform, centre, 0f, -0.02f);
        _make.Show(surroundings, _art.Surroundings(far), isStatic: true);

        foreach (var wall in ObstacleLayout.EdgeWalls(ground)) PlaceObstacle(wall, go.Transform, "EdgeWall");
        return go;
    }

    private void BuildRoads(LevelData level, Transform parent)
    {
        for (int i = 0; i < level.Roads.Count; i++)
        {
            var road = level.Roads[i];
            var size = road.Size!.Value;
            var go = _make.At($"Road{i}", parent, road.Center!.Value.ToVector2(), road.Heading);
            // Roads get the ground's tag but no collider of their own; the ground's flat quad
            // carries the driving surface.
            go.Tag = LevelTags.Road;
            _make.Show(go, _art.Road(size.Width, size.Length, road.CentreLine), isStatic: true);
        }
    }

    private void BuildMarkings(LevelData level, Transform parent)
    {
        for (int i = 0; i < level.Lines.Count; i++)
        {
            var line = level.Lines[i];
            var run = ObstacleLayout.Run(line.From!.Value.ToVector2(), line.To!.Value.ToVector2(), 0.12f);
            var go = _make.At($"Line{i}", parent, run.Center, run.Heading);
            _make.Show(go, _art.Line(run.HalfLength * 2f, line.Dashed, line.Yellow), isStatic: true);
        }
        for (int i = 0; i < level.Bays.Count; i++)
        {
            var bay = level.Bays[i];
            var go = _make.At($"Bay{i}", parent, bay.Position!.Value.ToVector2(), bay.Heading);
            _make.Show(go, _art.Bay(bay.Width, bay.Length), isStatic: true);
        }
    }

    private void BuildObstacles(LevelData level, Transform parent)
    {
        for (int i = 0; i < level.Obstacles.Count; i++)
        {
            // One obstacle entry can expand to several pieces, each with its own object and
            // collider. A single piece is named "Obstacle3", several "Obstacle3_0", "Obstacle3_1"
            // and so on.
            var pieces = ObstacleLayout.Expand(level.Obstacles[i], i);
            for (int p = 0; p < pieces.Count; p++)
                PlaceObstacle(pieces[p], parent, pieces.Count == 1 ? $"Obstacle{i}" : $"Obstacle{i}_{p}");
        }
    }

    private void PlaceObstacle(ObstaclePiece piece, Transform parent, string name)
    {
        var art = _art.Obstacle(piece.Kind, piece.Footprint, piece.Height);
        var f = piece.Footprint;
        // Long props are modelled along X: turn them a quarter so X runs along the footprint's length.
        var go = _make.At(name, parent, f.Center, art.RunsAlongX ? f.Heading - 90f : f.Heading);
        _make.Show(go, art, isStatic: true);
        // The collider is in local space and turns with the object, so a quarter turn swaps its X
        // and Z sizes. A footprint 0.4 wide and 6 long, 1 high, gives (6, 1, 0.4) when the art
        // runs along X, otherwise (0.4, 1, 6).
        var size = art.RunsAlongX
            ? new Vector3(f.HalfLength * 2f, piece.Height, f.HalfWidth * 2f)
            : new Vector3(f.HalfWidth * 2f, piece.Height, f.HalfLength * 2f);
        // Raised by half its height so that the box stands on the ground.
        _make.Solid(go, new Vector3(0f, piece.Height * 0.5f, 0f), size);
        AddObstacle(go);
    }

    private List<GameObject> BuildParkedCars(LevelData level, Transform parent)
    {
        var cars = new List<GameObject>();
        for (int i = 0; i < level.ParkedCars.Count; i++)
        {
            var data = level.ParkedCars[i];
            // A missing or unreadable colour gives null paint, not an error.
            Color? paint = data.Color != null && Color.TryParseHtml(data.Color, out var c) ? c : null;
            var go = PlaceCar($"ParkedCar{i}", parent, data.Position!.Value.ToVector2(), data.Heading, data.Model ?? LevelArt.CarNameFor(i), paint, isStatic: true);
            // Listed here and not in PlaceCar, because TrafficBuilder also uses PlaceCar and tags
            // its cars as traffic.
            AddObstacle(go);
            cars.Add(go);
        }
        return cars;
    }

    /// <summary>A car that does not drive: body, four wheels and a box collider round the model.</summary>
    public GameObject PlaceCar(string name, Transform parent, Vector2 point, float heading, string model, Color? paint, bool isStatic)
    {
        var art = _art.Car(model, paint);
        var go = _make.At(name, parent, point, heading);
        // Pass isStatic as false for a car that will move, since static geometry is merged by the
        // renderer.
        _make.Show(go, art.Body, isStatic);
        for (int w = 0; w < art.WheelCentres.Count; w++)
        {
            var wheel = _make.Group($"Wheel{w}", go.Transform);
            // Local to the body, so the wheels follow the car's position and heading.
            wheel.Transform.LocalPosition = art.WheelCentres[w];
            _make.Show(wheel, art.Wheel, isStatic);
        }
        _make.Solid(go, art.Bounds.Center, art.Bounds.Size);
        return go;
    }

    private List<GameObject> BuildDoubleLines(LevelData level, Transform parent)
    {
        var lines = new List<GameObject>();
        for (int i = 0; i < level.DoubleLines.Count; i++)
        {
            var area = LevelSolids.DoubleLine(level.DoubleLines[i]);
            var go = _make.TriggerOver($"DoubleLine{i}", parent, area, DoubleLineHeight, LevelTags.DoubleLine);
            // The paint sits on the trigger object itself, so both share one pose. It is not an
            // obstacle.
            _make.Show(go, _art.DoubleLine(area.HalfLength * 2f), isStatic: true);
            lines.Add(go);
        }
        return lines;
    }

    private Light BuildSky(LevelData level, Transform root, Scene scene)
    {
        var sky = level.Sky ?? new SkyData();
        float h = sky.SunHeading * MathF.PI / 180f, e = sky.SunElevation * MathF.PI / 180f;
        // A unit vector towards the sun, with heading 0 along +Z and 90 along +X. Heading 90 and
        // elevation 30 give about (0.87, 0.5, 0).
        var towardsSun = new Vector3(MathF.Cos(e) * MathF.Sin(h), MathF.Sin(e), MathF.Cos(e) * MathF.Cos(h));

        var skybox = Skybox.FromPreset(sky.Preset);
        skybox.SunDirection = towardsSun;

        var go = _make.Group("Sun", root);
        // Light travels away from the sun, hence the minus sign.
        go.Transform.Rotation = MathX.LookRotation(-towardsSun);
        var light = go.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Shadows = LightShadows.Hard;
        // Comes last, once the sun direction and the light are both set.
        skybox.ApplyTo(scene.World.Graphics.SettingsFor(scene), light);
        return light;
    }
}
