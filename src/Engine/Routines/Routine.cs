using System.Collections;

namespace Hitchyard.Engine;

/// <summary>A running routine: a stack of iterators, the innermost running, and what it waits on.</summary>
public sealed class Routine
{
    internal readonly List<IEnumerator> Stack = new(2);
    internal WaitKind Wait;
    internal double ResumeAt;
    internal long YieldFrame;
    internal RoutineWait? Condition;
    internal Routine? Other;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Add(body);
    }

    /// <summary>The behaviour that started the routine.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the routine has ended or was stopped.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop()
    {
        if (IsFinished) return;
        IsFinished = true;
        Stack.Clear();
        Condition = null;
        Other = null;
        Owner.RoutineCount--;
    }

    internal enum WaitKind
    {
        NextFrame,
        ScaledSeconds,
        RealSeconds,
        Condition,
        OtherRoutine,
    }
}
