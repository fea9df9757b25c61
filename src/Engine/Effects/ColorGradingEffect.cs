namespace Hitchyard.Engine;

/// <summary>A full-screen colour grading on the camera of the same object, with the look chosen at run time.</summary>
public class ColorGradingEffect : Behaviour
{
    [SerializeField] private ColorLookup? _lookup;
    [SerializeField] private float _intensity = 1f;

    /// <summary>The active look, or null for none.</summary>
    public ColorLookup? Lookup { get => _lookup; set => _lookup = value; }

    /// <summary>How strongly the look applies, 0 to 1.</summary>
    public float Intensity { get => _intensity; set => _intensity = MathX.Clamp01(value); }
}
