using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>
/// What the audio device should play this frame: every playing (or paused) voice with its position,
/// and the one-shots started this frame. Reused from frame to frame without allocating once grown.
/// </summary>
public sealed class AudioMixList
{
    private readonly List<AudioVoice> _voices = new();
    private readonly List<AudioVoice> _startedOneShots = new();

    /// <summary>Every voice: main clips and one-shots, playing or paused.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>The one-shots started this frame (also in <see cref="Voices"/>).</summary>
    public IReadOnlyList<AudioVoice> StartedOneShots => _startedOneShots;

    /// <summary>The listener's pause: when set the device plays nothing and holds every voice.</summary>
    public bool Paused { get; private set; }

    /// <summary>The master volume (already folded into each voice's volume).</summary>
    public float MasterVolume { get; private set; } = 1f;

    /// <summary>The listener's position, or the origin without one.</summary>
    public Vector3 ListenerPosition { get; private set; }

    /// <summary>Fills <paramref name="into"/> with the voices of <paramref name="world"/> this frame.</summary>
    public static void Collect(World world, AudioMixList into)
    {
        into._voices.Clear();
        into._startedOneShots.Clear();
        var audio = world.Audio;
        into.Paused = audio.Paused;
        into.MasterVolume = audio.MasterVolume;
        into.ListenerPosition = audio.Listener?.Transform.Position ?? Vector3.Zero;
        long frame = audio.FrameCount;

        var sources = audio.Sources;
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!source.MainVoice(out long id, out double time, out bool paused, out bool started)) continue;
            var clip = source.Clip!;
            into._voices.Add(new AudioVoice(id, source, clip, Frames(clip, time), Loudness(source, 1f, audio), source.Pitch,
                source.Loop, IsOneShot: false, paused || audio.Paused, started, source.Transform.Position));
        }

        var oneShots = audio.OneShots;
        for (int i = 0; i < oneShots.Count; i++)
        {
            var shot = oneShots[i];
            var voice = new AudioVoice(shot.Id, shot.Source, shot.Clip, Frames(shot.Clip, shot.Time), Loudness(shot.Source, shot.VolumeScale, audio),
                shot.Source.Pitch, Loop: false, IsOneShot: true, shot.Paused || audio.Paused, shot.StartFrame == frame, shot.Source.Transform.Position);
            into._voices.Add(voice);
            if (voice.StartedThisFrame) into._startedOneShots.Add(voice);
        }
    }

    private static long Frames(AudioClip clip, double seconds) => Math.Clamp((long)(seconds * clip.SampleRate), 0, Math.Max(0, clip.Frames - 1));

    private static float Loudness(AudioSource source, float scale, AudioSystem audio) => source.Mute ? 0f : source.Volume * scale * audio.MasterVolume;
}
