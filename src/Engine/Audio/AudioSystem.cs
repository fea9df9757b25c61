namespace Hitchyard.Engine;

/// <summary>
/// The world's audio state: the enabled sources, the one-shots playing, the listener's pause and the
/// master volume. The world moves playback on by real frame time at the start of every frame.
/// </summary>
public sealed class AudioSystem
{
    private readonly World _world;
    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioListener> _listeners = new();
    private readonly List<OneShotVoice> _oneShots = new();
    private float _masterVolume = 1f;
    private long _nextVoiceId;

    internal AudioSystem(World world) => _world = world;

    /// <summary>The listener's pause: while set nothing is heard and all playback holds where it is.</summary>
    public bool Paused { get; set; }

    /// <summary>The volume of everything, 0 to 1.</summary>
    public float MasterVolume { get => _masterVolume; set => _masterVolume = float.IsFinite(value) ? MathX.Clamp01(value) : _masterVolume; }

    /// <summary>The enabled listener, or null (sounds are still heard without one).</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[0] : null;

    /// <summary>The enabled sources.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The number of one-shots playing.</summary>
    public int OneShotCount => _oneShots.Count;

    /// <summary>Moves every playing sound on by real seconds; nothing moves while paused.</summary>
    internal void BeginFrame(float realDeltaTime)
    {
        if (Paused || !(realDeltaTime > 0f)) return;
        for (int i = 0; i < _sources.Count; i++) _sources[i].Advance(realDeltaTime);
        int kept = 0;
        for (int i = 0; i < _oneShots.Count; i++)
        {
            var voice = _oneShots[i];
            if (!voice.Paused) voice.Time += realDeltaTime * voice.Source.Pitch;
            if (voice.Time < voice.Clip.Length) _oneShots[kept++] = voice;
        }
        _oneShots.RemoveRange(kept, _oneShots.Count - kept);
    }

    internal long NextVoiceId() => ++_nextVoiceId;

    internal void AddOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (clip.Frames == 0) return;
        _oneShots.Add(new OneShotVoice
        {
            Id = NextVoiceId(),
            Source = source,
            Clip = clip,
            VolumeScale = volumeScale,
            StartFrame = _world.Time.FrameCount,
        });
    }

    internal bool HasPlayingOneShot(AudioSource source)
    {
        for (int i = 0; i < _oneShots.Count; i++)
            if (_oneShots[i].Source == source && !_oneShots[i].Paused) return true;
        return false;
    }

    internal void StopOneShots(AudioSource source)
    {
        int kept = 0;
        for (int i = 0; i < _oneShots.Count; i++)
            if (_oneShots[i].Source != source) _oneShots[kept++] = _oneShots[i];
        _oneShots.RemoveRange(kept, _oneShots.Count - kept);
    }

    internal void PauseOneShots(AudioSource source, bool paused)
    {
        for (int i = 0; i < _oneShots.Count; i++)
        {
            if (_oneShots[i].Source != source) continue;
            var voice = _oneShots[i];
            voice.Paused = paused;
            _oneShots[i] = voice;
        }
    }

    internal IReadOnlyList<OneShotVoice> OneShots => _oneShots;

    internal long FrameCount => _world.Time.FrameCount;

    internal void Register(AudioSource source) => _sources.Add(source);
    internal void Unregister(AudioSource source) => _sources.Remove(source);
    internal void Register(AudioListener listener) => _listeners.Add(listener);
    internal void Unregister(AudioListener listener) => _listeners.Remove(listener);
}
