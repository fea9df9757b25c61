namespace Hitchyard.Engine;

/// <summary>
/// Plays clips on an object: one main clip (play, pause, stop, loop) and any number of one-shots over
/// it. Playback runs on real frame time, so sounds go on while the game's time is stopped; the
/// listener's pause holds everything. A non-looping clip stops by itself at its end. Disabling the
/// source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private enum State { Stopped, Playing, Paused }

    [SerializeField] private AudioClip? _clip;
    [SerializeField] private float _volume = 1f;
    [SerializeField] private float _pitch = 1f;
    [SerializeField] private bool _loop;
    [SerializeField] private bool _playOnEnable = true;
    [SerializeField] private bool _mute;

    private State _state;
    private double _time;
    private long _voiceId;
    private long _startFrame = -1;

    /// <summary>The main clip. Changing it stops the main clip.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value) return;
            _clip = value;
            _state = State.Stopped;
            _time = 0;
        }
    }

    /// <summary>The volume, 0 to 1.</summary>
    public float Volume { get => _volume; set => _volume = float.IsFinite(value) ? MathX.Clamp01(value) : _volume; }

    /// <summary>The playback speed, 0 to 3 (1 is normal; it also raises the pitch).</summary>
    public float Pitch { get => _pitch; set => _pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, 3f) : _pitch; }

    /// <summary>Whether the main clip starts over at its end.</summary>
    public bool Loop { get => _loop; set => _loop = value; }

    /// <summary>Whether the main clip plays every time the source is enabled (also when its scene starts).</summary>
    public bool PlayOnEnable { get => _playOnEnable; set => _playOnEnable = value; }

    /// <summary>Silences the source; playback goes on unheard.</summary>
    public bool Mute { get => _mute; set => _mute = value; }

    /// <summary>True while the main clip or a one-shot plays (also while the listener is paused).</summary>
    public bool IsPlaying => _state == State.Playing || (IsAttached && World.Audio.HasPlayingOneShot(this));

    /// <summary>True while the main clip is paused.</summary>
    public bool IsPaused => _state == State.Paused;

    /// <summary>Seconds into the main clip.</summary>
    public float PlaybackTime
    {
        get => (float)_time;
        set => _time = _clip == null || !float.IsFinite(value) ? 0 : Math.Clamp(value, 0f, _clip.Length);
    }

    /// <summary>Sample frames into the main clip.</summary>
    public int PlaybackFrames => _clip == null ? 0 : (int)Math.Min(_clip.Frames, _time * _clip.SampleRate);

    /// <summary>Plays the main clip from its start.</summary>
    public void Play()
    {
        if (!CanPlay("Play")) return;
        if (_clip == null) return;
        _state = State.Playing;
        _time = 0;
        _voiceId = World.Audio.NextVoiceId();
        _startFrame = World.Time.FrameCount;
    }

    /// <summary>Plays a clip once over whatever plays, at a volume factor (0 to 1) on the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay("PlayOneShot")) return;
        if (clip == null)
        {
            World.Log.Warning($"PlayOneShot on '{Name}' was given no clip.");
            return;
        }
        World.Audio.AddOneShot(this, clip, float.IsFinite(volumeScale) ? MathX.Clamp01(volumeScale) : 1f);
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        _state = State.Stopped;
        _time = 0;
        if (IsAttached) World.Audio.StopOneShots(this);
    }

    /// <summary>Pauses the main clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (_state == State.Playing) _state = State.Paused;
        if (IsAttached) World.Audio.PauseOneShots(this, true);
    }

    /// <summary>Resumes after <see cref="Pause"/>.</summary>
    public void UnPause()
    {
        if (_state == State.Paused) _state = State.Playing;
        if (IsAttached) World.Audio.PauseOneShots(this, false);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        World.Audio.Register(this);
        if (_playOnEnable && _clip != null) Play();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Stop();
        World.Audio.Unregister(this);
    }

    internal bool MainVoice(out long id, out double time, out bool paused, out bool started)
    {
        id = _voiceId;
        time = _time;
        paused = _state == State.Paused;
        started = _startFrame == World.Time.FrameCount;
        return _state != State.Stopped && _clip != null;
    }

    /// <summary>Moves the main clip on by real seconds (the audio system calls it once a frame).</summary>
    internal void Advance(float seconds)
    {
        if (_state != State.Playing || _clip == null) return;
        float length = _clip.Length;
        _time += seconds * _pitch;
        if (_time < length) return;
        if (_loop && length > 0f) _time %= length;
        else { _state = State.Stopped; _time = 0; }
    }

    private bool CanPlay(string what)
    {
        if (IsAttached && IsActiveAndEnabled) return true;
        string name = IsAttached ? Name : "?";
        if (IsAttached) World.Log.Warning($"{what} on '{name}' ignored: the audio source is disabled or inactive.");
        return false;
    }
}
