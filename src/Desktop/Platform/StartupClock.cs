using System.Diagnostics;

namespace Hitchyard.Desktop.Platform;

/// <summary>Seconds since the process started, for the start-up figures of --frame-stats.</summary>
public static class StartupClock
{
    private static long _mainEntered;
    private static double _processToMain = -1;

    /// <summary>Notes that the program's entry point runs now; call first thing in Main.</summary>
    public static void MainEntered() => _mainEntered = Stopwatch.GetTimestamp();

    /// <summary>Seconds from the process start to the entry point (the runtime's own start-up); 0 when unknown.</summary>
    public static double RuntimeUpSeconds
    {
        get
        {
            if (_processToMain >= 0) return _processToMain;
            double sinceMain = Stopwatch.GetElapsedTime(_mainEntered == 0 ? Stopwatch.GetTimestamp() : _mainEntered).TotalSeconds;
            double sinceStart;
            try
            {
                using var self = Process.GetCurrentProcess();
                sinceStart = (DateTime.Now - self.StartTime).TotalSeconds;
            }
            catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
            {
                sinceStart = sinceMain;
            }
            return _processToMain = Math.Max(0, sinceStart - sinceMain);
        }
    }

    /// <summary>Seconds since the process started (the entry point's time when the start is unknown).</summary>
    public static double Now => RuntimeUpSeconds + Stopwatch.GetElapsedTime(_mainEntered == 0 ? Stopwatch.GetTimestamp() : _mainEntered).TotalSeconds;
}
