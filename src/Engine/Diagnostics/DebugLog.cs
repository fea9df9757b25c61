namespace Hitchyard.Engine;

/// <summary>The engine's debug log: plain lines handed to every attached sink.</summary>
public sealed class DebugLog
{
    private readonly List<Action<string>> _sinks = new();
    private readonly object _gate = new();

    /// <summary>Adds a sink that receives every line (a log file, the console, a test's capture).</summary>
    public void AddSink(Action<string> sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    /// <summary>Removes a sink added before.</summary>
    public void RemoveSink(Action<string> sink)
    {
        lock (_gate) _sinks.Remove(sink);
    }

    /// <summary>Writes one plain line.</summary>
    public void Log(string message)
    {
        lock (_gate)
        {
            for (int i = 0; i < _sinks.Count; i++) _sinks[i](message);
        }
    }

    /// <summary>Writes a line marked as a warning.</summary>
    public void Warning(string message) => Log("Warning: " + message);

    /// <summary>Writes a line marked as an error.</summary>
    public void Error(string message) => Log("Error: " + message);
}
