using System.Diagnostics;

namespace Hitchyard.Desktop.Tests.Support;

/// <summary>
/// A private PulseAudio server with one null sink, paced like a real sound card, and a recorder on
/// its monitor: what the game plays can be captured and measured.
/// </summary>
public sealed class NullSoundCard : IDisposable
{
    private readonly Process _server;
    private Process? _recorder;

    /// <summary>Starts the server in <paramref name="folder"/>.</summary>
    public NullSoundCard(string folder)
    {
        Directory.CreateDirectory(folder);
        Socket = Path.Combine(folder, "native");
        RecordingPath = Path.Combine(folder, "recording.raw");
        var info = new ProcessStartInfo(Executables.Find("pulseaudio")!)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--load=module-null-sink sink_name=card", $"--load=module-native-protocol-unix socket={Socket}" })
            info.ArgumentList.Add(a);
        info.Environment["XDG_RUNTIME_DIR"] = folder;
        info.Environment["XDG_CONFIG_HOME"] = folder;
        info.Environment["HOME"] = folder;
        _server = Process.Start(info)!;
        _server.OutputDataReceived += (_, _) => { };
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginOutputReadLine();
        _server.BeginErrorReadLine();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(Socket) && DateTime.UtcNow < deadline && !_server.HasExited) Thread.Sleep(50);
        if (!File.Exists(Socket)) throw new InvalidOperationException("The PulseAudio test server did not start.");
    }

    /// <summary>True where both the server and its recorder are installed.</summary>
    public static bool IsAvailable => Executables.Find("pulseaudio") is not null && Executables.Find("parec") is not null;

    /// <summary>The server's socket, for PULSE_SERVER.</summary>
    public string Socket { get; }

    /// <summary>Where the recording goes (16-bit stereo, 48 kHz).</summary>
    public string RecordingPath { get; }

    /// <summary>Starts recording what the sink plays.</summary>
    public void StartRecording()
    {
        var info = new ProcessStartInfo(Executables.Find("parec")!) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in new[] { "-d", "card.monitor", "--format=s16le", "--rate=48000", "--channels=2", "--latency-msec=20" }) info.ArgumentList.Add(a);
        info.Environment["PULSE_SERVER"] = "unix:" + Socket;
        // The recorder's runtime files and cookie stay in the card's folder too.
        info.Environment["XDG_RUNTIME_DIR"] = Path.GetDirectoryName(Socket);
        info.Environment["XDG_CONFIG_HOME"] = Path.GetDirectoryName(Socket);
        info.Environment["HOME"] = Path.GetDirectoryName(Socket);
        _recorder = Process.Start(info)!;
        var output = File.Create(RecordingPath);
        _ = _recorder.StandardOutput.BaseStream.CopyToAsync(output).ContinueWith(_ => output.Dispose());
        Thread.Sleep(300); // let the recorder connect before anything plays
    }

    /// <summary>Stops recording and returns the loudest sample, 0..1.</summary>
    public double StopRecordingAndMeasurePeak()
    {
        Thread.Sleep(300);
        Stop(_recorder);
        Thread.Sleep(200);
        var bytes = File.ReadAllBytes(RecordingPath);
        int peak = 0;
        for (int i = 0; i + 1 < bytes.Length; i += 2) peak = Math.Max(peak, Math.Abs((int)BitConverter.ToInt16(bytes, i)));
        return peak / 32768.0;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Stop(_recorder);
        Stop(_server);
    }

    private static void Stop(Process? process)
    {
        if (process is null) return;
        try
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
        process.Dispose();
    }
}
