namespace Hitchyard.Content.Levels;

/// <summary>
/// A fixed view the level opens with: the camera stands at <see cref="Position"/>, <see cref="Height"/>
/// metres up, looking at <see cref="LookAt"/>, until the car leaves <see cref="Zone"/>; then the chase camera takes over.
/// </summary>
public sealed class StartCameraData
{
    /// <summary>Where the camera stands on the ground.</summary>
    public GroundPoint? Position { get; init; }

    /// <summary>How high the camera stands, metres.</summary>
    public float Height { get; init; } = 8f;

    /// <summary>The ground point the camera looks at.</summary>
    public GroundPoint? LookAt { get; init; }

    /// <summary>The start zone; it must hold the spawn point.</summary>
    public RectData? Zone { get; init; }
}
