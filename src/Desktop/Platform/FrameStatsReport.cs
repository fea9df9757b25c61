using System.Globalization;
using Hitchyard.Desktop.Headless;

namespace Hitchyard.Desktop.Platform;

/// <summary>
/// The frame times of a window run, for --frame-stats: only frames while a screen is up count (not the
/// splash, a loading cover or the frame that builds a scene), so the figure is what a player sees.
/// </summary>
public sealed class FrameStatsReport
{
    private readonly FrameTimes _times = new(1 << 14);
    private double _seconds;
    private long _settledAllocated;
    private long _settledFrames;
    private long _allocatingFrames;
    private double _upFor;
    private long _lastAllocated = -1;
    private readonly long[] _settledPhases = new long[PhaseCount];

    /// <summary>How many <see cref="FramePhase"/>s there are.</summary>
    public const int PhaseCount = (int)FramePhase.Audio + 1;

    /// <summary>Seconds a screen must have been up before its allocations count: first draws upload and warm up.</summary>
    public const double SettleSeconds = 5;

    /// <summary>Frames counted.</summary>
    public long Frames => _times.Count;

    /// <summary>
    /// Counts one frame of <paramref name="milliseconds"/> (start to start), when <paramref name="screenUp"/>;
    /// <paramref name="allocatedBytes"/> is the loop thread's allocation count so far, read at the same point each frame;
    /// <paramref name="phaseBytes"/>, when given, what each <see cref="FramePhase"/> of the frame allocated.
    /// </summary>
    public void Add(double milliseconds, bool screenUp, long allocatedBytes = 0, ReadOnlySpan<long> phaseBytes = default)
    {
        long allocated = _lastAllocated < 0 ? 0 : allocatedBytes - _lastAllocated;
        _lastAllocated = allocatedBytes;
        if (!screenUp) _upFor = 0;
        if (!screenUp || !(milliseconds >= 0) || double.IsInfinity(milliseconds)) return;
        _times.Add(milliseconds);
        _seconds += milliseconds / 1000.0;
        _upFor += milliseconds / 1000.0;
        if (_upFor <= SettleSeconds) return;
        _settledAllocated += Math.Max(0, allocated);
        _settledFrames++;
        if (allocated > 0) _allocatingFrames++;
        for (int i = 0; i < phaseBytes.Length && i < PhaseCount; i++) _settledPhases[i] += Math.Max(0, phaseBytes[i]);
    }

    /// <summary>The one line printed at exit.</summary>
    public string Line()
    {
        if (_times.Count == 0) return "Frame stats: no frames with a screen up.";
        double median = _times.Median, p99 = _times.P99;
        return string.Create(CultureInfo.InvariantCulture,
            $"Frame stats: {_times.Count} frames in {_seconds:0.00} s ({_times.Count / Math.Max(_seconds, 1e-9):0.0} fps); median {median:0.00} ms ({Fps(median):0.0} fps), p99 {p99:0.00} ms ({Fps(p99):0.0} fps); {Allocation()}.");
    }

    private string Allocation()
    {
        if (_settledFrames == 0) return $"allocations not measured (no screen was up for {SettleSeconds:0} s)";
        long phases = 0;
        foreach (long bytes in _settledPhases) phases += bytes;
        return string.Create(CultureInfo.InvariantCulture,
            $"{PerFrame(_settledAllocated)} B allocated a frame after {SettleSeconds:0} s up, in {_allocatingFrames} of {_settledFrames} frames (simulation {PerFrame(_settledPhases[(int)FramePhase.Simulation])}, 3D {PerFrame(_settledPhases[(int)FramePhase.Scene])}, UI list {PerFrame(_settledPhases[(int)FramePhase.UiModel])}, UI drawing {PerFrame(_settledPhases[(int)FramePhase.UiDrawing])}, audio {PerFrame(_settledPhases[(int)FramePhase.Audio])}, rest {PerFrame(Math.Max(0, _settledAllocated - phases))})");
    }

    // Bytes a frame with a tenth's precision (rounded up), so a few bytes every now and then do not read as none.
    private string PerFrame(long bytes) => (Math.Ceiling(bytes * 10.0 / _settledFrames) / 10).ToString("0.#", CultureInfo.InvariantCulture);

    private static double Fps(double ms) => ms > 0 ? 1000.0 / ms : 0;
}
