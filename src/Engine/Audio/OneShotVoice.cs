namespace Hitchyard.Engine;

/// <summary>A one-shot sound playing on a source.</summary>
internal struct OneShotVoice
{
    public long Id;
    public AudioSource Source;
    public AudioClip Clip;
    public float VolumeScale;
    public double Time;
    public long StartFrame;
    public bool Paused;
}
