namespace Hitchyard.Content.Ui;

/// <summary>What a button is for, which decides its colours.</summary>
public enum UiButtonStyle
{
    /// <summary>The main way forward: resume, next, start, yes.</summary>
    Primary,

    /// <summary>A second choice of equal standing: restart.</summary>
    Secondary,

    /// <summary>A way out or a quiet choice: menu, no, later.</summary>
    Neutral,

    /// <summary>A paid-by-video reward: free cash, double cash.</summary>
    Reward,

    /// <summary>A failure or a warning.</summary>
    Alert,

    /// <summary>A translucent button over the 3D view during play.</summary>
    Hud,

    /// <summary>A white face with a dark label, for buttons whose face colour the game sets (white or green) to mark a choice.</summary>
    Light,
}
