namespace Hitchyard.Desktop.Platform;

/// <summary>The parts of a window frame whose allocations --frame-stats reports apart, in loop order.</summary>
public enum FramePhase
{
    /// <summary>Input, the world's step: behaviours, physics, UI events.</summary>
    Simulation,

    /// <summary>The 3D view: collecting and drawing every camera.</summary>
    Scene,

    /// <summary>The engine's UI draw list.</summary>
    UiModel,

    /// <summary>Drawing the UI list: text textures, sprites, the spinner.</summary>
    UiDrawing,

    /// <summary>The voice list, the mixer and the audio stream.</summary>
    Audio,
}
