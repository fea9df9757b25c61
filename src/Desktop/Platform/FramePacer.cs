namespace Hitchyard.Desktop.Platform;

/// <summary>
/// Holds the frame rate to the display's refresh rate when the window's vsync does not (a virtual X
/// server, a driver that ignores the hint), so an idle screen does not spin the processor: after each
/// frame it says how long to sleep until the next frame is due. The deadlines run a little ahead of
/// the refresh, so where vsync works the swap has always waited longer and nothing is slept (and no
/// refresh is missed). Deadlines follow one another, so the rate holds on average; a frame more than
/// one interval late starts the count again rather than racing to catch up.
/// </summary>
public sealed class FramePacer
{
    /// <summary>The rate used when the display does not say its own.</summary>
    public const int DefaultRefreshRate = 60;

    // Deadlines this much sooner than the refresh: a display that runs a shade faster than it reports
    // must not be slowed below its vsync.
    private const double Lead = 0.98;

    private double _nextDue = double.NaN;

    /// <summary>A pacer for a display refreshing <paramref name="refreshRate"/> times a second (60 for 0 or less).</summary>
    public FramePacer(int refreshRate)
    {
        RefreshRate = refreshRate > 0 ? refreshRate : DefaultRefreshRate;
        Interval = Lead / RefreshRate;
    }

    /// <summary>The refresh rate paced to.</summary>
    public int RefreshRate { get; }

    /// <summary>The seconds between frame deadlines.</summary>
    public double Interval { get; }

    /// <summary>The seconds to sleep after a frame that ends at <paramref name="now"/> (seconds on a steady clock).</summary>
    public double SleepAfterFrame(double now)
    {
        if (double.IsNaN(_nextDue) || now - _nextDue > Interval)
        {
            _nextDue = now + Interval; // the first frame, or one that fell behind: no waiting now
            return 0;
        }
        double sleep = _nextDue - now;
        _nextDue += Interval;
        return Math.Max(0, sleep);
    }
}
