using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>
/// Shakes the camera on the same object: for a while the view is drawn from a random local offset that
/// fades out. The object's transform is left alone, so whatever moves the camera keeps doing so.
/// <see cref="ShakeStarted"/> tells the game when a shake begins (to play a hit sound, say).
/// </summary>
public class CameraShake : Behaviour
{
    [SerializeField] private float _defaultDuration = 0.4f;
    [SerializeField] private float _defaultMagnitude = 0.25f;
    [SerializeField] private bool _useUnscaledTime;

    private float _duration;
    private float _magnitude;
    private float _remaining;
    private EffectRandom _random;
    private bool _seeded;

    /// <summary>Raised when a shake begins, with its duration and magnitude.</summary>
    public event Action<CameraShake, float, float>? ShakeStarted;

    /// <summary>The duration of <see cref="Shake()"/>, in seconds.</summary>
    public float DefaultDuration { get => _defaultDuration; set => _defaultDuration = float.IsFinite(value) ? MathF.Max(0f, value) : _defaultDuration; }

    /// <summary>The magnitude of <see cref="Shake()"/>: the largest offset, in units.</summary>
    public float DefaultMagnitude { get => _defaultMagnitude; set => _defaultMagnitude = float.IsFinite(value) ? MathF.Max(0f, value) : _defaultMagnitude; }

    /// <summary>Whether the shake runs on real time, ignoring the time scale.</summary>
    public bool UseUnscaledTime { get => _useUnscaledTime; set => _useUnscaledTime = value; }

    /// <summary>True while a shake runs.</summary>
    public bool IsShaking => _remaining > 0f;

    /// <summary>The current offset of the view in the camera's own axes.</summary>
    public Vector3 Offset { get; private set; }

    /// <summary>A shake of the default duration and magnitude.</summary>
    public void Shake() => Shake(_defaultDuration, _defaultMagnitude);

    /// <summary>Shakes for <paramref name="duration"/> seconds by up to <paramref name="magnitude"/> units; a new shake replaces a running one.</summary>
    public void Shake(float duration, float magnitude)
    {
        if (!(duration > 0f) || !(magnitude > 0f) || !float.IsFinite(duration) || !float.IsFinite(magnitude)) return;
        _duration = duration;
        _magnitude = magnitude;
        _remaining = duration;
        OnShakeStarted(duration, magnitude);
        ShakeStarted?.Invoke(this, duration, magnitude);
    }

    /// <summary>Ends the shake at once.</summary>
    public void StopShake()
    {
        _remaining = 0f;
        Offset = Vector3.Zero;
    }

    /// <summary>Called when a shake begins, before <see cref="ShakeStarted"/>.</summary>
    protected virtual void OnShakeStarted(float duration, float magnitude) { }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (_remaining <= 0f) return;
        if (!_seeded) { _random = new EffectRandom(World.Graphics.NextSeed()); _seeded = true; }
        _remaining -= _useUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (_remaining <= 0f) { StopShake(); return; }
        float fade = _remaining / _duration;
        Offset = _random.InsideUnitSphere() * (_magnitude * fade);
    }

    /// <inheritdoc />
    protected override void OnDisable() => StopShake();
}
