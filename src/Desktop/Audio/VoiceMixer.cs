using System.Runtime.InteropServices;
using Hitchyard.Engine;

namespace Hitchyard.Desktop.Audio;

/// <summary>
/// Mixes the engine's voices into the device's stereo stream. Each voice keeps its own play head so
/// sound runs smoothly between frames; the engine's position is taken when a voice starts or jumps.
/// The engine drops a sound once its time is up, which can be before the device has played its last
/// buffer, so a voice that vanishes near its end plays out; one stopped earlier is cut. Clips are
/// resampled to the device rate (times the pitch) with linear interpolation.
/// </summary>
public sealed class VoiceMixer : IAudioMixer
{
    // A play head this far (in seconds) from the engine's is taken to be a seek, not drift.
    private const double ResyncSeconds = 0.25;

    // A voice last seen this close (in seconds) to its end ended by itself and is played out.
    private const double PlayOutSeconds = 0.35;

    private readonly Dictionary<long, Playhead> _playheads = new();
    private readonly List<long> _ended = new();
    private AudioVoice[] _voices = new AudioVoice[16];
    private int _voiceCount;
    private bool _paused;
    private long _generation;

    private struct Playhead
    {
        public double Frame;
        public long Seen;
        public bool Finished;
        public AudioVoice Last;
    }

    /// <summary>Voices being mixed now.</summary>
    public int ActiveVoices => _voiceCount;

    /// <summary>Takes this frame's voices; voices no longer listed stop.</summary>
    public void Update(AudioMixList list)
    {
        _generation++;
        _paused = list.Paused;
        var voices = list.Voices;
        _voiceCount = 0;
        for (int i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            ref var head = ref CollectionsMarshal.GetValueRefOrAddDefault(_playheads, voice.Id, out bool known);
            double drift = Math.Abs(head.Frame - voice.PositionFrames) / voice.Clip.SampleRate;
            if (!known || voice.StartedThisFrame || (!voice.Loop && drift > ResyncSeconds && !head.Finished))
                head.Frame = voice.PositionFrames;
            if (!known) head.Finished = false;
            head.Seen = _generation;
            head.Last = voice;
            Append(voice);
        }
        _ended.Clear();
        foreach (var (id, head) in _playheads)
        {
            if (head.Seen == _generation) continue;
            if (!head.Finished && EndedByItself(head.Last)) Append(head.Last with { IsPaused = false });
            else _ended.Add(id);
        }
        foreach (var id in _ended) _playheads.Remove(id);
    }

    private void Append(in AudioVoice voice)
    {
        if (_voiceCount == _voices.Length) Array.Resize(ref _voices, _voices.Length * 2);
        _voices[_voiceCount++] = voice;
    }

    private static bool EndedByItself(in AudioVoice voice) =>
        !voice.Loop && voice.Clip.Frames - voice.PositionFrames <= voice.Clip.SampleRate * PlayOutSeconds;

    /// <inheritdoc />
    public void Mix(Span<float> buffer, int sampleRate)
    {
        buffer.Clear();
        if (_paused) return;
        int frames = buffer.Length / 2;
        for (int v = 0; v < _voiceCount; v++)
        {
            ref readonly var voice = ref _voices[v];
            if (voice.IsPaused || voice.Volume <= 0f) continue;
            ref var head = ref CollectionsMarshal.GetValueRefOrNullRef(_playheads, voice.Id);
            if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref head) || head.Finished) continue;
            head.Finished = !MixVoice(voice, ref head.Frame, buffer, frames, sampleRate);
        }
        for (int i = 0; i < buffer.Length; i++) buffer[i] = Math.Clamp(buffer[i], -1f, 1f);
    }

    // Adds one voice into the buffer; false once a non-looping clip has ended.
    private static bool MixVoice(in AudioVoice voice, ref double position, Span<float> buffer, int frames, int sampleRate)
    {
        var clip = voice.Clip;
        var samples = clip.Samples;
        int clipFrames = clip.Frames;
        if (clipFrames == 0) return false;
        double step = clip.SampleRate * (double)Math.Max(voice.Pitch, 0.01f) / sampleRate;
        float volume = voice.Volume;
        bool stereo = clip.Channels == 2;
        for (int f = 0; f < frames; f++)
        {
            if (position >= clipFrames)
            {
                if (!voice.Loop) return false;
                position %= clipFrames;
            }
            int i = (int)position;
            float t = (float)(position - i);
            int next = i + 1 < clipFrames ? i + 1 : (voice.Loop ? 0 : i);
            float left, right;
            if (stereo)
            {
                left = samples[2 * i] + (samples[2 * next] - samples[2 * i]) * t;
                right = samples[2 * i + 1] + (samples[2 * next + 1] - samples[2 * i + 1]) * t;
            }
            else
            {
                left = right = samples[i] + (samples[next] - samples[i]) * t;
            }
            buffer[2 * f] += left * volume;
            buffer[2 * f + 1] += right * volume;
            position += step;
        }
        return true;
    }
}
