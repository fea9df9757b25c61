namespace Hitchyard.Content.Sounds;

/// <summary>
/// Simple filters over whole buffers. The circular ones treat the buffer as one turn of a loop: they
/// run once to settle, then again for the output, so the end joins the start without a seam.
/// </summary>
public static class Filters
{
    /// <summary>A one-pole low-pass in place.</summary>
    public static float[] LowPass(float[] samples, float cutoffHz, int sampleRate, bool circular = false)
    {
        float a = OnePoleCoefficient(cutoffHz, sampleRate);
        float y = 0f;
        for (int pass = circular ? 0 : 1; pass < 2; pass++)
            for (int i = 0; i < samples.Length; i++)
            {
                y += a * (samples[i] - y);
                if (pass == 1) samples[i] = y;
            }
        return samples;
    }

    /// <summary>A one-pole high-pass in place (the input minus its low-passed self).</summary>
    public static float[] HighPass(float[] samples, float cutoffHz, int sampleRate, bool circular = false)
    {
        var low = (float[])samples.Clone();
        LowPass(low, cutoffHz, sampleRate, circular);
        for (int i = 0; i < samples.Length; i++) samples[i] -= low[i];
        return samples;
    }

    /// <summary>A resonant band-pass (a second-order section) in place.</summary>
    public static float[] BandPass(float[] samples, float centreHz, float q, int sampleRate, bool circular = false)
    {
        double w = 2.0 * Math.PI * centreHz / sampleRate;
        double alpha = Math.Sin(w) / (2.0 * q);
        double a0 = 1.0 + alpha;
        double b0 = alpha / a0, b2 = -alpha / a0, a1 = -2.0 * Math.Cos(w) / a0, a2 = (1.0 - alpha) / a0;
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        var output = new float[samples.Length];
        for (int pass = circular ? 0 : 1; pass < 2; pass++)
            for (int i = 0; i < samples.Length; i++)
            {
                double x = samples[i];
                double y = b0 * x + b2 * x2 - a1 * y1 - a2 * y2;
                x2 = x1; x1 = x; y2 = y1; y1 = y;
                if (pass == 1) output[i] = (float)y;
            }
        Array.Copy(output, samples, samples.Length);
        return samples;
    }

    private static float OnePoleCoefficient(float cutoffHz, int sampleRate) =>
        1f - MathF.Exp(-2f * MathF.PI * cutoffHz / sampleRate);
}
