namespace Hitchyard.Desktop.Tests.Support;

/// <summary>A test that plays sound into a null PulseAudio sink under Xvfb; skipped, with the reason, where either is missing.</summary>
public sealed class SoundFactAttribute : FactAttribute
{
    /// <summary>Sets the skip reason when xvfb-run, pulseaudio or parec is missing.</summary>
    public SoundFactAttribute()
    {
        if (Xvfb.RunPath is null) Skip = "xvfb-run is not installed (apt-get install xvfb xauth); window tests need a virtual X server.";
        else if (!NullSoundCard.IsAvailable) Skip = "pulseaudio is not installed (apt-get install pulseaudio); the sound test plays into its null sink.";
    }
}
