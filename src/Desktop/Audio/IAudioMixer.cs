namespace Hitchyard.Desktop.Audio;

/// <summary>Something that fills a buffer of interleaved stereo samples (-1..1) at a sample rate.</summary>
public interface IAudioMixer
{
    /// <summary>Writes the next <c>buffer.Length / 2</c> stereo frames.</summary>
    void Mix(Span<float> buffer, int sampleRate);
}
