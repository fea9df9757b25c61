namespace Hitchyard.Content.Models;

/// <summary>The material slots (sub-meshes) of every car and trailer body mesh.</summary>
public static class VehicleSlots
{
    /// <summary>The paintable body: the only slot the garage's paint touches.</summary>
    public const int Body = 0;

    /// <summary>Windows.</summary>
    public const int Glass = 1;

    /// <summary>Bumpers, grilles, tubes, plates and other unpainted parts (coloured per vertex).</summary>
    public const int Trim = 2;

    /// <summary>Headlights and indicators, drawn unlit so they look lit.</summary>
    public const int LightsFront = 3;

    /// <summary>Tail lights and reflectors, drawn unlit.</summary>
    public const int LightsRear = 4;

    /// <summary>The number of slots.</summary>
    public const int Count = 5;
}
