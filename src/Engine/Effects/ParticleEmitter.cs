using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>
/// A simple particle effect simulated on the CPU in a fixed pool: particles leave the emitter along its
/// up axis within a cone, fall with gravity, shrink and fade from the start to the end colour, and die
/// after their lifetime. Runs on scaled time unless told otherwise; plays when enabled by default.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    [SerializeField] private int _maxParticles = 64;
    [SerializeField] private float _rate = 10f;
    [SerializeField] private int _burst;
    [SerializeField] private float _duration = 1f;
    [SerializeField] private bool _looping = true;
    [SerializeField] private float _lifetime = 1f;
    [SerializeField] private float _speed = 2f;
    [SerializeField] private float _speedRandomness = 0.3f;
    [SerializeField] private float _spreadAngle = 25f;
    [SerializeField] private float _size = 0.2f;
    [SerializeField] private float _endSize = 0.1f;
    [SerializeField] private Color _startColor = Color.White;
    [SerializeField] private Color _endColor = Color.White.WithAlpha(0f);
    [SerializeField] private float _gravity;
    [SerializeField] private bool _playOnEnable = true;
    [SerializeField] private bool _useUnscaledTime;
    [SerializeField] private Material? _material;

    private Particle[] _pool = [];
    private int _alive;
    private bool _emitting;
    private float _playTime;
    private float _emitDebt;
    private EffectRandom _random;
    private bool _seeded;

    /// <summary>The pool size: no more particles than this live at once.</summary>
    public int MaxParticles { get => _maxParticles; set => _maxParticles = Math.Clamp(value, 1, 100_000); }

    /// <summary>Particles emitted a second while playing.</summary>
    public float Rate { get => _rate; set => _rate = Finite(value, _rate, 0f); }

    /// <summary>Particles emitted at once when play starts.</summary>
    public int Burst { get => _burst; set => _burst = Math.Max(0, value); }

    /// <summary>Seconds a play emits for, unless looping.</summary>
    public float Duration { get => _duration; set => _duration = Finite(value, _duration, 0f); }

    /// <summary>Whether emission goes on until stopped.</summary>
    public bool Looping { get => _looping; set => _looping = value; }

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get => _lifetime; set => _lifetime = Finite(value, _lifetime, 0.001f); }

    /// <summary>The speed particles leave at, units a second.</summary>
    public float Speed { get => _speed; set => _speed = Finite(value, _speed, 0f); }

    /// <summary>How much the speed varies, 0 (none) to 1 (from 0 to twice the speed).</summary>
    public float SpeedRandomness { get => _speedRandomness; set => _speedRandomness = MathX.Clamp01(value); }

    /// <summary>The half-angle of the cone around the up axis, in degrees (180 sends them everywhere).</summary>
    public float SpreadAngle { get => _spreadAngle; set => _spreadAngle = Math.Clamp(Finite(value, _spreadAngle, 0f), 0f, 180f); }

    /// <summary>The size of a new particle.</summary>
    public float Size { get => _size; set => _size = Finite(value, _size, 0f); }

    /// <summary>The size of a particle at the end of its life.</summary>
    public float EndSize { get => _endSize; set => _endSize = Finite(value, _endSize, 0f); }

    /// <summary>The colour of a new particle.</summary>
    public Color StartColor { get => _startColor; set => _startColor = value; }

    /// <summary>The colour of a particle at the end of its life.</summary>
    public Color EndColor { get => _endColor; set => _endColor = value; }

    /// <summary>A factor on the world's gravity (9.81 down); 0 floats.</summary>
    public float Gravity { get => _gravity; set => _gravity = Finite(value, _gravity, float.MinValue); }

    /// <summary>Whether it plays every time it is enabled.</summary>
    public bool PlayOnEnable { get => _playOnEnable; set => _playOnEnable = value; }

    /// <summary>Whether it runs on real time, ignoring the time scale.</summary>
    public bool UseUnscaledTime { get => _useUnscaledTime; set => _useUnscaledTime = value; }

    /// <summary>The material the particles are drawn with (its colour and texture tint them), or null for plain dots.</summary>
    public Material? Material { get => _material; set => _material = value; }

    /// <summary>True while emitting or while particles are alive.</summary>
    public bool IsPlaying => _emitting || _alive > 0;

    /// <summary>True while new particles are being emitted.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>The number of live particles.</summary>
    public int AliveCount => _alive;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => _pool.AsSpan(0, _alive);

    /// <summary>Starts emitting from the beginning and emits the burst.</summary>
    public void Play()
    {
        EnsurePool();
        _emitting = true;
        _playTime = 0f;
        _emitDebt = 0f;
        Emit(_burst);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) _alive = 0;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _alive = 0;

    /// <summary>Emits particles now (as many as the pool has room for).</summary>
    public void Emit(int count)
    {
        EnsurePool();
        if (!_seeded && IsAttached) { _random = new EffectRandom(World.Graphics.NextSeed()); _seeded = true; }
        var origin = IsAttached ? Transform.Position : Vector3.Zero;
        var rotation = IsAttached ? Transform.Rotation : Quaternion.Identity;
        for (int i = 0; i < count && _alive < _pool.Length; i++)
        {
            float speed = _speed * (1f + _speedRandomness * _random.NextSigned());
            _pool[_alive++] = new Particle
            {
                Position = origin,
                Velocity = Vector3.Transform(ConeDirection(), rotation) * speed,
                Age = 0f,
                Lifetime = _lifetime,
                Size = _size,
                Color = _startColor,
            };
        }
    }

    /// <summary>Advances the simulation by some seconds (the frame step calls it; tests and tools may too).</summary>
    public void Simulate(float seconds)
    {
        if (!(seconds > 0f)) return;
        if (_emitting)
        {
            _playTime += seconds;
            float emitSeconds = seconds;
            if (!_looping && _playTime >= _duration)
            {
                emitSeconds -= _playTime - _duration;
                _emitting = false;
            }
            _emitDebt += _rate * MathF.Max(0f, emitSeconds);
            int due = (int)_emitDebt;
            _emitDebt -= due;
            Emit(due);
        }

        var gravity = new Vector3(0f, -9.81f * _gravity, 0f);
        for (int i = 0; i < _alive;)
        {
            ref var p = ref _pool[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                p = _pool[--_alive]; // the last live particle takes the dead one's place
                continue;
            }
            p.Velocity += gravity * seconds;
            p.Position += p.Velocity * seconds;
            float life = p.Age / p.Lifetime;
            p.Size = _size + (_endSize - _size) * life;
            p.Color = Color.Lerp(_startColor, _endColor, life);
            i++;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        World.Graphics.Register(this);
        if (_playOnEnable) Play();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        World.Graphics.Unregister(this);
        Stop(clear: true);
    }

    /// <inheritdoc />
    protected override void OnUpdate() => Simulate(_useUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private void EnsurePool()
    {
        if (_pool.Length == _maxParticles) return;
        var pool = new Particle[_maxParticles];
        _alive = Math.Min(_alive, pool.Length);
        Array.Copy(_pool, pool, _alive);
        _pool = pool;
    }

    /// <summary>A unit direction within the spread cone around +Y, uniform over the cap.</summary>
    private Vector3 ConeDirection()
    {
        float cosMax = MathF.Cos(_spreadAngle * MathX.Deg2Rad);
        float y = 1f - _random.Next() * (1f - cosMax);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        float a = _random.Next() * MathF.Tau;
        return new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a));
    }

    private static float Finite(float value, float previous, float min) => float.IsFinite(value) ? MathF.Max(min, value) : previous;
}
