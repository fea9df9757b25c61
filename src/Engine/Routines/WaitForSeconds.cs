namespace Hitchyard.Engine;

/// <summary>Waits a number of scaled seconds; it does not progress while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>The length of the wait.</summary>
    public float Seconds { get; } = seconds;
}
