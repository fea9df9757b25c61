namespace Hitchyard.Content.Levels;

/// <summary>A parked car: a solid obstacle that looks like one of the garage's cars.</summary>
public sealed class ParkedCarData
{
    /// <summary>The centre of the car.</summary>
    public GroundPoint? Position { get; init; }

    /// <summary>The way its nose points.</summary>
    public float Heading { get; init; }

    /// <summary>The garage model name ("2Car36"); when empty the builder picks one by the car's place in the list.</summary>
    public string? Model { get; init; }

    /// <summary>A paint colour "#RRGGBB"; when empty the model's own colour.</summary>
    public string? Color { get; init; }
}
