namespace Hitchyard.Desktop.Headless;

/// <summary>The time of each frame of a run, kept in a buffer sized up front, with its mean, median and 99th percentile.</summary>
public sealed class FrameTimes
{
    private double[] _ms;

    /// <summary>Room for <paramref name="expectedFrames"/> frames before the buffer grows.</summary>
    public FrameTimes(int expectedFrames) => _ms = new double[Math.Max(1, expectedFrames)];

    /// <summary>Frames recorded.</summary>
    public int Count { get; private set; }

    /// <summary>Records one frame's time in milliseconds.</summary>
    public void Add(double milliseconds)
    {
        if (Count == _ms.Length) Array.Resize(ref _ms, _ms.Length * 2);
        _ms[Count++] = milliseconds;
    }

    /// <summary>The mean frame time, 0 with no frames.</summary>
    public double Mean
    {
        get
        {
            if (Count == 0) return 0;
            double sum = 0;
            for (int i = 0; i < Count; i++) sum += _ms[i];
            return sum / Count;
        }
    }

    /// <summary>The median (nearest rank), 0 with no frames.</summary>
    public double Median => Percentile(0.5);

    /// <summary>The 99th percentile (nearest rank), 0 with no frames.</summary>
    public double P99 => Percentile(0.99);

    private double Percentile(double p)
    {
        if (Count == 0) return 0;
        var sorted = _ms[..Count];
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(p * Count);
        return sorted[Math.Clamp(rank, 1, Count) - 1];
    }
}
