using Hitchyard.Engine;

namespace Hitchyard.Content.Behaviours;

/// <summary>Pulses an image's alpha between <see cref="MinAlpha"/> and full while it is shown (in real time, so a pause does not stop it).</summary>
public class Blink : Behaviour
{
    /// <summary>The image that pulses.</summary>
    public Image? image;
    /// <summary>Pulses a second.</summary>
    public float Rate = 1.5f;
    /// <summary>The faintest alpha.</summary>
    public float MinAlpha = 0.35f;

    private float _phase;

    protected override void OnEnable() => _phase = 0f;

    protected override void OnUpdate()
    {
        if (image == null) return;
        _phase = (_phase + Time.UnscaledDeltaTime * Rate) % 1f;
        float wave = 0.5f + 0.5f * MathF.Cos(_phase * MathF.Tau);
        image.Color = image.Color.WithAlpha(MinAlpha + (1f - MinAlpha) * wave);
    }
}
