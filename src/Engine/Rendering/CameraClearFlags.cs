namespace Hitchyard.Engine;

/// <summary>What a camera draws behind everything.</summary>
public enum CameraClearFlags
{
    /// <summary>The scene's sky (the background colour when the scene has none).</summary>
    Skybox,

    /// <summary>The camera's background colour.</summary>
    SolidColor,

    /// <summary>Only the depth is cleared: the camera draws over the cameras before it.</summary>
    DepthOnly,
}
