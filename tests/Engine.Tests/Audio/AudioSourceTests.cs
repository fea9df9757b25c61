/*
 * Covers AudioSource, the pause and volume settings in World.Audio, and AudioMixList, which
 * gathers the voices to be heard. Start puts a source on an object named "Speaker"; the tests then
 * play its main clip, one-shots or both, and move the host's clock. A source counts as playing
 * while either kind is still running. Collect records the state at the moment of the call, so the
 * tests call it again after each change they want to see in the list.
 */
using Hitchyard.Engine;
using Hitchyard.Engine.Tests.Rendering;
using Hitchyard.Testing;

namespace Hitchyard.Engine.Tests.Audio;

public class AudioSourceTests
{
    // 0.5 s at 1000 frames a second keeps the sample arithmetic readable.
    private static AudioClip HalfSecond(string name = "Beep") => AudioClip.Synthesize(name, 0.5f, t => MathF.Sin((float)(t * 440 * Math.Tau)), 1000);

    private static (TestHost Host, AudioSource Source) Start(Action<AudioSource>? setUp = null)
    {
        AudioSource source = null!;
        var host = SceneFixture.Start(scene =>
        {
            source = scene.CreateObject("Speaker").AddComponent<AudioSource>();
            // Keeps the source silent until a test calls for sound. setUp runs afterwards and may
            // switch this back on, as the mix list test does.
            source.PlayOnEnable = false;
            setUp?.Invoke(source);
        });
        return (host, source);
    }

    [Fact]
    public void A_one_shot_plays_for_its_length_and_then_ends()
    {
        var (host, source) = Start();
        using var _ = host;
        source.PlayOneShot(HalfSecond(), 0.5f);
        Assert.True(source.IsPlaying);
        // The checks at 0.45 s and 0.55 s bracket the clip's end at 0.5 s, leaving a few frames of
        // slack on each side.
        host.Advance(0.45f);
        Assert.True(source.IsPlaying);
        host.Advance(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.World.Audio.OneShotCount);
    }

    [Fact]
    public void A_clip_stops_at_its_end_unless_it_loops_and_runs_on_real_time()
    {
        var (host, source) = Start(s => s.Clip = HalfSecond());
        using var _ = host;
        host.World.Time.TimeScale = 0f; // a paused game still plays its sounds
        source.Play();
        host.Advance(0.55f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        // Two full loops take 1.0 s, which leaves a position of about 0.3 s. Time scale is still
        // 0, so looping is shown to run on real time too.
        host.Advance(1.3f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.PlaybackTime, 0.25f, 0.35f); // 1.3 s into a 0.5 s loop
    }

    [Fact]
    public void The_listener_pause_holds_every_voice_where_it_is()
    {
        // Two seconds is longer than the unpaused time in this test, so the loop never wraps and a
        // later position is a larger one.
        var music = AudioClip.Synthesize("Music", 2f, _ => 0f, 1000);
        var (host, source) = Start(s => { s.Clip = music; s.Loop = true; });
        using var _ = host;
        source.Play();
        source.PlayOneShot(HalfSecond("Hit"));
        host.Advance(0.2f);
        float clipTime = source.PlaybackTime;

        host.World.Audio.Paused = true;
        // The pause lasts longer than the whole one-shot, which would be gone by now if it had
        // kept ageing.
        host.Advance(1f);
        Assert.Equal(clipTime, source.PlaybackTime);
        Assert.Equal(1, host.World.Audio.OneShotCount);
        var mix = new AudioMixList();
        AudioMixList.Collect(host.World, mix);
        Assert.True(mix.Paused);
        Assert.All(mix.Voices, v => Assert.True(v.IsPaused));

        host.World.Audio.Paused = false;
        // 0.2 s before the pause and 0.4 s after it add up to more than the 0.5 s clip, so the
        // one-shot now ends.
        host.Advance(0.4f);
        Assert.Equal(0, host.World.Audio.OneShotCount);
        Assert.True(source.PlaybackTime > clipTime);
    }

    [Fact]
    public void Stop_silences_one_shots_too_and_a_disabled_source_refuses_to_play()
    {
        var (host, source) = Start(s => s.Clip = HalfSecond());
        using var _ = host;
        source.Play();
        source.PlayOneShot(HalfSecond("Alarm"));
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.World.Audio.OneShotCount);

        // A null clip is logged and ignored instead of throwing.
        source.PlayOneShot(null);
        Assert.True(host.LogContains("PlayOneShot on 'Speaker' was given no clip"));
        source.Play();
        source.Enabled = false; // disabling stops it
        Assert.False(source.IsPlaying);
        // On a disabled source the request is dropped with a log line, and nothing starts.
        source.PlayOneShot(HalfSecond());
        Assert.False(source.IsPlaying);
        Assert.True(host.LogContains("the audio source is disabled"));
    }

    [Fact]
    public void The_mix_list_reports_voices_with_their_positions_and_this_frames_one_shots_without_allocating()
    {
        var (host, source) = Start(s => { s.Clip = HalfSecond(); s.Loop = true; s.Volume = 0.8f; s.PlayOnEnable = true; });
        using var _ = host;
        host.World.Audio.MasterVolume = 0.5f;
        var mix = new AudioMixList();
        host.Step(6);
        // No step follows before Collect, so the one-shot still stands at frame 0 and counts as
        // started in this frame.
        source.PlayOneShot(HalfSecond("Coin"), 0.5f);
        AudioMixList.Collect(host.World, mix);

        Assert.Equal(2, mix.Voices.Count);
        var main = mix.Voices.Single(v => !v.IsOneShot);
        Assert.True(main.Loop);
        // Volumes multiply: 0.8 for the source times 0.5 for the master gives 0.4. The coin has
        // its own factor of 0.5 as well, hence 0.2 below.
        Assert.Equal(0.4f, main.Volume, 5);
        Assert.InRange(main.PositionFrames, 95, 105); // six frames at 1/60 s, 1000 frames a second
        var coin = Assert.Single(mix.StartedOneShots);
        Assert.Equal("Coin", coin.Clip.Name);
        Assert.Equal(0.2f, coin.Volume, 5);
        Assert.Equal(0, coin.PositionFrames);

        host.Step();
        AudioMixList.Collect(host.World, mix);
        Assert.Empty(mix.StartedOneShots);
        // After a step the one-shot is no longer new, but it keeps its id among the voices, so it
        // can be matched with the start reported earlier.
        Assert.Equal(coin.Id, mix.Voices.Single(v => v.IsOneShot).Id);
        // The earlier calls have already filled this list, so the measurement covers a repeated
        // Collect and not the first growth of its storage.
        long before = GC.GetAllocatedBytesForCurrentThread();
        AudioMixList.Collect(host.World, mix);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        source.Mute = true;
        AudioMixList.Collect(host.World, mix);
        Assert.All(mix.Voices, v => Assert.Equal(0f, v.Volume));
    }
}
