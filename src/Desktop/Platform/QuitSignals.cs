using System.Runtime.InteropServices;

namespace Hitchyard.Desktop.Platform;

/// <summary>
/// Turns SIGINT, SIGTERM and SIGHUP (Ctrl+C, a kill from a terminal, a session logout) into a quit request
/// that the frame loop sees at the next frame, so the game ends through its normal shutdown and saves.
/// A second signal while the first is pending ends the process at once, as usual.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static volatile string? _requested;
    private readonly List<PosixSignalRegistration> _registrations = new();

    private QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try { _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>The name of the signal that asked the game to quit, or null.</summary>
    public static string? Requested => _requested;

    /// <summary>Starts catching the quit signals until disposed.</summary>
    public static QuitSignals Catch()
    {
        _requested = null;
        return new QuitSignals();
    }

    /// <summary>Records a quit request as a signal would (for tests and other hosts).</summary>
    public static void Request(string signal) => _requested ??= signal;

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }

    private static void OnSignal(PosixSignalContext context)
    {
        if (_requested is not null) return;
        context.Cancel = true;
        _requested = context.Signal.ToString();
    }
}
