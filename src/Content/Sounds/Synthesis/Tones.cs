namespace Hitchyard.Content.Sounds;

/// <summary>Pitches, oscillators and envelopes as pure functions of time.</summary>
public static class Tones
{
    /// <summary>The frequency of a MIDI note (69 is A4, 440 Hz).</summary>
    public static double Midi(int note) => 440.0 * Math.Pow(2.0, (note - 69) / 12.0);

    /// <summary>The nearest frequency that fits a whole number of cycles into a loop, so the loop joins up.</summary>
    public static double FitToLoop(double hz, double loopSeconds) => Math.Max(1.0, Math.Round(hz * loopSeconds)) / loopSeconds;

    /// <summary>
    /// The running phase (in cycles) of a tone whose frequency changes over time, one value a sample.
    /// With <paramref name="wholeCycles"/> the frequencies are scaled a hair so the buffer holds a
    /// whole number of cycles and loops without a jump.
    /// </summary>
    public static double[] Phase(Func<double, double> hz, int length, int sampleRate, bool wholeCycles)
    {
        var phase = new double[length];
        double p = 0;
        for (int i = 0; i < length; i++)
        {
            phase[i] = p;
            p += hz((double)i / sampleRate) / sampleRate;
        }
        if (wholeCycles && p > 0)
        {
            double scale = Math.Max(1.0, Math.Round(p)) / p;
            for (int i = 0; i < length; i++) phase[i] *= scale;
        }
        return phase;
    }

    /// <summary>
    /// The phase (in cycles) at time t of a tone of <paramref name="hz"/> with vibrato: its pitch swings
    /// by ±<paramref name="depth"/> (a fraction) <paramref name="rateHz"/> times a second.
    /// </summary>
    public static double VibratoPhase(double hz, double t, double depth, double rateHz) =>
        hz * (t + depth / (2.0 * Math.PI * rateHz) * (1.0 - Math.Cos(2.0 * Math.PI * rateHz * t)));

    /// <summary>A sine of the given frequency at time t.</summary>
    public static float Sine(double hz, double t) => (float)Math.Sin(2.0 * Math.PI * hz * t);

    /// <summary>A gentle saturation that keeps values inside −1..1.</summary>
    public static float SoftClip(float x, float drive = 1f) => MathF.Tanh(x * drive) / MathF.Tanh(drive);

    /// <summary>An attack-then-exponential-decay envelope: 0 before start, rising over <paramref name="attack"/>, then halving every <paramref name="halfLife"/>.</summary>
    public static float Pluck(double t, double attack, double halfLife)
    {
        if (t < 0) return 0f;
        if (t < attack) return (float)(t / attack);
        return (float)Math.Pow(0.5, (t - attack) / halfLife);
    }

    /// <summary>A held envelope: linear attack, full level, linear release ending at <paramref name="length"/>.</summary>
    public static float Hold(double t, double length, double attack, double release)
    {
        if (t < 0 || t >= length) return 0f;
        if (t < attack) return (float)(t / attack);
        if (t > length - release) return (float)((length - t) / release);
        return 1f;
    }

    /// <summary>A bell-shaped swell centred on <paramref name="centre"/> with the given width (one standard deviation).</summary>
    public static float Swell(double t, double centre, double width)
    {
        double d = (t - centre) / width;
        return (float)Math.Exp(-0.5 * d * d);
    }
}
