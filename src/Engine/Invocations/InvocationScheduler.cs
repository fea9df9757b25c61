using System.Reflection;

namespace Hitchyard.Engine;

/// <summary>
/// Delayed calls of behaviours' methods by name, counted in scaled time. They survive disable and
/// deactivation, die with their object, and a delay of 0 fires on the next frame.
/// </summary>
public sealed class InvocationScheduler
{
    private readonly World _world;
    private readonly List<Invocation> _pending = new(); // sorted by due time, then by scheduling order
    private readonly List<Invocation> _due = new();
    private readonly Dictionary<(Type, string), Action<Behaviour>?> _methods = new();
    private long _sequence;

    internal InvocationScheduler(World world) => _world = world;

    /// <summary>The number of pending invocations.</summary>
    public int Count => _pending.Count;

    internal void Schedule(Behaviour target, string methodName, float delay, float repeatRate)
    {
        if (target.IsDestroyed) return;
        var call = Resolve(target.GetType(), methodName);
        if (call == null)
        {
            _world.Log.Error($"Invoke: {target.GetType().Name} on '{target.Name}' has no parameterless method named \"{methodName}\".");
            return;
        }
        if (!float.IsFinite(delay) || delay < 0f) delay = 0f;
        Insert(new Invocation
        {
            Target = target,
            MethodName = methodName,
            Call = call,
            DueAt = _world.Time.ElapsedTime + delay,
            RepeatRate = repeatRate < 0f ? -1f : repeatRate,
            ScheduledFrame = _world.Time.FrameCount,
            Sequence = ++_sequence,
        });
    }

    internal void Cancel(Behaviour target, string? methodName)
    {
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            var inv = _pending[i];
            if (inv.Target == target && (methodName == null || inv.MethodName == methodName))
            {
                inv.Cancelled = true;
                _pending.RemoveAt(i);
            }
        }
        // calls already taken off for this frame must not run either
        for (int i = 0; i < _due.Count; i++)
        {
            var inv = _due[i];
            if (inv.Target == target && (methodName == null || inv.MethodName == methodName)) inv.Cancelled = true;
        }
    }

    internal bool IsPending(Behaviour target, string? methodName)
    {
        foreach (var inv in _pending)
            if (inv.Target == target && (methodName == null || inv.MethodName == methodName)) return true;
        return false;
    }

    internal void Run()
    {
        var time = _world.Time;
        if (!time.IsAdvancing || _pending.Count == 0) return;
        double now = time.ElapsedTime;
        long frame = time.FrameCount;

        // take every due call off first, so calls made from inside them land safely in the list
        for (int i = 0; i < _pending.Count; i++)
        {
            var inv = _pending[i];
            if (inv.DueAt > now) break;
            if (inv.ScheduledFrame >= frame) continue;
            _due.Add(inv);
        }
        if (_due.Count == 0) return;
        foreach (var inv in _due) _pending.Remove(inv);

        for (int i = 0; i < _due.Count; i++)
        {
            var inv = _due[i];
            if (inv.Cancelled || inv.Target.IsDestroyed) continue;
            try
            {
                inv.Call(inv.Target);
            }
            catch (Exception ex)
            {
                _world.ReportException(inv.Target, inv.MethodName, ex);
            }
            if (inv.RepeatRate >= 0f && !inv.Cancelled && !inv.Target.IsDestroyed)
            {
                // keeps to its schedule, at most one call a frame; a rate of 0 repeats every frame
                inv.DueAt = inv.RepeatRate > 0f ? inv.DueAt + inv.RepeatRate : now;
                inv.ScheduledFrame = frame;
                inv.Sequence = ++_sequence;
                Insert(inv);
            }
        }
        _due.Clear();
    }

    internal void RemoveTarget(Behaviour target)
    {
        for (int i = _pending.Count - 1; i >= 0; i--)
            if (_pending[i].Target == target) { _pending[i].Cancelled = true; _pending.RemoveAt(i); }
    }

    private void Insert(Invocation inv)
    {
        int index = _pending.Count;
        while (index > 0 && _pending[index - 1].DueAt > inv.DueAt) index--;
        _pending.Insert(index, inv);
    }

    private Action<Behaviour>? Resolve(Type type, string name)
    {
        if (_methods.TryGetValue((type, name), out var cached)) return cached;
        MethodInfo? method = null;
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method != null) break;
        }
        Action<Behaviour>? call = null;
        if (method != null && !method.ContainsGenericParameters)
        {
            var wrap = typeof(InvocationScheduler).GetMethod(nameof(Wrap), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(method.DeclaringType!);
            call = (Action<Behaviour>)wrap.Invoke(null, [method])!;
        }
        _methods[(type, name)] = call;
        return call;
    }

    // One delegate per method, built once, so firing allocates nothing.
    private static Action<Behaviour> Wrap<T>(MethodInfo method) where T : Behaviour
    {
        if (method.ReturnType == typeof(void))
        {
            var open = method.CreateDelegate<Action<T>>();
            return b => open((T)b);
        }
        return b => method.Invoke(b, null); // a method with a result: the result is dropped
    }
}
