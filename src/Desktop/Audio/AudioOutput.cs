using Raylib_cs;

namespace Hitchyard.Desktop.Audio;

/// <summary>
/// The sound card: one stereo float stream that the mixer tops up every frame. Without an audio
/// device it stays silent, says so once in the log, and every call is a no-op. The device opens on a
/// background thread (looking for a sound server can take a second), so the first frames do not wait
/// for it: until it is open, frames mix nothing and the outcome is logged on the frame that sees it.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    /// <summary>Samples a second per channel.</summary>
    public const int SampleRate = 48000;

    /// <summary>Frames per stream buffer: about 43 ms, enough for a slow frame without a gap.</summary>
    public const int BufferFrames = 2048;

    private readonly float[] _buffer = new float[BufferFrames * 2];
    private readonly Action<string> _log;
    private Task<string>? _opening;
    private AudioStream _stream;
    private bool _ready;
    private bool _paused;

    private AudioOutput(Action<string> log) => _log = log;

    /// <summary>True when sound is really playing.</summary>
    public bool IsAvailable => _opening is null && _ready;

    /// <summary>True while the device is still being opened.</summary>
    public bool IsOpening => _opening is not null;

    /// <summary>
    /// Starts opening the device in the background; the first <see cref="Update"/> after it has finished logs how it
    /// went (a missing device gives a silent output and one log line), or <see cref="Dispose"/> if none came.
    /// </summary>
    public static AudioOutput Open(Action<string> log)
    {
        var output = new AudioOutput(log);
        output._opening = Task.Run(output.OpenDevice);
        return output;
    }

    // Opens the device and the stream; returns the log line that says how it went.
    private string OpenDevice()
    {
        try
        {
            AlsaErrorSilencer.Apply();
            Raylib.SetTraceLogLevel(TraceLogLevel.Error); // the missing device is reported below, once
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (!Raylib.IsAudioDeviceReady()) return "Audio: no audio device found; the game runs without sound.";
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            _stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
            if (!Raylib.IsAudioStreamValid(_stream))
            {
                Raylib.CloseAudioDevice();
                return "Audio: the output stream could not be opened; the game runs without sound.";
            }
            Raylib.PlayAudioStream(_stream);
            _ready = true;
            return $"Audio: playing at {SampleRate} Hz, stereo.";
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"Audio: unavailable ({ex.Message}); the game runs without sound.";
        }
    }

    // Once the background open has finished: logs how it went and applies a pause asked for meanwhile.
    private void FinishOpening(bool wait)
    {
        if (_opening is not { } opening || (!wait && !opening.IsCompleted)) return;
        _opening = null;
        _log(opening.GetAwaiter().GetResult());
        if (_ready && _paused) Raylib.PauseAudioStream(_stream);
    }

    /// <summary>Fills every buffer the device has finished with from <paramref name="mixer"/>.</summary>
    public unsafe void Update(IAudioMixer mixer)
    {
        FinishOpening(wait: false);
        if (!_ready || _opening is not null) return;
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            mixer.Mix(_buffer, SampleRate);
            fixed (float* samples = _buffer) Raylib.UpdateAudioStream(_stream, samples, BufferFrames);
        }
    }

    /// <summary>Pauses or resumes the device stream (the application went to the background).</summary>
    public void SetPaused(bool paused)
    {
        _paused = paused;
        if (!_ready || _opening is not null) return;
        if (paused) Raylib.PauseAudioStream(_stream);
        else Raylib.ResumeAudioStream(_stream);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        FinishOpening(wait: true);
        if (!_ready) return;
        _ready = false;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
