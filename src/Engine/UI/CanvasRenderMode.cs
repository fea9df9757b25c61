namespace Hitchyard.Engine;

/// <summary>How a canvas is placed.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over the 3D view, covering the window.</summary>
    ScreenSpaceOverlay,
}
