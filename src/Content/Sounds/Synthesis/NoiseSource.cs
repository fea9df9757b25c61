namespace Hitchyard.Content.Sounds;

/// <summary>Repeatable white noise from a seed (xorshift), so every build of a sound is the same.</summary>
public sealed class NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, evenly spread over −1..1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / (float)(1 << 23) - 1f;
    }

    /// <summary>The next value in 0..1.</summary>
    public float Next01() => (Next() + 1f) * 0.5f;

    /// <summary>A buffer of noise.</summary>
    public float[] Fill(int length)
    {
        var samples = new float[length];
        for (int i = 0; i < length; i++) samples[i] = Next();
        return samples;
    }
}
