using System.Globalization;

namespace Hitchyard.Desktop.Platform;

/// <summary>
/// The log file: each start moves the last run's log to "hitchyard.log.1" and starts fresh; every
/// line is flushed so a crash keeps what led to it.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter? _writer;
    private readonly object _gate = new();

    private LogFile(StreamWriter? writer, string path, string? problem)
    {
        _writer = writer;
        Path = path;
        Problem = problem;
    }

    /// <summary>Where the log goes.</summary>
    public string Path { get; }

    /// <summary>Why the log could not be opened, or null.</summary>
    public string? Problem { get; }

    /// <summary>Opens the log, rotating the previous one; never throws (without a file the lines are dropped).</summary>
    public static LogFile Open(string path)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            return new LogFile(new StreamWriter(stream) { AutoFlush = true }, path, null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new LogFile(null, path, ex.Message);
        }
    }

    /// <summary>Writes one line with the time of day.</summary>
    public void Write(string line)
    {
        if (_writer is null) return;
        lock (_gate)
        {
            try
            {
                _writer.Write(DateTime.Now.ToString("HH:mm:ss.fff ", CultureInfo.InvariantCulture));
                _writer.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not stop the game.
            }
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_gate) _writer?.Dispose();
    }
}
