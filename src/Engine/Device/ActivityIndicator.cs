namespace Hitchyard.Engine;

/// <summary>
/// The platform's "busy" indicator: the game turns it on while it waits (a scene load, a store
/// request) and off again; the desktop shows it as a small spinner.
/// </summary>
public sealed class ActivityIndicator
{
    /// <summary>True while the spinner shows.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>The size the game asked for.</summary>
    public ActivityIndicatorStyle Style { get; set; } = ActivityIndicatorStyle.Small;

    /// <summary>Shows the spinner.</summary>
    public void Start() => IsVisible = true;

    /// <summary>Hides the spinner.</summary>
    public void Stop() => IsVisible = false;
}
