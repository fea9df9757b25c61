using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>
/// One sound to be heard this frame. <see cref="Id"/> stays the same for the whole of one playback,
/// so a mixer can match it to the sound it already plays; <see cref="Volume"/> includes the source's
/// volume, the one-shot's factor, mute and the master volume.
/// </summary>
public readonly record struct AudioVoice(
    long Id,
    AudioSource Source,
    AudioClip Clip,
    long PositionFrames,
    float Volume,
    float Pitch,
    bool Loop,
    bool IsOneShot,
    bool IsPaused,
    bool StartedThisFrame,
    Vector3 Position);
