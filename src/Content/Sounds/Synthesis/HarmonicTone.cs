namespace Hitchyard.Content.Sounds;

/// <summary>
/// A band-limited tone of <c>count</c> harmonics whose loudness falls as 1/k^tilt (tilt 1 sounds
/// like a sawtooth, a high tilt like a flute; odd harmonics only sound hollow, like a square).
/// Make one per voice and sample it at a running phase.
/// </summary>
public sealed class HarmonicTone
{
    private readonly double[] _amplitudes; // index k-1, already divided by their sum

    public HarmonicTone(int count, float tilt, bool oddOnly = false)
    {
        _amplitudes = new double[Math.Max(1, count)];
        double sum = 0;
        for (int k = 1; k <= _amplitudes.Length; k++)
        {
            if (oddOnly && k % 2 == 0) continue;
            _amplitudes[k - 1] = 1.0 / Math.Pow(k, tilt);
            sum += _amplitudes[k - 1];
        }
        for (int i = 0; i < _amplitudes.Length; i++) _amplitudes[i] /= sum;
    }

    /// <summary>The tone at a phase given in cycles.</summary>
    public float At(double phaseCycles)
    {
        // sin(kθ) by the recurrence sin(kθ) = 2cos θ · sin((k−1)θ) − sin((k−2)θ).
        double theta = 2.0 * Math.PI * (phaseCycles - Math.Floor(phaseCycles));
        double twoCos = 2.0 * Math.Cos(theta);
        double previous = 0.0, current = Math.Sin(theta), sum = 0.0;
        for (int k = 0; k < _amplitudes.Length; k++)
        {
            sum += _amplitudes[k] * current;
            double next = twoCos * current - previous;
            previous = current;
            current = next;
        }
        return (float)sum;
    }
}
