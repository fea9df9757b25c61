using System.Numerics;
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Levels;
using Hitchyard.Content.Models;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Scenes;

/// <summary>The slot marker's colours, the six completion particles around the slot and, where the slot opens late, its gate.</summary>
internal static class ObjectiveSlotWiring
{
    /// <summary>The marker's colour while the vehicle is not parked (the marker's own colour).</summary>
    public static readonly Color WaitingColor = Palette.SlotMarker;

    /// <summary>Unused by the marker; kept so the colour list has its three entries.</summary>
    public static readonly Color SpareColor = new(1f, 0.8f, 0.2f);

    /// <summary>The marker's colour while the vehicle stands in both halves of the slot.</summary>
    public static readonly Color ParkedColor = new(0.25f, 0.75f, 1f);

    private static readonly Color[] ParticleColors = [new(1f, 0.84f, 0.2f), new(0.3f, 0.85f, 1f), new(1f, 0.35f, 0.55f)];

    public static void Wire(LevelWiring level)
    {
        var layout = level.Layout;
        if (layout.Data.Slot == null) return; // the open world
        var colours = level.GameManager.AddComponent<CarAngleDirectionalParking>();
        colours.VelkParkingMatMaterial = layout.SlotMaterial;
        colours.VelkParkingMatColor = [WaitingColor, SpareColor, ParkedColor];
        colours.particleEffect = CompletionParticles(level);
    }

    /// <summary>
    /// Closes the slot until the level's checkpoints or row of slots are done and returns the parking area
    /// that opens it; null when the slot is open from the start.
    /// </summary>
    public static GameObject? Gate(LevelWiring level)
    {
        var layout = level.Layout;
        if (layout.Checkpoints.Count == 0 && layout.RowSlots.Count == 0) return null;
        var area = level.Scene.CreateObject("ParkingArea", layout.SlotMarker.Transform);
        area.SetActive(false);
        var gate = area.AddComponent<ObjectiveParkingGate>();
        gate.marker = layout.SlotMarker.GetComponent<MeshRenderer>();
        var triggers = new List<Collider>();
        foreach (var strip in new[] { layout.Parking1, layout.Parking2, layout.SlotZone })
            if (strip?.GetComponent<Collider>() is { } collider) triggers.Add(collider);
        gate.triggers = [.. triggers];
        gate.Close();
        return area;
    }

    /// <summary>Six bursts in three pairs along the slot's sides, from one end to the other, each hidden until its turn.</summary>
    private static GameObject[] CompletionParticles(LevelWiring level)
    {
        var slot = level.Layout.SlotMarker.Transform;
        var data = level.Layout.Data.Slot!;
        float across = (data.Width ?? 3f) * 0.5f + 0.4f, along = (data.Length ?? 5.8f) / 3f;
        var group = level.Scene.CreateObject("CompletionParticles", level.Layout.Root.Transform);
        var particles = new GameObject[6];
        for (int i = 0; i < particles.Length; i++)
        {
            int pair = i / 2;
            float side = i % 2 == 0 ? -1f : 1f;
            var go = level.Scene.CreateObject($"CompletionParticle{i}", group.Transform);
            go.Transform.Position = slot.TransformPoint(new Vector3(side * across, 0.2f, (1 - pair) * along));
            var burst = go.AddComponent<ParticleEmitter>();
            burst.Looping = false;
            burst.Rate = 0f;
            burst.Burst = 40;
            burst.Duration = 0.2f;
            burst.Lifetime = 1.6f;
            burst.Speed = 6f;
            burst.SpeedRandomness = 0.5f;
            burst.SpreadAngle = 18f;
            burst.Size = 0.16f;
            burst.EndSize = 0.08f;
            burst.Gravity = 0.6f;
            burst.StartColor = ParticleColors[pair];
            burst.EndColor = ParticleColors[pair].WithAlpha(0f);
            burst.PlayOnEnable = true;
            go.SetActive(false);
            particles[i] = go;
        }
        return particles;
    }
}
