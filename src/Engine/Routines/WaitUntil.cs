namespace Hitchyard.Engine;

/// <summary>Waits until a condition holds (checked once a frame, from the next frame on).</summary>
public sealed class WaitUntil(Func<bool> condition) : RoutineWait
{
    /// <inheritdoc />
    public override bool KeepWaiting => !condition();
}
