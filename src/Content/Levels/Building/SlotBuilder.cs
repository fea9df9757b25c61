using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Levels;

/// <summary>
/// Builds where the car starts and where it ends: spawn points, the spinning pivot, the slot with its
/// triggers, the row of slots before it, and the hitch zone.
/// </summary>
internal sealed class SlotBuilder
{
    /// <summary>How tall the slot's trigger strips stand (over any car body or trailer).</summary>
    public const float TriggerHeight = 2f;

    /// <summary>How far in front of the car's rear its tow ball sits; a waiting trailer's coupler stands there as the car touches the zone.</summary>
    private const float TowBallReach = 0.16f;

    private const float ConnectingCubeSize = 0.3f;

    /// <summary>How deep a row slot's trigger runs across its middle: the vehicle is half in when it touches it.</summary>
    public const float RowZoneDepth = 1f;

    /// <summary>How deep the target slot's row-ending trigger runs, at the inner edge of its far trigger strip.</summary>
    public const float SlotZoneDepth = 0.5f;

    private readonly ObjectFactory _make;
    private readonly LevelArt _art;

    public SlotBuilder(ObjectFactory make, LevelArt art)
    {
        _make = make;
        _art = art;
    }

    public void Build(LevelData level, Transform root, LevelLayout layout)
    {
        BuildSpawns(level, root, layout);
        if (level.Slot != null) BuildSlot(level, root, layout);
        if (level.SlotRow.Count > 0) BuildSlotRow(level, root, layout);
        if (level.Trailer?.Mode == TrailerMode.HitchUp) layout.HitchZone = BuildHitchZone(level.Trailer, root);
    }

    private void BuildSpawns(LevelData level, Transform root, LevelLayout layout)
    {
        var group = _make.Group("SpawnPoints", root).Transform;
        var points = new List<Transform>();
        for (int i = 0; i < level.Spawns.Count; i++)
            points.Add(_make.At($"SpawnPoint{i}", group, level.Spawns[i].Position!.Value.ToVector2(), level.Spawns[i].Heading).Transform);
        layout.SpawnPoints = points;

        var first = level.Spawns[0];
        var pivot = _make.At("RotatingCar", root, first.Position!.Value.ToVector2(), first.Heading);
        pivot.Tag = LevelTags.RotatingCar;
        layout.RotatingPivot = pivot;
    }

    private void BuildSlot(LevelData level, Transform root, LevelLayout layout)
    {
        var slot = level.Slot!;
        var geometry = new SlotGeometry(slot, LevelPlacementChecks.TrailerParks(level));
        var marker = _make.At("SlotMarker", root, geometry.Marker.Center, slot.Heading);
        var art = _art.SlotMarker(slot.Width!.Value, slot.Length!.Value);
        var renderer = _make.Show(marker, art, isStatic: false);
        renderer.CastShadows = false;
        layout.SlotMarker = marker;
        layout.SlotMaterial = art.Materials[0];
        layout.Parking1 = _make.TriggerOver("Parking1", marker.Transform, geometry.Parking1, TriggerHeight, LevelTags.Parking1);
        layout.Parking2 = _make.TriggerOver("Parking2", marker.Transform, geometry.Parking2, TriggerHeight, LevelTags.Parking2);
    }

    /// <summary>
    /// The row's slots, each a marker with a trigger across its middle, only the first shown; and across the
    /// target slot's far end (the end the vehicle reaches last, by the solution's last gear) the trigger that ends the row.
    /// </summary>
    private void BuildSlotRow(LevelData level, Transform root, LevelLayout layout)
    {
        var group = _make.Group("SlotRow", root).Transform;
        var markers = new List<GameObject>();
        var zones = new List<GameObject>();
        for (int i = 0; i < level.SlotRow.Count; i++)
        {
            var data = level.SlotRow[i];
            var marker = _make.At($"RowSlot{i}", group, data.Position!.Value.ToVector2(), data.Heading);
            var renderer = _make.Show(marker, _art.SlotMarker(data.Width, data.Length), isStatic: false);
            renderer.CastShadows = false;
            var middle = FlatRect.FromSize(data.Position.Value.ToVector2(), data.Width - 2f * SlotGeometry.TriggerInset, RowZoneDepth, data.Heading);
            zones.Add(_make.TriggerOver("Zone", marker.Transform, middle, TriggerHeight));
            if (i > 0) marker.SetActive(false);
            markers.Add(marker);
        }
        layout.RowSlots = markers;
        layout.RowSlotZones = zones;
        layout.SlotZone = _make.TriggerOver("SlotZone", layout.SlotMarker.Transform, SlotFarEnd(level), TriggerHeight);
    }

    /// <summary>
    /// The strip across the target slot where its far trigger strip begins (the far end is the one the vehicle
    /// reaches last, by the solution's last gear): the vehicle reaches it as it reaches that strip, standing well inside.
    /// </summary>
    public static FlatRect SlotFarEnd(LevelData level)
    {
        var geometry = new SlotGeometry(level.Slot!, LevelPlacementChecks.TrailerParks(level));
        float side = level.Solution.Count > 0 && level.Solution[^1].Gear == Gear.Reverse ? -1f : 1f;
        float depth = Math.Clamp(geometry.Depth, 0.1f, SlotZoneDepth);
        var strip = side > 0f ? geometry.Parking1 : geometry.Parking2;
        float along = side * (geometry.Gap * 0.5f + depth * 0.5f);
        return FlatRect.FromSize(geometry.Marker.PointAt(0f, along), strip.HalfWidth * 2f, depth, level.Slot!.Heading);
    }

    private GameObject BuildHitchZone(TrailerData trailer, Transform root)
    {
        var area = LevelSolids.Rect(trailer.HitchZone!);
        var zone = _make.TriggerOver("HitchZone", root, area, TriggerHeight, LevelTags.AttachTrailer);

        // The trailer waits with its coupler where the tow ball is as the car backs into the zone; it and
        // the hitch cube are children of the zone, so they go when the hitch consumes it and the car's own trailer appears.
        var coupler = area.PointAt(0f, area.HalfLength - TowBallReach);
        var (body, wheel, model) = _art.WaitingTrailer();
        var waiting = _make.At("WaitingTrailer", zone.Transform, coupler - area.Forward * model.HitchPoint.Z, area.Heading);
        _make.Show(waiting, body, isStatic: false);
        for (int w = 0; w < model.WheelPositions.Count; w++)
        {
            var wheelObject = _make.Group($"Wheel{w}", waiting.Transform);
            wheelObject.Transform.LocalPosition = model.WheelPositions[w];
            _make.Show(wheelObject, wheel, isStatic: false);
        }
        // The hitch cube stands just past the zone's far end: a car that backs on too far bumps it, which is no crash.
        var cube = _make.At("ConnectingCube", zone.Transform, area.PointAt(0f, -area.HalfLength - ConnectingCubeSize), area.Heading, model.HitchPoint.Y);
        cube.Tag = LevelTags.ConnectingCube;
        _make.Solid(cube, Vector3.Zero, new Vector3(ConnectingCubeSize));
        return zone;
    }
}
