using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>
/// Animates a transform's local position, rotation or scale, or a renderer's colour, from one value to
/// another over <see cref="Duration"/> seconds with an easing curve. It plays <see cref="LoopCount"/>
/// times (-1 for ever), restarting or ping-ponging, and raises <see cref="Completed"/> after the last
/// loop. Plays when enabled by default. Subclasses may adjust settings in <see cref="OnBeforePlay"/> or
/// animate something else by overriding <see cref="Apply"/>.
/// </summary>
public class Tween : Behaviour
{
    [SerializeField] private TweenProperty _property = TweenProperty.LocalScale;
    [SerializeField] private Transform? _target;
    [SerializeField] private MeshRenderer? _colorTarget;
    [SerializeField] private Vector3 _from = Vector3.One;
    [SerializeField] private Vector3 _to = Vector3.One;
    [SerializeField] private Color _fromColor = Color.White;
    [SerializeField] private Color _toColor = Color.White;
    [SerializeField] private float _duration = 1f;
    [SerializeField] private float _delay;
    [SerializeField] private Ease _ease = Ease.Linear;
    [SerializeField] private int _loopCount = 1;
    [SerializeField] private TweenLoopType _loopType = TweenLoopType.Restart;
    [SerializeField] private bool _playOnEnable = true;
    [SerializeField] private bool _useUnscaledTime;

    private bool _playing;
    private float _delayLeft;
    private float _loopTime;
    private int _loopIndex;

    /// <summary>Raised once after the last loop ends.</summary>
    public event Action<Tween>? Completed;

    /// <summary>What is animated.</summary>
    public TweenProperty Property { get => _property; set => _property = value; }

    /// <summary>The transform animated; its own when null.</summary>
    public Transform? Target { get => _target; set => _target = value; }

    /// <summary>The renderer whose own first material gets the colour; the one on this object when null.</summary>
    public MeshRenderer? ColorTarget { get => _colorTarget; set => _colorTarget = value; }

    /// <summary>The start value of a position, rotation or scale tween.</summary>
    public Vector3 From { get => _from; set => _from = value; }

    /// <summary>The end value of a position, rotation or scale tween.</summary>
    public Vector3 To { get => _to; set => _to = value; }

    /// <summary>The start colour of a colour tween.</summary>
    public Color FromColor { get => _fromColor; set => _fromColor = value; }

    /// <summary>The end colour of a colour tween.</summary>
    public Color ToColor { get => _toColor; set => _toColor = value; }

    /// <summary>Seconds one loop lasts; 0 jumps straight to the end.</summary>
    public float Duration { get => _duration; set => _duration = float.IsFinite(value) ? MathF.Max(0f, value) : _duration; }

    /// <summary>Seconds to wait after play before the first loop.</summary>
    public float Delay { get => _delay; set => _delay = float.IsFinite(value) ? MathF.Max(0f, value) : _delay; }

    /// <summary>The easing curve of each loop.</summary>
    public Ease Ease { get => _ease; set => _ease = value; }

    /// <summary>How many loops to play: 1 plays once, -1 (any negative) loops for ever; 0 counts as 1.</summary>
    public int LoopCount { get => _loopCount; set => _loopCount = value; }

    /// <summary>Whether loops restart or ping-pong.</summary>
    public TweenLoopType LoopType { get => _loopType; set => _loopType = value; }

    /// <summary>Whether the tween plays from the start every time it is enabled.</summary>
    public bool PlayOnEnable { get => _playOnEnable; set => _playOnEnable = value; }

    /// <summary>Whether it runs on real time, so it animates while the game is paused.</summary>
    public bool UseUnscaledTime { get => _useUnscaledTime; set => _useUnscaledTime = value; }

    /// <summary>True from play until the last loop ends or it is stopped.</summary>
    public bool IsPlaying => _playing;

    /// <summary>The loops finished since the last play.</summary>
    public int CompletedLoops => _loopIndex;

    /// <summary>True when it loops for ever.</summary>
    public bool IsEndless => _loopCount < 0;

    /// <summary>Plays from the start (applying the start value at once).</summary>
    public void Play()
    {
        OnBeforePlay();
        _playing = true;
        _delayLeft = _delay;
        _loopTime = 0f;
        _loopIndex = 0;
        Apply(Easing.Evaluate(_ease, 0f));
    }

    /// <summary>Stops where it is; no completion is raised.</summary>
    public void Stop() => _playing = false;

    /// <summary>Called at every play before it starts, so a subclass can change the settings (make an endless tween play once, say).</summary>
    protected virtual void OnBeforePlay() { }

    /// <summary>Called after the last loop, before <see cref="Completed"/>.</summary>
    protected virtual void OnCompleted() { }

    /// <summary>Sets the animated value for an eased progress (0 is the start value, 1 the end; it may overshoot).</summary>
    protected virtual void Apply(float eased)
    {
        switch (_property)
        {
            case TweenProperty.LocalPosition:
                (_target ?? Transform).LocalPosition = Vector3.Lerp(_from, _to, eased);
                break;
            case TweenProperty.LocalEulerAngles:
                (_target ?? Transform).LocalEulerAngles = Vector3.Lerp(_from, _to, eased);
                break;
            case TweenProperty.LocalScale:
                (_target ?? Transform).LocalScale = Vector3.Lerp(_from, _to, eased);
                break;
            case TweenProperty.Color:
                var renderer = _colorTarget ?? GetComponent<MeshRenderer>();
                var material = renderer?.Material;
                if (material != null) material.MainColor = Color.Lerp(_fromColor, _toColor, eased);
                break;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_playOnEnable) Play();
    }

    /// <inheritdoc />
    protected override void OnDisable() => _playing = false;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_playing) Advance(_useUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
    }

    private void Advance(float seconds)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= seconds;
            if (_delayLeft > 0f) return;
            seconds = -_delayLeft;
            _delayLeft = 0f;
        }
        int loops = _loopCount == 0 ? 1 : _loopCount;
        if (_duration <= 0f) { Finish(Math.Max(1, loops)); return; }

        _loopTime += seconds;
        if (_loopTime >= _duration)
        {
            int passed = (int)MathF.Min(_loopTime / _duration, int.MaxValue / 4);
            _loopTime -= passed * _duration;
            if (loops > 0 && _loopIndex + passed >= loops) { Finish(loops); return; }
            _loopIndex += passed;
            if (loops < 0 && _loopIndex > 1_000_000) _loopIndex %= 2; // endless: only the parity matters
        }
        float t = _loopTime / _duration;
        Apply(Easing.Evaluate(_ease, Forward(_loopIndex) ? t : 1f - t));
    }

    private void Finish(int loops)
    {
        _loopIndex = loops;
        _playing = false;
        Apply(Easing.Evaluate(_ease, Forward(loops - 1) ? 1f : 0f));
        OnCompleted();
        Completed?.Invoke(this);
    }

    private bool Forward(int loopIndex) => _loopType == TweenLoopType.Restart || loopIndex % 2 == 0;
}
