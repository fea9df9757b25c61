using Raylib_cs;

namespace Hitchyard.Desktop.Audio;

/// <summary>
/// The sound card: one stereo float stream that the mixer tops up every frame. Without an audio
/// device it stays silent, says so once in the log, and every call is a no-op.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    /// <summary>Samples a second per channel.</summary>
    public const int SampleRate = 48000;

    /// <summary>Frames per stream buffer: about 43 ms, enough for a slow frame without a gap.</summary>
    public const int BufferFrames = 2048;

    private readonly float[] _buffer = new float[BufferFrames * 2];
    private AudioStream _stream;
    private bool _ready;

    private AudioOutput() { }

    /// <summary>True when sound is really playing.</summary>
    public bool IsAvailable => _ready;

    /// <summary>Opens the device; a missing device gives a silent output and one log line.</summary>
    public static AudioOutput Open(Action<string> log)
    {
        var output = new AudioOutput();
        try
        {
            AlsaErrorSilencer.Apply();
            Raylib.SetTraceLogLevel(TraceLogLevel.Error); // the missing device is reported below, once
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (!Raylib.IsAudioDeviceReady())
            {
                log("Audio: no audio device found; the game runs without sound.");
                return output;
            }
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            output._stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
            if (!Raylib.IsAudioStreamValid(output._stream))
            {
                log("Audio: the output stream could not be opened; the game runs without sound.");
                Raylib.CloseAudioDevice();
                return output;
            }
            Raylib.PlayAudioStream(output._stream);
            output._ready = true;
            log($"Audio: playing at {SampleRate} Hz, stereo.");
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            log($"Audio: unavailable ({ex.Message}); the game runs without sound.");
        }
        return output;
    }

    /// <summary>Fills every buffer the device has finished with from <paramref name="mixer"/>.</summary>
    public unsafe void Update(IAudioMixer mixer)
    {
        if (!_ready) return;
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            mixer.Mix(_buffer, SampleRate);
            fixed (float* samples = _buffer) Raylib.UpdateAudioStream(_stream, samples, BufferFrames);
        }
    }

    /// <summary>Pauses or resumes the device stream (the application went to the background).</summary>
    public void SetPaused(bool paused)
    {
        if (!_ready) return;
        if (paused) Raylib.PauseAudioStream(_stream);
        else Raylib.ResumeAudioStream(_stream);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (!_ready) return;
        _ready = false;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
