/*
 * Exercises the life of particles in a running world: pool limit, lifetime, bursts, time scale and
 * hiding. Start builds a scene with one emitter, configured before the scene runs, and returns it
 * with the host; the tests then move time on with Step or Advance and inspect the live particles.
 * Emitting and playing are separate states, as an emitter plays on until its last particle has
 * died.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    private static (Hitchyard.Testing.TestHost, ParticleEmitter) Start(Action<ParticleEmitter> setUp)
    {
        ParticleEmitter emitter = null!;
        var host = SceneFixture.Start(scene =>
        {
            emitter = scene.CreateObject("Sparks").AddComponent<ParticleEmitter>();
            setUp(emitter);
        });
        return (host, emitter);
    }

    [Fact]
    public void Emission_never_exceeds_the_pool_and_stopped_particles_expire_after_their_lifetime()
    {
        var (host, sparks) = Start(e => { e.MaxParticles = 10; e.Rate = 1000f; e.Lifetime = 0.5f; e.Speed = 1f; e.SpreadAngle = 0f; });
        using var _ = host;
        // At 1000 particles a second the pool of 10 fills within these few frames, so the limit
        // and not the rate decides the count.
        host.Step(3);
        Assert.Equal(10, sparks.AliveCount);
        Assert.All(sparks.Particles.ToArray(), p => Assert.True(p.Position.Y > 0f && p.Age < 0.5f));

        sparks.Stop();
        Assert.True(sparks.IsPlaying); // the live ones finish their lives
        // A full lifetime of 0.5 s passes without new particles, so even the youngest has expired.
        host.Advance(0.5f);
        Assert.Equal(0, sparks.AliveCount);
        Assert.False(sparks.IsPlaying);
    }

    [Fact]
    public void A_burst_without_looping_emits_once_then_the_effect_ends()
    {
        var (host, burst) = Start(e => { e.Burst = 6; e.Rate = 0f; e.Looping = false; e.Duration = 0.1f; e.Lifetime = 0.3f; e.Gravity = 1f; });
        using var _ = host;
        // The burst has fired by the time the scene has started, before the test moves time on.
        Assert.Equal(6, burst.AliveCount);
        host.Advance(0.2f);
        // At 0.2 s the 0.1 s duration is over, but particles living 0.3 s are still there.
        Assert.False(burst.IsEmitting);
        Assert.Equal(6, burst.AliveCount);
        Assert.All(burst.Particles.ToArray(), p => Assert.True(p.Velocity.Y < burst.Speed * 1.3f - 1.5f)); // gravity pulled them down
        // Now 0.4 s have passed, which is beyond the lifetime, so the effect is over.
        host.Advance(0.2f);
        Assert.False(burst.IsPlaying);

        burst.Play();
        // Playing again restarts the finished effect and emits the burst at once, without a step.
        Assert.Equal(6, burst.AliveCount);
    }

    [Fact]
    public void Particles_stand_still_at_time_scale_zero_and_vanish_when_the_object_is_hidden()
    {
        var (host, sparks) = Start(e => { e.Rate = 50f; e.Lifetime = 5f; });
        using var _ = host;
        host.Step(10);
        int alive = sparks.AliveCount;
        var first = sparks.Particles[0].Position;
        // Frames still run at scale 0 but game time does not advance, so nothing may be emitted,
        // moved or aged.
        host.World.Time.TimeScale = 0f;
        host.Step(10);
        Assert.Equal(alive, sparks.AliveCount);
        Assert.Equal(first, sparks.Particles[0].Position);

        sparks.GameObject.SetActive(false);
        // Hiding discards the live particles immediately, with no step in between, and takes the
        // emitter off the list used for drawing.
        Assert.Equal(0, sparks.AliveCount);
        Assert.DoesNotContain(sparks, host.World.Graphics.Emitters);
    }
}
