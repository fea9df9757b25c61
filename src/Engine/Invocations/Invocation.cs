namespace Hitchyard.Engine;

/// <summary>One pending delayed call of a behaviour's method, by name.</summary>
internal sealed class Invocation
{
    public required Behaviour Target;
    public required string MethodName;
    public required Action<Behaviour> Call;
    public double DueAt;
    public float RepeatRate; // below 0: one-shot
    public long ScheduledFrame;
    public long Sequence;
    public bool Cancelled;
}
