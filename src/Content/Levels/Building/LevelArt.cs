using System.Numerics;
using Hitchyard.Content.Models;
using Hitchyard.Engine;

namespace Hitchyard.Content.Levels;

/// <summary>
/// The one place where the level builder gets its meshes and materials, from the content kit's
/// models. Make one per build: it caches each mesh so every cone shares one, and shares the prop
/// materials so the renderer merges the level's static geometry into few batches.
/// </summary>
public sealed class LevelArt
{
    private readonly ModelLibrary _models = new();
    private readonly Dictionary<string, Material[]> _carMaterials = new(StringComparer.Ordinal);
    private int _buildings;

    /// <summary>A ground tile of a side length.</summary>
    public ArtPiece Ground(GroundMaterial material, float side)
    {
        var kind = material switch
        {
            GroundMaterial.Asphalt => GroundKind.Asphalt,
            GroundMaterial.Concrete => GroundKind.Concrete,
            _ => GroundKind.Grass,
        };
        return Prop($"ground {kind} {side:0.##}", () => MarkingModels.GroundTile(side, kind));
    }

    /// <summary>The grass that runs on round the play area to the horizon.</summary>
    public ArtPiece Surroundings(float side) => Prop($"surroundings {side:0.##}", () => MarkingModels.GroundTile(side, GroundKind.Grass, 7));

    /// <summary>A road strip running along Z.</summary>
    public ArtPiece Road(float width, float length, bool centreLine) =>
        Prop($"road {width:0.##}x{length:0.##} {centreLine}", () => MarkingModels.RoadSegment(length, width, centreLine));

    /// <summary>A painted line along Z.</summary>
    public ArtPiece Line(float length, bool dashed, bool yellow)
    {
        Color? colour = yellow ? Palette.LineYellow : null;
        return Prop($"line {length:0.##} {dashed} {yellow}", () => dashed ? MarkingModels.DashedLine(length, color: colour) : MarkingModels.Line(length, color: colour));
    }

    /// <summary>A painted bay outline, open at its +Z end.</summary>
    public ArtPiece Bay(float width, float length) => Prop($"bay {width:0.##}x{length:0.##}", () => MarkingModels.SlotOutline(width, length));

    /// <summary>A double line along Z.</summary>
    public ArtPiece DoubleLine(float length) => Prop($"double line {length:0.##}", () => MarkingModels.DoubleLine(length));

    /// <summary>The art of an obstacle piece: a run's length and a building's size come from its footprint.</summary>
    public ArtPiece Obstacle(ObstacleKind kind, FlatRect footprint, float height) => kind switch
    {
        ObstacleKind.Cone => Prop($"cone {height:0.##}", () => PropModels.Cone(height)),
        ObstacleKind.Kerb => Prop($"kerb {footprint.HalfLength * 2f:0.##}", () => PropModels.Kerb(footprint.HalfLength * 2f), alongX: true),
        ObstacleKind.Wall => Prop($"wall {footprint.HalfLength * 2f:0.##}x{height:0.##}", () => PropModels.ConcreteWall(footprint.HalfLength * 2f, height), alongX: true),
        ObstacleKind.Barrier => Prop($"barrier {footprint.HalfLength * 2f:0.##}", () => PropModels.Barrier(footprint.HalfLength * 2f), alongX: true),
        ObstacleKind.Building => Building(footprint, height),
        ObstacleKind.Tree => Prop($"tree {height:0.##}", () => SceneryModels.Tree(height)),
        _ => Prop($"lamp post {height:0.##}", () => PropModels.LampPost(height)),
    };

    /// <summary>A car of the garage with its paint (the model's own when null).</summary>
    public CarArt Car(string model, Color? paint)
    {
        int index = Math.Max(0, CarModels.Names.ToList().IndexOf(model));
        var car = _models.Car(index);
        // Cars of one colour share their materials, so the renderer batches them together.
        var colour = paint ?? car.DefaultColor;
        string key = colour.ToHex();
        if (!_carMaterials.TryGetValue(key, out var materials)) _carMaterials[key] = materials = ContentMaterials.ForVehicle(colour, "Car " + key);
        var body = new ArtPiece(car.Body, materials);
        var wheel = new ArtPiece(car.Wheel, _models.WheelMaterials);
        return new CarArt(body, wheel, car.Wheels.ToArray(), car.Bounds);
    }

    /// <summary>The garage name of the car shown at a place in a list, so a row of cars varies.</summary>
    public static string CarNameFor(int index) => CarModels.Names[(index * 7 + 3) % CarModels.Names.Count];

    /// <summary>The target slot's marker, with materials of its own (game code recolours them).</summary>
    public ArtPiece SlotMarker(float width, float length) =>
        new(MarkingModels.SlotMarker(width, length), ContentMaterials.ForSlotMarker(Palette.SlotMarker));

    /// <summary>A traffic light: the housing and its three lamps, facing +Z.</summary>
    public (ArtPiece Housing, IReadOnlyList<(ModelPart Part, ArtPiece Art)> Lamps) TrafficLight()
    {
        var model = _models.Prop("traffic light", () => PropModels.TrafficLight());
        return (Materials(model.Housing), model.Lamps.Select(l => (l, Materials(l.Mesh))).ToList());
    }

    /// <summary>A barrier post and its arm, which runs along +X from its hinge.</summary>
    public (ArtPiece Post, ModelPart Arm, ArtPiece ArmArt) BarrierArm(float length)
    {
        var model = _models.Prop($"barrier arm {length:0.##}", () => PropModels.BarrierArm(length));
        return (Materials(model.Post), model.Arm, Materials(model.Arm.Mesh));
    }

    /// <summary>A checkpoint arch whose clear width runs along X.</summary>
    public ArtPiece CheckpointArch(float width) => Prop($"checkpoint {width:0.##}", () => PropModels.CheckpointArch(width));

    /// <summary>A glowing chevron lying on the ground, pointing +Z.</summary>
    public ArtPiece GuideMarker() => Prop("guide marker", BuildGuideMarker);

    /// <summary>A reward box: box, lid and ribbon parts.</summary>
    public IReadOnlyList<(ModelPart Part, ArtPiece Art)> RewardBox()
    {
        var model = _models.Prop("reward box", () => PrizeModels.RewardBox());
        return model.Parts.Select(p => (p, Materials(p.Mesh))).ToList();
    }

    /// <summary>The trailer shown waiting at a hitch zone.</summary>
    public (ArtPiece Body, ArtPiece Wheel, TrailerModel Model) WaitingTrailer()
    {
        var trailer = _models.Trailer(TrailerKind.Box);
        return (new ArtPiece(trailer.Body, ContentMaterials.ForVehicle(trailer.DefaultColor, trailer.Name)), new ArtPiece(trailer.Wheel, _models.WheelMaterials), trailer);
    }

    private ArtPiece Building(FlatRect footprint, float height)
    {
        int seed = _buildings++;
        var size = new Vector3(footprint.HalfWidth * 2f, height, footprint.HalfLength * 2f);
        var wall = (seed % 4) switch
        {
            0 => Palette.BuildingCream,
            1 => Palette.BuildingBrick,
            2 => Palette.BuildingGrey,
            _ => Palette.BuildingBlue,
        };
        return Materials(SceneryModels.Building(size, wall, seed));
    }

    private ArtPiece Prop(string key, Func<Mesh> build, bool alongX = false) => Materials(_models.Prop(key, build)) with { RunsAlongX = alongX };

    private ArtPiece Materials(Mesh mesh) => new(mesh, _models.PropMaterialsFor(mesh));

    private static Mesh BuildGuideMarker()
    {
        const float y = SurfaceHeights.Marker, size = 1.4f, bar = 0.35f;
        var b = new MeshBuilder().In(PropSlots.Glow, Palette.SlotMarker);
        for (int s = -1; s <= 1; s += 2)
        {
            ReadOnlySpan<Vector3> arm =
            [
                new(0f, y, size * 0.5f),
                new(s * size * 0.5f, y, 0f),
                new(s * size * 0.5f, y, -bar),
                new(0f, y, size * 0.5f - bar),
            ];
            b.AddFlatPolygon(arm, Vector3.UnitY);
        }
        return b.ToMesh("Guide Marker");
    }
}
