namespace Hitchyard.Vehicles;

/// <summary>How the player steers on a touch screen; the game chooses it.</summary>
public enum ControlType
{
    /// <summary>Left and right arrow buttons.</summary>
    ArrowButtons,

    /// <summary>An on-screen steering wheel.</summary>
    SteeringWheel,

    /// <summary>Tilting the device.</summary>
    Tilt,
}
