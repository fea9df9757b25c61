using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>The camera shake with a hit sound: its random shake plays the vehicle-hit clip, then shakes the view.</summary>
public class CameraShaker : CameraShake
{
    /// <summary>The hit sound.</summary>
    public AudioClip? soundVehicleHitSound;

    private AudioSource? _source;

    protected override void OnStart() => _source = GameObject.AddComponent<AudioSource>();

    /// <summary>Plays the hit sound once, then shakes by the default duration and magnitude.</summary>
    public void RandomShake()
    {
        if (soundVehicleHitSound != null && WorldTags.Alive(_source)) _source!.PlayOneShot(soundVehicleHitSound, 1f);
        Shake();
    }
}
