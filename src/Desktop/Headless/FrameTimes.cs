namespace Hitchyard.Desktop.Headless;

/// <summary>
/// The frame times of a run in bounded memory, with their mean, median and 99th percentile. Up to
/// <see cref="ExactCapacity"/> frames every time is kept and the percentiles are exact (nearest rank);
/// past that the times move into a histogram of 1 % wide bins, so a run of any length stays within
/// about a megabyte and the percentiles within 1 % of the exact ones. The mean is always exact.
/// </summary>
public sealed class FrameTimes
{
    /// <summary>Frames whose times are kept one by one.</summary>
    public const int ExactCapacity = 1 << 17;

    private const double BinGrowth = 1.01;
    private const double SmallestMs = 1e-4;
    private const int BinCount = 2400; // 1e-4 ms * 1.01^2400 is far past any frame time
    private static readonly double LogGrowth = Math.Log(BinGrowth);

    private double[] _ms;
    private long[]? _bins;
    private double _sum;

    /// <summary>Room for <paramref name="expectedFrames"/> frames (at most <see cref="ExactCapacity"/>) before the buffer grows.</summary>
    public FrameTimes(int expectedFrames) => _ms = new double[Math.Clamp(expectedFrames, 1, ExactCapacity)];

    /// <summary>Frames recorded.</summary>
    public long Count { get; private set; }

    /// <summary>True once the times are kept as a histogram.</summary>
    public bool Binned => _bins is not null;

    /// <summary>Records one frame's time in milliseconds.</summary>
    public void Add(double milliseconds)
    {
        _sum += milliseconds;
        if (_bins is null)
        {
            if (Count < ExactCapacity)
            {
                if (Count == _ms.Length) Array.Resize(ref _ms, Math.Min(_ms.Length * 2, ExactCapacity));
                _ms[Count++] = milliseconds;
                return;
            }
            _bins = new long[BinCount];
            foreach (double ms in _ms) _bins[Bin(ms)]++;
            _ms = [];
        }
        _bins[Bin(milliseconds)]++;
        Count++;
    }

    /// <summary>The mean frame time, 0 with no frames.</summary>
    public double Mean => Count == 0 ? 0 : _sum / Count;

    /// <summary>The median (nearest rank), 0 with no frames.</summary>
    public double Median => Percentile(0.5);

    /// <summary>The 99th percentile (nearest rank), 0 with no frames.</summary>
    public double P99 => Percentile(0.99);

    private double Percentile(double p)
    {
        if (Count == 0) return 0;
        long rank = Math.Clamp((long)Math.Ceiling(p * Count), 1, Count);
        if (_bins is null)
        {
            var sorted = _ms[..(int)Count];
            Array.Sort(sorted);
            return sorted[rank - 1];
        }
        long seen = 0;
        for (int i = 0; i < _bins.Length; i++)
        {
            seen += _bins[i];
            if (seen >= rank) return BinMiddle(i);
        }
        return BinMiddle(_bins.Length - 1);
    }

    private static int Bin(double ms)
    {
        if (!(ms > SmallestMs)) return 0;
        return (int)Math.Min(Math.Log(ms / SmallestMs) / LogGrowth, BinCount - 1);
    }

    private static double BinMiddle(int bin) => bin == 0 ? 0 : SmallestMs * Math.Pow(BinGrowth, bin + 0.5);
}
