namespace Hitchyard.Engine;

/// <summary>
/// A small state model driven by bool parameters: every frame each clip binding whose parameter has
/// the binding's value runs its clip on its target (a barrier arm turns up while "Open" is true).
/// Parameters come from <see cref="DefineBool"/> and from the bindings; setting an unknown one is
/// logged once and ignored.
/// </summary>
public sealed class Animator : Behaviour
{
    [SerializeField] private List<AnimatorParameter> _parameters = new();
    [SerializeField] private List<AnimatorClipBinding> _bindings = new();
    [SerializeField] private bool _useUnscaledTime;
    private Dictionary<string, bool>? _values;
    private HashSet<string>? _warned;
    private Transform?[] _targets = [];
    private AnimatorClipState[] _states = [];
    private bool _resolved;

    /// <summary>The clip bindings, in the order they run.</summary>
    public IReadOnlyList<AnimatorClipBinding> Bindings => _bindings;

    /// <summary>Whether clips run on real time, ignoring the time scale.</summary>
    public bool UseUnscaledTime { get => _useUnscaledTime; set => _useUnscaledTime = value; }

    /// <summary>Declares a bool parameter and its starting value.</summary>
    public Animator DefineBool(string name, bool defaultValue = false)
    {
        _parameters.RemoveAll(p => p.Name == name);
        _parameters.Add(new AnimatorParameter(name, defaultValue));
        if (_values != null) _values[name] = defaultValue;
        return this;
    }

    /// <summary>Runs <paramref name="clip"/> while <paramref name="parameter"/> equals <paramref name="value"/>.</summary>
    public Animator AddBinding(string parameter, bool value, AnimatorClip clip)
    {
        _bindings.Add(new AnimatorClipBinding(parameter, value, clip));
        _values?.TryAdd(parameter, false);
        _resolved = false;
        return this;
    }

    /// <summary>True when the parameter exists.</summary>
    public bool HasParameter(string name) => Values.ContainsKey(name);

    /// <summary>The value of a bool parameter (false for an unknown one).</summary>
    public bool GetBool(string name) => Values.TryGetValue(name, out var value) && value;

    /// <summary>Sets a bool parameter; an unknown name is logged once and ignored.</summary>
    public void SetBool(string name, bool value)
    {
        var values = Values;
        if (values.ContainsKey(name)) { values[name] = value; return; }
        _warned ??= new HashSet<string>();
        if (_warned.Add(name))
            World.Log.Warning($"Animator on '{Name}' has no parameter \"{name}\"; the value is ignored.");
    }

    /// <inheritdoc />
    protected override void OnUpdate() => Evaluate(_useUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private Dictionary<string, bool> Values
    {
        get
        {
            if (_values != null) return _values;
            _values = new Dictionary<string, bool>(StringComparer.Ordinal);
            foreach (var p in _parameters) _values[p.Name] = p.DefaultValue;
            foreach (var b in _bindings) _values.TryAdd(b.Parameter, false);
            return _values;
        }
    }

    private void Evaluate(float deltaTime)
    {
        if (!_resolved || _targets.Length != _bindings.Count) Resolve();
        var values = Values;
        for (int i = 0; i < _bindings.Count; i++)
        {
            var binding = _bindings[i];
            ref var state = ref _states[i];
            var target = _targets[i];
            bool active = values.TryGetValue(binding.Parameter, out var v) && v == binding.Value;
            if (!active || target == null || target.IsDestroyed)
            {
                state.Active = false;
                continue;
            }
            if (!state.Active)
            {
                state.Active = true;
                state.Elapsed = 0f;
                state.StartRotation = target.LocalRotation;
            }
            else
            {
                state.Elapsed += deltaTime;
            }
            binding.Clip.Step(target, ref state, deltaTime);
        }
    }

    private void Resolve()
    {
        _targets = new Transform?[_bindings.Count];
        _states = new AnimatorClipState[_bindings.Count];
        for (int i = 0; i < _bindings.Count; i++)
        {
            var path = _bindings[i].Clip.TargetPath;
            _targets[i] = string.IsNullOrEmpty(path) ? Transform : Transform.Find(path);
            if (_targets[i] == null)
                World.Log.Warning($"Animator on '{Name}' finds no child \"{path}\" for its \"{_bindings[i].Parameter}\" clip.");
        }
        _resolved = true;
    }
}
