namespace Hitchyard.Engine;

/// <summary>
/// The set of collider pairs seen in this step against the one of the last step: a pair new this step
/// has entered, a pair missing this step has exited. Allocation-free once the sets have grown.
/// </summary>
internal sealed class PairTracker
{
    // Room for a busy level from the start, so the first crowded step does not allocate.
    private const int InitialCapacity = 256;

    private HashSet<long> _current = new(InitialCapacity);
    private HashSet<long> _previous = new(InitialCapacity);
    private List<ColliderPair> _currentPairs = new(InitialCapacity);
    private List<ColliderPair> _previousPairs = new(InitialCapacity);

    /// <summary>Pairs that were there in the last step and are not in this one (filled by <see cref="EndStep"/>).</summary>
    public List<ColliderPair> Exited { get; } = new(InitialCapacity);

    /// <summary>Starts a new step: this step's set begins empty.</summary>
    public void BeginStep()
    {
        (_current, _previous) = (_previous, _current);
        (_currentPairs, _previousPairs) = (_previousPairs, _currentPairs);
        _current.Clear();
        _currentPairs.Clear();
        Exited.Clear();
    }

    /// <summary>True when the pair was already seen in this step.</summary>
    public bool Contains(Collider a, Collider b) => _current.Contains(ColliderPair.KeyOf(a, b));

    /// <summary>Notes a pair seen in this step; true when it was not there in the last step (it entered).</summary>
    public bool Add(Collider a, Collider b, out ColliderPair pair)
    {
        long key = ColliderPair.KeyOf(a, b);
        pair = new ColliderPair(a, b, a.Body?.GameObject, b.Body?.GameObject, key);
        if (!_current.Add(key)) return false;
        _currentPairs.Add(pair);
        return !_previous.Contains(key);
    }

    /// <summary>Finishes the step: collects the pairs that went away.</summary>
    public void EndStep()
    {
        foreach (var pair in _previousPairs)
            if (!_current.Contains(pair.Key)) Exited.Add(pair);
    }
}
