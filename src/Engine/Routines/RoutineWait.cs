namespace Hitchyard.Engine;

/// <summary>Something a routine can yield to wait on; it is asked once a frame whether to keep waiting.</summary>
public abstract class RoutineWait
{
    /// <summary>True while the routine must keep waiting.</summary>
    public abstract bool KeepWaiting { get; }
}
