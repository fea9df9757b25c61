namespace Hitchyard.Engine;

/// <summary>Waits while a condition holds (checked once a frame, from the next frame on).</summary>
public sealed class WaitWhile(Func<bool> condition) : RoutineWait
{
    /// <inheritdoc />
    public override bool KeepWaiting => condition();
}
