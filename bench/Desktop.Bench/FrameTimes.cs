namespace Hitchyard.Desktop.Bench;

/// <summary>Frame durations of one measured run, and the figures taken from them.</summary>
public sealed class FrameTimes
{
    private readonly List<double> _milliseconds;

    /// <summary>Room for <paramref name="frames"/> frames, so recording allocates nothing while measuring.</summary>
    public FrameTimes(int frames) => _milliseconds = new List<double>(frames);

    /// <summary>Adds one frame.</summary>
    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    /// <summary>The median frame time in milliseconds.</summary>
    public double Median => Percentile(0.5);

    /// <summary>The 99th-percentile frame time in milliseconds.</summary>
    public double P99 => Percentile(0.99);

    /// <summary>Frames a second at the median frame time.</summary>
    public double MedianFps => 1000.0 / Median;

    private double Percentile(double p)
    {
        var sorted = _milliseconds.Order().ToArray();
        if (sorted.Length == 0) return double.NaN;
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
