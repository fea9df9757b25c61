using Hitchyard.Content.Models;

namespace Hitchyard.Content.Cars;

/// <summary>Every trailer kind's tuning, in one table.</summary>
public static class TrailerTunings
{
    /// <summary>One tuning per <see cref="TrailerKind"/>, in the order of <see cref="TrailerModels.Kinds"/>.</summary>
    public static IReadOnlyList<TrailerTuning> All { get; } = new TrailerTuning[]
    {
        // The flag stands on the left rear corner: the box's wall top, the flatbed's rear stake, the caravan's roof.
        new() { Kind = TrailerKind.Box,     Mass = 300f, BrakeTorque = 400f, FlagMount = new(-0.64f, 0.94f, -1.1f) },
        new() { Kind = TrailerKind.Flatbed, Mass = 450f, BrakeTorque = 500f, FlagMount = new(-0.87f, 1.06f, -1.8f) },
        new() { Kind = TrailerKind.Caravan, Mass = 750f, BrakeTorque = 700f, FlagMount = new(-0.8f, 2.33f, -1.75f) },
    };

    /// <summary>The tuning of a trailer kind.</summary>
    public static TrailerTuning For(TrailerKind kind) =>
        All.FirstOrDefault(t => t.Kind == kind) ?? throw new ArgumentOutOfRangeException(nameof(kind), kind, "There is no such trailer.");
}
