/*
 * Creates the level's goals and its optional start camera, and hands the lists to the layout in
 * the order of the level data. Each goal is a trigger box over a ground rectangle, with its art on
 * the same object or on children, so deactivating a goal hides its art too. Checkpoint arches are
 * also reported to the shared SceneryBuilder, so its obstacle list is complete only after Build
 * has run.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Levels;

/// <summary>Builds the goals on the way (checkpoint gates, guide markers, reward boxes) and the start camera's zone and view point.</summary>
internal sealed class ObjectiveBuilder
{
    /// <summary>
    /// GateHeight sizes the pillar colliders only; the arch mesh is asked for by width alone, so
    /// changing this value does not change what is seen.
    /// </summary>
    private const float GateHeight = 4f, TriggerHeight = 2f, BoxTrigger = 1.4f;

    private readonly ObjectFactory _make;
    private readonly LevelArt _art;
    private readonly SceneryBuilder _scenery;

    public ObjectiveBuilder(ObjectFactory make, LevelArt art, SceneryBuilder scenery)
    {
        _make = make;
        _art = art;
        _scenery = scenery;
    }

    public void Build(LevelData level, Transform root, LevelLayout layout)
    {
        layout.Checkpoints = BuildCheckpoints(level, _make.Group("Checkpoints", root).Transform);
        layout.Guides = BuildGuides(level, _make.Group("Guides", root).Transform);
        layout.RewardBoxes = BuildRewardBoxes(level, _make.Group("RewardBoxes", root).Transform);
        if (level.StartCamera != null) BuildStartCamera(level.StartCamera, root, layout);
    }

    private void BuildStartCamera(StartCameraData start, Transform root, LevelLayout layout)
    {
        layout.StartCameraZone = _make.TriggerOver("StartCameraZone", root, LevelSolids.Rect(start.Zone!), TriggerHeight);
        var point = _make.Group("StartCameraPoint", root).Transform;
        // The height is added to the ground point, and the position is set before LookAt because
        // the view direction depends on where the point stands.
        var from = start.Position!.Value.ToVector3() + new Vector3(0f, start.Height, 0f);
        point.Position = from;
        point.LookAt(start.LookAt!.Value.ToVector3());
        layout.StartCameraPoint = point;
    }

    private List<GameObject> BuildCheckpoints(LevelData level, Transform parent)
    {
        var gates = new List<GameObject>();
        for (int i = 0; i < level.Checkpoints.Count; i++)
        {
            var data = level.Checkpoints[i];
            var trigger = CheckpointGeometry.Trigger(data);
            var gate = _make.TriggerOver($"Checkpoint{i}", parent, trigger, TriggerHeight);
            // The arch is modelled across X, which is already across the way through.
            var arch = _make.At("Arch", gate.Transform, trigger.Center, data.Heading);
            _make.Show(arch, _art.CheckpointArch(data.Width), isStatic: false);
            foreach (var pillar in CheckpointGeometry.Pillars(data))
            {
                // The colliders sit on the arch, so each pillar's world centre is first brought
                // into the arch's local space. Raising the box by half of GateHeight makes it
                // stand from 0 to 4.
                var local = arch.Transform.InverseTransformPoint(new Vector3(pillar.Center.X, 0f, pillar.Center.Y));
                _make.Solid(arch, local + new Vector3(0f, GateHeight * 0.5f, 0f), new Vector3(CheckpointGeometry.PillarSize, GateHeight, CheckpointGeometry.PillarSize));
            }
            // The arch becomes the obstacle, not the gate, so touching the gate's trigger is not
            // touching an obstacle. Arches of gates that start inactive are listed as well.
            _scenery.AddObstacle(arch);
            // One gate at a time: the first waits for the car, the others until their turn.
            if (i > 0) gate.SetActive(false);
            gates.Add(gate);
        }
        return gates;
    }

    private List<GameObject> BuildGuides(LevelData level, Transform parent)
    {
        var guides = new List<GameObject>();
        for (int i = 0; i < level.Guides.Count; i++)
        {
            var data = level.Guides[i];
            var area = FlatRect.FromSize(data.Position!.Value.ToVector2(), 2f, 2f, data.Heading);
            var guide = _make.TriggerOver($"Guide{i}", parent, area, TriggerHeight);
            var renderer = _make.Show(guide, _art.GuideMarker(), isStatic: false);
            renderer.CastShadows = false;
            // Only guide 0 starts active. Trigger and chevron share one object, so switching a
            // guide on brings both.
            if (i > 0) guide.SetActive(false);
            guides.Add(guide);
        }
        return guides;
    }

    private List<GameObject> BuildRewardBoxes(LevelData level, Transform parent)
    {
        var boxes = new List<GameObject>();
        for (int i = 0; i < level.RewardBoxes.Count; i++)
        {
            var data = level.RewardBoxes[i];
            // Reward boxes all stay active from the start, unlike gates and guides, so none waits
            // for another.
            var area = FlatRect.FromSize(data.Position!.Value.ToVector2(), BoxTrigger, BoxTrigger, data.Heading);
            var box = _make.TriggerOver($"RewardBox{i}", parent, area, TriggerHeight, LevelTags.RewardBox);
            // Box, lid and ribbon as children 0, 1 and 2.
            foreach (var (part, art) in _art.RewardBox())
            {
                // Children are created in the order the art lists its parts, which fixes their
                // indices. Their positions are local, so they turn with the box's heading.
                var child = _make.Group(part.Name, box.Transform);
                child.Transform.LocalPosition = part.Position;
                _make.Show(child, art, isStatic: false);
            }
            boxes.Add(box);
        }
        return boxes;
    }
}
