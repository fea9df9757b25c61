using Hitchyard.Engine;

namespace Hitchyard.Content.Sounds;

/// <summary>
/// A mono mix being built: voices are added at sample offsets (a looping buffer wraps what runs past
/// its end back to its start, so the loop has no seam), then it is levelled and made a clip.
/// </summary>
public sealed class SampleBuffer
{
    public SampleBuffer(double seconds, int sampleRate, bool loop)
    {
        SampleRate = sampleRate;
        Loop = loop;
        Samples = new float[(int)Math.Round(seconds * sampleRate)];
    }

    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>True when the buffer is one turn of a loop.</summary>
    public bool Loop { get; }

    public int Length => Samples.Length;

    public double Seconds => (double)Samples.Length / SampleRate;

    /// <summary>
    /// Adds a voice given as a function of its own time, from <paramref name="start"/> for
    /// <paramref name="duration"/> seconds. In a loop the part past the end lands at the start.
    /// </summary>
    public SampleBuffer Add(double start, double duration, Func<double, float> voice, float gain = 1f)
    {
        int first = (int)Math.Round(start * SampleRate);
        int count = (int)Math.Round(duration * SampleRate);
        for (int i = 0; i < count; i++)
        {
            int at = first + i;
            if (Loop) at = ((at % Length) + Length) % Length;
            else if ((uint)at >= (uint)Length) continue;
            Samples[at] += gain * voice((double)i / SampleRate);
        }
        return this;
    }

    /// <summary>Adds recorded samples from <paramref name="start"/>, shaped by an envelope of their own time.</summary>
    public SampleBuffer Add(double start, float[] source, Func<double, float> envelope, float gain = 1f)
    {
        int first = (int)Math.Round(start * SampleRate);
        for (int i = 0; i < source.Length; i++)
        {
            int at = first + i;
            if (Loop) at = ((at % Length) + Length) % Length;
            else if ((uint)at >= (uint)Length) continue;
            Samples[at] += gain * source[i] * envelope((double)i / SampleRate);
        }
        return this;
    }

    /// <summary>Adds another buffer of the same length, sample by sample.</summary>
    public SampleBuffer AddAll(float[] other, float gain = 1f)
    {
        for (int i = 0; i < Length && i < other.Length; i++) Samples[i] += gain * other[i];
        return this;
    }

    /// <summary>Scales the mix so its loudest sample reaches <paramref name="peak"/> (never above 0.9).</summary>
    public SampleBuffer Normalize(float peak)
    {
        peak = MathF.Min(peak, 0.9f);
        float max = 0f;
        foreach (float s in Samples) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return this;
        float scale = peak / max;
        for (int i = 0; i < Length; i++) Samples[i] *= scale;
        return this;
    }

    /// <summary>Ramps the first and last moments to silence so a one-shot starts and ends without a click.</summary>
    public SampleBuffer FadeEdges(double fadeIn = 0.002, double fadeOut = 0.02)
    {
        int inCount = Math.Min(Length, (int)(fadeIn * SampleRate));
        int outCount = Math.Min(Length, (int)(fadeOut * SampleRate));
        for (int i = 0; i < inCount; i++) Samples[i] *= (float)i / inCount;
        for (int i = 0; i < outCount; i++) Samples[Length - 1 - i] *= (float)i / outCount;
        return this;
    }

    /// <summary>The mix as a clip.</summary>
    public AudioClip ToClip(string name) => new(name, Samples, SampleRate);
}
