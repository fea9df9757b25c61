namespace Hitchyard.Vehicles;

/// <summary>The chase camera's views, in the order the camera's own cycle visits them.</summary>
public enum VehicleCameraMode
{
    /// <summary>Behind (or, turned, ahead of) the target, orbiting by drag.</summary>
    ThirdPerson,

    /// <summary>Low beside a front wheel, looking ahead.</summary>
    Wheel,

    /// <summary>From the nearest of the scene's fixed points, looking at the target.</summary>
    Fixed,

    /// <summary>A slow low orbit around the target.</summary>
    Cinematic,

    /// <summary>Straight down from high above.</summary>
    Top,

    /// <summary>From the hood, looking ahead.</summary>
    Hood,
}
