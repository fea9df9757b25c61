namespace Hitchyard.Engine;

/// <summary>The ears of the scene, usually on the main camera; its pause and volume are the world's.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>The world's listener pause: while set nothing is heard and all playback holds.</summary>
    public bool Paused { get => World.Audio.Paused; set => World.Audio.Paused = value; }

    /// <summary>The world's master volume, 0 to 1.</summary>
    public float Volume { get => World.Audio.MasterVolume; set => World.Audio.MasterVolume = value; }

    /// <inheritdoc />
    protected override void OnEnable() => World.Audio.Register(this);

    /// <inheritdoc />
    protected override void OnDisable() => World.Audio.Unregister(this);
}
