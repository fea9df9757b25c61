using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>A parked car's alarm: a hit by the player's car sounds it, at most once in any 6 s.</summary>
public class ParkingCarIndicatorLightsOnCrash : Behaviour
{
    /// <summary>The alarm may sound.</summary>
    public bool playSoundOnlyOnce = true;

    /// <summary>The alarm, played on this object's audio source.</summary>
    public AudioClip? audioClipAlarmSound;

    /// <summary>How long the alarm stays quiet after sounding, in seconds.</summary>
    public const float RearmSeconds = 6f;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag("Player") || !playSoundOnlyOnce) return;
        Invoke(nameof(MethodChangingBoolToFalse), RearmSeconds);
        var source = GetComponent<AudioSource>();
        if (source != null && audioClipAlarmSound != null) source.PlayOneShot(audioClipAlarmSound, 1f);
        playSoundOnlyOnce = false;
    }

    /// <summary>Arms the alarm again.</summary>
    public void MethodChangingBoolToFalse() => playSoundOnlyOnce = true;
}
