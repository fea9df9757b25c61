using Hitchyard.Content.Behaviours;
using Hitchyard.Engine;

namespace Hitchyard.Content.Scenes;

/// <summary>The crash effect copied at a contact point: a burst of fire and smoke, the crash sound, gone after two seconds.</summary>
internal static class ExplosionTemplate
{
    /// <summary>Seconds the effect lives.</summary>
    public const float Lifetime = 2f;

    public static GameObject Build(World world, AudioClip crash)
    {
        var template = world.CreateTemplate("Explosion");
        var burst = template.AddComponent<ParticleEmitter>();
        burst.Looping = false;
        burst.Rate = 0f;
        burst.Burst = 48;
        burst.Duration = 0.1f;
        burst.Lifetime = 0.9f;
        burst.Speed = 5f;
        burst.SpeedRandomness = 0.6f;
        burst.SpreadAngle = 70f;
        burst.Size = 0.45f;
        burst.EndSize = 1.3f;
        burst.Gravity = -1.5f;
        burst.StartColor = new Color(1f, 0.62f, 0.18f);
        burst.EndColor = new Color(0.25f, 0.23f, 0.22f, 0f);
        burst.PlayOnEnable = true;

        var sound = template.AddComponent<AudioSource>();
        sound.Clip = crash;
        sound.PlayOnEnable = true;

        template.AddComponent<SelfDestroy>().seconds = Lifetime;
        return template;
    }
}
